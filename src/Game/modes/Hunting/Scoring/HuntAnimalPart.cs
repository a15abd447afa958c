using FrameWork.Battle.Hunt;

namespace FrameWork;

/// <summary>
/// One hit zone of a duel's animal. Hits only bleed here: the hunting gun picks the zone that scores and asks it to
/// take the shot. Vital zones carry a highlight that shows while a bullet is in the air.
/// </summary>
public class HuntAnimalPart : Component, IHitObject, AIPart
{
    private const float HighlightAlpha = 0.5f;
    private const float FadeSeconds = 1;

    private Tween? fade;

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
    public E_PartLevel PartLevel => HuntScoring.LevelOf(PartType);

    private bool HasHighlight => PartLevel != E_PartLevel.Normal && Render is not null;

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
    public void ShowRender(bool isShoot)
    {
        if (!HasHighlight || !Owner.IsActive)
            return;
        fade?.Kill();
        var zone = Render!;
        var surface = zone.OwnMaterial();
        zone.IsEnabled = true;
        surface.Alpha = isShoot ? 0 : HighlightAlpha;
        fade = Tweens
            .To(() => surface.Alpha, alpha => surface.Alpha = alpha, isShoot ? HighlightAlpha : 0, FadeSeconds)
            .For(this)
            .Unscaled()
            .OnComplete(() => zone.IsEnabled = isShoot);
    }

    /// <summary>Shows the highlight at once, for the replay's still copy.</summary>
    public void ShowStill()
    {
        if (!HasHighlight)
            return;
        Render!.IsEnabled = true;
        Render.OwnMaterial().Alpha = HighlightAlpha;
    }

    /// <summary>The body's collider follows the animation through the renderer's pose.</summary>
    public void BackMeshCollider() { }

    public bool OnPartChange(E_BodyPort part)
    {
        PartType = part;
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
        if (HasHighlight)
            Render!.IsEnabled = false;
        ScorePrcent = PercentOf(PartType);
        EventCenter.Register<bool>(ConstKey.Event_Hunt_BuletFire, ShowRender);
    }

    protected override void Disabled() => fade?.Kill();

    protected override void Destroyed() => EventCenter.Unregister<bool>(ConstKey.Event_Hunt_BuletFire, ShowRender);

    private static float PercentOf(E_BodyPort part) =>
        part switch
        {
            E_BodyPort.Brain or E_BodyPort.Heart => 1,
            E_BodyPort.Lung => 0.8f,
            _ => 0.6f,
        };
}
