using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// The weapon in a dressed AI's hands: its model, its arrows and their count, its own clips, and the directions in
/// which a shot at a point leaves it. One kind a weapon type.
/// </summary>
public class RoleAIWeapon : IComplete
{
    protected const string ModelFolder = "PVP/PVPAIWeapon/";

    /// <summary>What an AI holds when its bow has no model of its own.</summary>
    protected const string CommonBow = "Bow";

    private const float Unreachable = 0.00001f;

    public RoleAIWeapon(RoleAIBase attacker, WeaponInfo weaponInfo)
    {
        this.attacker = attacker;
        this.weaponInfo = weaponInfo;
        name = weaponInfo.name;
        icon = weaponInfo.icon;
        level = weaponInfo.level;
        currentArrowCount = maxArrowCount;
    }

    public string name { get; }
    public int level { get; }
    public string icon { get; }
    public WeaponInfo weaponInfo { get; }
    public RoleAIBase attacker { get; }
    public Animator? animator { get; protected set; }
    public Animator? mirrowAnimator { get; protected set; }
    public PVPAIWeaponTransform? weapon { get; protected set; }
    public PVPAIWeaponTransform? mirrorWeapon { get; protected set; }
    public AIArrowContainer? AIArrowContainer { get; protected set; }
    public ArrowBase? currentArrow { get; protected set; }
    public int currentArrowCount { get; protected set; }
    public virtual bool IsComplete { get; set; }

    public int maxArrowCount => Math.Max(1, weaponInfo.GetMaxArrow());
    public bool NeedReload => currentArrowCount == 0;
    public float Damage => 0;

    protected RoleAITransform? Body => attacker.aiView as RoleAITransform;

    /// <summary>The kind for the weapon's type: darts, a hand crossbow, or a bow for any other.</summary>
    public static RoleAIWeapon GetInstance(RoleAIBase attacker, WeaponInfo weaponInfo) =>
        weaponInfo.type switch
        {
            WeaponType.Hidden => new RoleAIWeapon_Hidden(attacker, weaponInfo),
            WeaponType.HandArch => new RoleAIWeapon_HandCross(attacker, weaponInfo),
            _ => new RoleAIWeapon_Bow(attacker, weaponInfo),
        };

    void IComplete.Init() => Init();

    /// <summary>Makes the arrow pool and asks for the weapon's model.</summary>
    public virtual void Init()
    {
        GameDebug.Log("PVP AI 加载武器：" + name);
        AIArrowContainer = new AIArrowContainer(weaponInfo, attacker);
        RequestModel(ModelName, OnLoadWeaponComplete);
    }

    protected virtual string ModelName => weaponInfo.weaponData.prefab;

    /// <summary>The older loader never answers, so the live one brings the model; a bow without one holds the common one.</summary>
    protected static void RequestModel(string model, Action<Template?, object?[]> loaded)
    {
        var path = Assets.Exists<Template>(ModelFolder + model) ? ModelFolder + model : ModelFolder + CommonBow;
        LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(path, loaded);
    }

    public virtual void OnLoadWeaponComplete(Template? template, object?[] args) { }

    /// <summary>A weapon that needs its own way of holding would change the bot's animator here; none does yet.</summary>
    public virtual void ChangeRoleAnimator() { }

    /// <summary>Mounts a copy of the model at a point of the body; null when the model or the body is missing.</summary>
    protected PVPAIWeaponTransform? Mount(Template? template, Transform? point)
    {
        if (template is null)
        {
            GameDebug.LogError("   武器加载失败：请确认有这把武器模型" + name);
            return null;
        }
        if (point is null || !attacker.aiView.Exists())
            return null;
        var copy = template.Instantiate(point);
        Util.SetParentZero(copy.Transform, point);
        return copy.GetOrAdd<PVPAIWeaponTransform>();
    }

    public virtual ArrowBase? SpawnArrow()
    {
        if (AIArrowContainer?.GetArrow() is not ArrowBase arrow)
            return null;
        arrow.Owner.SetActive(true);
        if (arrow is NormalArrow)
            arrow.ToBig();
        arrow.Freeze();
        return arrow;
    }

    public virtual void Filling()
    {
        currentArrow ??= AIArrowContainer?.GetArrow() as ArrowBase;
        if (currentArrow is null)
            return;
        currentArrow.Owner.SetActive(true);
        if (currentArrow is NormalArrow)
            currentArrow.ToBig();
        currentArrow.Freeze();
    }

    public virtual void SetArrow2Bow()
    {
        if (currentArrow is not { } nocked || weapon?.arrowPoint is not { } point)
            return;
        nocked.Owner.SetActive(true);
        if (nocked is NormalArrow)
            nocked.ToBig();
        nocked.Freeze();
        Util.SetParentZero(nocked.Transform, point);
        nocked.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
    }

    public virtual void SetArrowBowActive(bool active) => currentArrow?.Owner.SetActive(active);

    public void SetActive(bool active)
    {
        weapon?.Owner.SetActive(active);
        mirrorWeapon?.Owner.SetActive(active);
        SetArrowBowActive(active);
    }

    public void OnFire() => currentArrowCount = Math.Max(0, currentArrowCount - 1);

    public void OnRealod() => currentArrowCount = maxArrowCount;

    public virtual void OnStartPlayRealodAnim(float time) { }

    /// <summary>Plays the weapon's own clip of a task's clip, from its start.</summary>
    public virtual void PlayAnim(RoleAIAnimName name, float scale)
    {
        if (weapon is null || GetAnimName(name) is not { Length: > 0 } state)
            return;
        animator ??= weapon.GetInChildren<Animator>();
        if (animator is not { IsActiveAndEnabled: true })
            return;
        animator.Speed = scale;
        animator.Play(state, 0, 0);
    }

    public virtual string GetAnimName(RoleAIAnimName name) =>
        name switch
        {
            RoleAIAnimName.Aim => "Gong_SCGJ_LMG",
            RoleAIAnimName.AimIdle => "Gong_LMG_DaiJi",
            RoleAIAnimName.Attack => "Gong_SheJian",
            _ => "Gong_SCGJ",
        };

    /// <summary>The way from the nocked arrow to the point, turned by the deviation; none without an arrow.</summary>
    public virtual Vector3[]? GetFireDirector(Vector3 target, Quaternion rotation) =>
        currentArrow is { } nocked ? [Towards(nocked.Transform.Position, target, rotation)] : null;

    protected static Vector3 Towards(Vector3 from, Vector3 target, Quaternion rotation)
    {
        var way = target - from;
        var direction = way.Length() <= Unreachable ? Vector3.Zero : Vector3.Normalize(way);
        return Vector3.Transform(direction, rotation);
    }
}

/// <summary>A compound bow, and any kind without one of its own: one arrow nocked at a time, one shot.</summary>
public sealed class RoleAIWeapon_Bow(RoleAIBase attacker, WeaponInfo weaponInfo) : RoleAIWeapon(attacker, weaponInfo)
{
    public override void OnLoadWeaponComplete(Template? template, object?[] args)
    {
        if (Mount(template, Body?.BowPoint) is not { } held)
            return;
        weapon = held;
        animator = held.GetInChildren<Animator>();
        IsComplete = true;
        Filling();
        SetArrow2Bow();
    }
}

/// <summary>Two hand crossbows, one a hand, shooting from the head's height and hidden for a moment as they reload.</summary>
public sealed class RoleAIWeapon_HandCross(RoleAIBase attacker, WeaponInfo weaponInfo)
    : RoleAIWeapon(attacker, weaponInfo)
{
    private const string Model = "HandCrossbow_01";
    private const float HideAt = 0.75f;

    private Routine? reloading;

    protected override string ModelName => Model;

    public override void Init()
    {
        GameDebug.Log("PVP AI 加载武器：" + name);
        RequestModel(Model, OnLoadWeaponComplete);
        AIArrowContainer = new AIArrowContainer(weaponInfo, attacker);
    }

    public override void OnLoadWeaponComplete(Template? template, object?[] args)
    {
        if (Mount(template, Body?.BowPoint) is not { } right)
            return;
        weapon = right;
        animator = right.GetInChildren<Animator>();
        mirrorWeapon = Mount(template, Body?.RightHandPoint);
        mirrowAnimator = mirrorWeapon?.GetInChildren<Animator>();
        IsComplete = true;
    }

    public override void SetArrowBowActive(bool active) { }

    public override void PlayAnim(RoleAIAnimName name, float scale) { }

    public override string GetAnimName(RoleAIAnimName name) => "";

    public override Vector3[]? GetFireDirector(Vector3 target, Quaternion rotation) =>
        Body?.HeadPoint is { } head ? [Towards(head.Position, target, rotation)] : null;

    public override void OnStartPlayRealodAnim(float time)
    {
        reloading?.Stop();
        reloading = GamePlay.Instance.StartRoutine(HideWhileReloading(time));
    }

    private IEnumerator HideWhileReloading(float time)
    {
        yield return Wait.Seconds(HideAt * time);
        weapon?.Owner.SetActive(false);
        mirrorWeapon?.Owner.SetActive(false);
        yield return Wait.Seconds((1 - HideAt) * time);
        weapon?.Owner.SetActive(true);
        mirrorWeapon?.Owner.SetActive(true);
    }
}

/// <summary>Hidden darts: a fan of five from the hand, held in a small holder.</summary>
public sealed class RoleAIWeapon_Hidden(RoleAIBase attacker, WeaponInfo weaponInfo) : RoleAIWeapon(attacker, weaponInfo)
{
    private const float FanStep = 5;

    public SceneObject? hiddenArrow { get; private set; }

    public override void Init()
    {
        AIArrowContainer = new AIArrowContainer_Hidden(weaponInfo, attacker);
        hiddenArrow = new SceneObject("HiddenArrow");
        if (AIArrowContainer.GetArrow() is ArrowBase first)
            first.Transform.SetParent(hiddenArrow.Transform, keepWorldPlacement: false);
        if (Body?.RightHandPoint is { } hand)
            Util.SetParentZero(hiddenArrow.Transform, hand);
        IsComplete = true;
    }

    public override void Filling()
    {
        if (hiddenArrow is { } holder && AIArrowContainer?.GetArrow() is ArrowBase arrow)
            arrow.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
    }

    public override void SetArrowBowActive(bool active) => hiddenArrow?.SetActive(active);

    public override Vector3[]? GetFireDirector(Vector3 target, Quaternion rotation)
    {
        if (hiddenArrow is not { } holder)
            return null;
        var straight = Towards(holder.Transform.Position, target, rotation);
        var fan = new Vector3[5];
        for (var i = 1; i <= fan.Length; i++)
        {
            var turn = (i % 2 == 0 ? 1 : -1) * (i / 2) * FanStep;
            fan[i - 1] = Vector3.Transform(straight, Rotations.AroundAxis(Vector3.UnitY, turn));
        }
        return fan;
    }
}
