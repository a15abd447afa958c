using FrameWork.Battle.Hunt;
using Windage.Engine.Physics;
using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>
/// One hit zone of a duel's animal. Hits only bleed here: the hunting gun picks the zone that scores and asks it to
/// take the shot. Vital zones carry a highlight that shows while a bullet is in the air.
/// </summary>
public class HuntAnimalPart : Component, IHitObject, AIPart
{
    private const float FadeSeconds = 1;
    private const float FadeStep = 0.05f;

    private Routine? _CorChangeAnpha;
    private Material? _RenderMat;
    private float _RenderMatAlpha = 0.5f;
    private E_PartLevel _PartLevel;
    private MeshCollider? _MeshCollider;
    private Mesh? _BackedAIMesh;

    public E_BodyPort PartType;

    /// <summary>Where a hit on this zone is measured from, when not the zone itself.</summary>
    public Transform? ScoreCenter;

    [RuntimeOnly]
    public float ScorePrcent { get; private set; }
    public HuntAITransform? HuntAiTransform;
    public Renderer? Render;

    [RuntimeOnly]
    public AIBase? aiBase { get; private set; }
    public HitMaterial hitMaterial => HitMaterial.ArmL;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => Get<Collider>();
    public E_PartLevel PartLevel => _PartLevel;

    private bool HasHighlight => _PartLevel != E_PartLevel.Normal && Render is not null;

    /// <summary>The centre that the offset of a hit is measured to.</summary>
    public Vector3 CentrePosition => (ScoreCenter ?? Transform).Position;

    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (attackObject is not Bullet bullet || aiBase is not { isDead: false } ai)
            return;
        if (ai.AiCtrl?.FightingCtrl is { IsDefined: true })
            return;
        if (AIBattle.ShowsBlood)
            ai.PlayHurtBloodEffect(hitInfo.Collider, hitInfo.PointNow(localPositon), bullet.velocity, bullet.owner);
    }

    /// <summary>Takes the shot that scores here: (kill score, precision score, ring, damage).</summary>
    public (float kill, float precision, float ring, float damage) OnHitHurt(
        IAttackObject attackObject,
        RayHit hitInfo,
        Vector3 dir,
        HunterWeaponInfo info,
        float weaponDamage
    )
    {
        var view = HuntAiTransform ?? Owner.GetInParent<HuntAITransform>();
        if (view is null)
            return (0, 0, 0, 0);
        var prey = view.HuntingPrey;
        var ring = view.CalcRing(this, hitInfo.Point, dir);
        var damage = prey is null ? weaponDamage * ring / 10 : HuntScoring.Damage(weaponDamage, ring, prey);
        GameDebug.Log($"===========  damage: {damage}  ring: {ring}  ===========");
        if (attackObject is Bullet bullet && aiBase is { isDead: false } ai)
        {
            bullet.OnAttack(hitInfo, [this]);
            ai.Hurt(damage, this, bullet, bullet.velocity, hitInfo);
        }
        return view.CalcScore(info.hunterWeaponData, weaponDamage, damage, ring, view.GetDamagePrecent(this, null));
    }

    /// <summary>Fades the highlight in as a bullet flies, and out once its result is known.</summary>
    // No key shows or hides the zones by hand: on the desktop S and F are the hunter's own controls.
    public void ShowRender(bool isShoot)
    {
        if (!HasHighlight || !Owner.IsActive || _RenderMat is null)
            return;
        _CorChangeAnpha?.Stop();
        var zone = Render!;
        if (isShoot)
        {
            zone.IsEnabled = true;
            _CorChangeAnpha = StartRoutine(IEChangeMatAlpha(_RenderMatAlpha, 0, FadeSeconds, null));
        }
        else
            _CorChangeAnpha = StartRoutine(
                IEChangeMatAlpha(0, _RenderMatAlpha, FadeSeconds, () => zone.IsEnabled = false)
            );
    }

    /// <summary>Steps the highlight's opacity from one value to another every 0.05 s of real time.</summary>
    public IEnumerator IEChangeMatAlpha(float endValue, float startValue, float timeTotal, Action? cb)
    {
        if (_RenderMat is not { } surface)
            yield break;
        surface.Alpha = startValue;
        for (var t = 0f; t < timeTotal; t += FadeStep)
        {
            surface.Alpha = startValue + (endValue - startValue) * Math.Clamp(t / timeTotal, 0, 1);
            yield return Wait.RealSeconds(FadeStep);
        }
        surface.Alpha = endValue;
        cb?.Invoke();
    }

    /// <summary>Shows the highlight at once, for the replay's still copy.</summary>
    public void ShowStill()
    {
        if (!HasHighlight)
            return;
        Render!.IsEnabled = true;
        Render.OwnMaterial().Alpha = _RenderMatAlpha;
    }

    /// <summary>
    /// Lets a body zone that is met by a mesh collider take the body's pose as it now stands, just before a bullet
    /// arrives. Zones on bones follow the pose by themselves and have nothing to bake.
    /// </summary>
    public void BackMeshCollider()
    {
        if (PartType != E_BodyPort.Body || Render is not MeshRenderer body || Get<MeshCollider>() is not { } collider)
            return;
        _BackedAIMesh ??= new Mesh();
        if (!body.BakePose(_BackedAIMesh, Transform.WorldMatrix))
            return;
        collider.Mesh = null;
        collider.Mesh = _BackedAIMesh;
    }

    public bool OnPartChange(E_BodyPort part)
    {
        PartType = part;
        _PartLevel = HuntScoring.LevelOf(part);
        ScorePrcent = PercentOf(part);
        return true;
    }

    /// <summary>Joins the animal's view as it is given its AI.</summary>
    public void Bind(HuntAITransform view)
    {
        HuntAiTransform = view;
        aiBase = view.parent;
        view.RegistPart(this);
    }

    protected override void Started()
    {
        HuntAiTransform ??= Owner.GetInParent<HuntAITransform>();
        if (HuntAiTransform is { } view)
            Bind(view);
        Render ??= Get<Renderer>();
        _PartLevel = HuntScoring.LevelOf(PartType);
        if (HasHighlight)
        {
            Render!.IsEnabled = false;
            _RenderMat = Render.OwnMaterial();
            _RenderMatAlpha = 0.5f;
            _MeshCollider = Get<MeshCollider>();
        }
        _BackedAIMesh = new Mesh();
        ScorePrcent = PercentOf(PartType);
        EventCenter.Register<bool>(ConstKey.Event_Hunt_BuletFire, ShowRender);
    }

    protected override void Disabled() => _CorChangeAnpha?.Stop();

    protected override void Destroyed() => EventCenter.Unregister<bool>(ConstKey.Event_Hunt_BuletFire, ShowRender);

    private static float PercentOf(E_BodyPort part) =>
        part switch
        {
            E_BodyPort.Brain or E_BodyPort.Heart => 1,
            E_BodyPort.Lung => 0.8f,
            _ => 0.6f,
        };
}
