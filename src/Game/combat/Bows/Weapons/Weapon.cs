namespace FrameWork;

/// <summary>
/// A bow, a pair of hand crossbows or a set of darts, on its own battle template. Its state is the buffs that its role
/// holds: an action starts when its buff is accepted and ends when the buff goes.
/// </summary>
public partial class Weapon : Component
{
    /// <summary>The part kinds that the model shows.</summary>
    public List<WeaponPartName> partPoints = [];

    /// <summary>Parent of the part objects.</summary>
    public Transform? parts;

    /// <summary>The arrow that the weapon shoots when its arrow part has no template of its own.</summary>
    public Template? arrowTemplate;

    /// <summary>The string's drawn length; back to 0 after each shot.</summary>
    [RuntimeOnly]
    public float lengthD;

    /// <summary>The arrows in hand; an empty slot is null.</summary>
    [RuntimeOnly]
    public ArrowBase?[]? currentArrow;

    [RuntimeOnly]
    public Role role = null!;

    [RuntimeOnly]
    public Vector3 forward;

    [RuntimeOnly]
    public ArrowContainer? ArrowContainer;

    /// <summary>The gravity that the next arrow flies under; 0 is a straight flight.</summary>
    [RuntimeOnly]
    public float g;

    /// <summary>Reloading is skipped: an emptied weapon fills at once.</summary>
    [RuntimeOnly]
    public bool IgnoreReload;

    [RuntimeOnly]
    public AnimPlay? curAnimPlay;

    /// <summary>The aim that the HUD shows for this weapon.</summary>
    [RuntimeOnly]
    public CrosshairBase? weaponStar;

    [RuntimeOnly]
    public ArrowBase? LastFire;

    [RuntimeOnly]
    public List<WeaponPartObj> weaponPart = [];

    [RuntimeOnly]
    public ArrowBase_LastArrow? lastArrow;

    private Action<Buff>? _onAdd;
    private Action<Buff>? _onRemove;

    [RuntimeOnly]
    public WeaponInfo info { get; protected set; } = null!;

    [RuntimeOnly]
    public PlayerAnimationCtrl? animatorCtrl { get; protected set; }

    [RuntimeOnly]
    public IRole owner { get; protected set; } = null!;

    /// <summary>Arrows per shot.</summary>
    public int ArrowCountOnece => info.arrowCountOnce;

    protected static BattleControllerBase? Battle => BattleController.Instance.CurrentController;
    protected static BattlePlayerCtrl? PlayerCtrl => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();
    protected static BattleTimerCtrl? BattleTime => BattleController.Instance.GetCtrl<BattleTimerCtrl>();
    protected static bool IsLastArrowPhase => BattleController.Instance.Rules.StoryMission is { IsLastArrow: true };
    protected bool PlayerIsDead => Player.player.role is not { } player || player.m_isDead;

    public virtual void SetWeaponParent()
    {
        // Arms without a bow hand hold it where a gun would be.
        if ((Player.player.role?.weaponLeftPoint ?? Player.player.role?.gunRoot) is not { } point)
            return;
        Util.SetParentZero(Transform, point);
        Transform.LocalScale = Vector3.One;
    }

    public virtual void Init(Role role, WeaponInfo info)
    {
        this.info = info;
        this.role = role;
        owner = role;
        animatorCtrl = new PlayerAnimationCtrl(this, role);
        currentArrow = new ArrowBase?[Math.Max(1, info.arrowCountOnce)];
        _onAdd = OnPlayerAddBuff;
        _onRemove = OnPlayerRemoveBuff;
        EventCenter.Register("OnPlayerAddBuff", _onAdd);
        EventCenter.Register("OnPlayerRemoveBuff", _onRemove);
    }

    public virtual void InitLasArrow() { }

    /// <summary>Fits the parts that the model shows, then the role's own parts, the container and the last arrow.</summary>
    public virtual void LoadWeaponPart()
    {
        foreach (var name in partPoints)
        {
            if (
                !HasPart(name)
                || !info.partInfo.ContainsKey(name)
                || WeaponParts.Create(info, name, parts ?? Transform, this) is not { } part
            )
                continue;
            Util.SetPosZero(part.Transform);
            weaponPart.Add(part);
        }
        LoadRolePart();
        InitLasArrow();
    }

    /// <summary>Whether the part has art of its own in the part display table; one without is not fitted.</summary>
    public bool HasPart(WeaponPartName partName) =>
        GetWeaponConfig.Instance.CheckHasKey(info.name, partName)
        && GetWeaponConfig.Instance.IsLoadUIArt(info.name, partName);

    public virtual void LoadRolePart() { }

    public virtual void OnPlayerRemoveBuff(Buff obj) { }

    public virtual void OnPlayerAddBuff(Buff obj) { }

    public virtual Vector3 GetForward() => role.camera.Transform.Forward;

    public virtual float GetDamage() => 0;

    public virtual void FireDown() { }

    public virtual void FireUp() { }

    public virtual void FireContinue(float time) { }

    public virtual void Fire() { }

    public virtual void RefreshArrow() { }

    public virtual void ReloadArrow(bool auto) { }

    public virtual void EquipNewArrow() { }

    public virtual void RestartGame() { }

    public virtual void FireLastArrow(GameTask.LastArrow lastArrow) { }

    public virtual void OnPauseGame() => (this as CompositeBow)?.BreakDraw();

    public virtual void OnTaskResult(bool result) { }

    /// <summary>Called by the role when it lives again.</summary>
    public virtual void OnRebirth() { }

    public virtual void ActiveWeapon(bool active)
    {
        foreach (var part in weaponPart)
            if (part.Exists())
                part.Owner.SetActive(active);
        Owner.SetActive(active);
        if (currentArrow is null)
            return;
        foreach (var arrow in currentArrow)
            if (arrow.Exists())
                arrow.Owner.SetActive(active);
    }

    /// <summary>Puts the weapon away for another: it is hidden and its arrows go back.</summary>
    public void PutAway()
    {
        ActiveWeapon(false);
        ArrowContainer?.ReturnCurrentArrow();
        ArrowContainer?.ReturnAllArrow();
    }

    /// <summary>The aim shakes at full draw.</summary>
    public void PlayDrawWait() => animatorCtrl?.Play(RoleAnimType.DrawWait, "0", false);

    protected bool HandIsEmpty() =>
        currentArrow is not { Length: > 0 } hand || !Array.Exists(hand, arrow => arrow != null);

    protected ArrowBase? FirstArrow => currentArrow is { Length: > 0 } hand ? hand[0] : null;

    protected override void Update() => forward = Transform.Forward;

    protected override void Destroyed()
    {
        if (_onAdd != null)
            EventCenter.Unregister("OnPlayerAddBuff", _onAdd);
        if (_onRemove != null)
            EventCenter.Unregister("OnPlayerRemoveBuff", _onRemove);
        // A loosed arrow leaves for the scene's root, and the filmed one waits there, so both go with the weapon;
        // otherwise every battle with a bow would leave its arrows behind.
        ArrowContainer?.RemoveAllArrow();
        if (lastArrow.Exists())
            lastArrow.Owner.Destroy();
    }
}
