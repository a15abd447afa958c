using Windage.Engine.Modelling;

namespace FrameWork;

/// <summary>
/// The glowing wall before the shield-wall summoner. Three arrows break it, turning it blue, yellow, then red on the
/// way; a bullet glances off it. One stands in a scene.
/// </summary>
public sealed class FaradayShield : Component, IHitObject, ITriggerListener
{
    public const float FullStrength = 3;
    private const float Raised = 4.5f;
    private const float DropSeconds = 3;
    private const string TintColor = "_TintColor";

    // Where the wall stood in the arena first built for it.
    public static readonly Vector3 ArenaHome = new(0, 0, -10.27494f);

    public Color blue = Color.FromRgb(0x3a8cff),
        yellow = Color.FromRgb(0xffcc30),
        red = Color.FromRgb(0xff3a2a);
    public HitMaterial material = HitMaterial.Body;
    public float hp = FullStrength;

    /// <summary>Where the wall stands, and comes back to: where the level put it.</summary>
    public Vector3 Home = ArenaHome;

    /// <summary>Told the wall's strength after every change.</summary>
    [RuntimeOnly]
    public Action<float>? OnShieldValueChange;

    private Collider? _collider;
    private BoxCollider? _box;
    private Model? _renderer;
    private Tween? tweener;
    private Color _colour;

    public HitMaterial hitMaterial => material;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => _box ?? _collider;

    /// <summary>The colour that the wall shows now.</summary>
    public Color Colour => _colour;

    public bool IsStanding => _renderer?.IsEnabled ?? false;

    protected override void Started()
    {
        if (Transform.Position != Vector3.Zero)
            Home = Transform.Position;
        _box = Get<BoxCollider>();
        _collider = Owner.GetAll<Collider>().FirstOrDefault(collider => collider.IsTrigger) ?? _box;
        _renderer = Transform.Find("pane")?.Owner.Get<Model>() ?? GetInChildren<Model>();
        EventCenter.Register(ConstKey.Event_GameRestart, OnRestart);
        OnRestart();
    }

    protected override void Destroyed()
    {
        EventCenter.Unregister(ConstKey.Event_GameRestart, OnRestart);
        tweener?.Kill();
    }

    public void OnRestart()
    {
        Transform.Position = Home;
        SetColour(blue);
        Show(true);
    }

    public void OnShieldStart()
    {
        hp = FullStrength;
        SetColour(blue);
        Transform.Position = Home;
        OnShieldValueChange?.Invoke(hp);
    }

    /// <summary>Lowers a fresh wall from above.</summary>
    public void OpenShield()
    {
        hp = FullStrength;
        Show(true);
        tweener?.Kill();
        Transform.Position = Home with { Y = Raised };
        tweener = Transform.TweenMoveY(Home.Y, DropSeconds);
        OnShieldValueChange?.Invoke(hp);
        ResetShield();
    }

    public void ResetShield()
    {
        SetColour(blue);
        Show(true);
    }

    public void OnShieldBroken()
    {
        Show(false);
        tweener?.Kill();
        tweener = null;
    }

    public void ChangeColor(float strength)
    {
        if (strength == 2)
            SetColour(yellow);
        else if (strength == 1)
            SetColour(red);
    }

    /// <summary>Bursts glass of the colour that the wall had before the blow.</summary>
    public void CreateHitEffect(Vector3 position)
    {
        if (AIBattle.Effects?.Play(EffectName.Exp_glass, position, Vector3.Zero, Vector3.One) is not { } play)
            return;
        Color? before = hp switch
        {
            2 => blue,
            1 => yellow,
            0 => red,
            _ => null,
        };
        if (before is not { } colour)
            return;
        foreach (var renderer in play.effect.Owner.GetAllInChildren<Renderer>())
            renderer.OwnMaterial().SetColor(TintColor, colour);
    }

    // A bullet glances off: only what passes into the wall wears it down.
    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null) { }

    public void CreatSound() { }

    public void OnTriggerEnter(Collider other)
    {
        hp -= 1;
        if (hp <= 0)
            OnShieldBroken();
        else
            ChangeColor(hp);
        if (other.Get<ArrowBase>() is IArrow arrow)
        {
            CreateHitEffect(other.Transform.Position);
            arrow.Container?.ReturnArrow(arrow);
        }
        OnShieldValueChange?.Invoke(hp);
        AudioController.Instance.PlayOneShot(AudioName.Battle_Glass);
    }

    private void SetColour(Color colour)
    {
        _colour = colour;
        _renderer?.Tint = colour;
    }

    private void Show(bool on)
    {
        _renderer?.IsEnabled = on;
        _collider?.IsEnabled = on;
        _box?.IsEnabled = on;
    }
}
