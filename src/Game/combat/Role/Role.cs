/*
 * Carries the player's state in a battle and passes hurting, healing and the per-frame update on
 * to playerRoleFunc, the rules of the current mode. Init has to run before health is used: it gets
 * those rules, lets them set themselves up, adds the elements and starts loading the weapon. The
 * rules keep no health of their own but write hp and isDead back here, where the change events are
 * raised. Rebirth starts a new life on the same role, while Dispose and Destroyed end it.
 */
using Windage.Engine.Navigation;

namespace FrameWork;

/// <summary>The player's avatar in a battle. What hurts it, and how, is up to the mode's <see cref="playerRoleFunc"/>.</summary>
public partial class Role : Component, IRole, IRoleView
{
    private const float BirthPitchLimit = 75;

    public PlayerCameraCtrl camera = null!;

    /// <summary>Sent negated with the arena's hurt event.</summary>
    public float damage;

    /// <summary>Told the old and the new health.</summary>
    [RuntimeOnly]
    public Action<float, float>? onHpChanged;

    /// <summary>Raised on every write of <see cref="isDead"/>, changed or not.</summary>
    [RuntimeOnly]
    public Action<bool>? OnIsDeadChanged;

    [RuntimeOnly]
    public IPlayerRoleFunc playerRoleFunc = null!;

    [RuntimeOnly]
    public List<IElement> elements = [];

    [RuntimeOnly]
    public RoleInfo roleInfo = null!;

    /// <summary>Cleared by whatever must finish, such as a reload, before the level's next node starts.</summary>
    [RuntimeOnly]
    public bool canNextNode = true;

    [RuntimeOnly]
    public bool canMoveAttack,
        usedEagleEye,
        EagleHeadShot,
        isReload,
        IsMoving;

    private NavAgent? moveAgent;

    [RuntimeOnly]
    public float hp { get; set; }

    [RuntimeOnly]
    public IBattleRoleInfo battleRoleInfo { get; set; } = null!;

    /// <summary>The AI that killed the player, for the death camera to turn to.</summary>
    [RuntimeOnly]
    public AIBase? AIowner { get; set; }

    [RuntimeOnly]
    public bool isDead
    {
        get => m_isDead;
        set
        {
            m_isDead = value;
            OnIsDeadChanged?.Invoke(value);
        }
    }

    public bool m_isDead { get; private set; }
    public bool destroyed { get; private set; }
    public bool disposed { get; private set; }
    /// <summary>
    /// The rules read it from battleRoleInfo, so it works once their Init has set that.
    /// </summary>
    public float MaxHp => playerRoleFunc.MaxHp;
    public Transform view => Transform;
    public IRoleView roleView => this;
    public NavAgent? MoveAgent => moveAgent ??= Get<NavAgent>();
    /// <summary>
    /// One unit in front of the camera.
    /// </summary>
    public Vector3 shotPoint => camera.Transform.Position + camera.Transform.Forward;

    public virtual void Init(RoleInfo info)
    {
        SetGuideMask(false);
        // Must come before the rules' Init, which may add elements of its own to the list.
        elements.Clear();
        blockSealEffect?.SetActive(false);
        duqiEffect?.SetActive(false);

        var rules = BattleController.Instance.Rules;
        playerRoleFunc = rules.MakePlayerRules(this);
        playerRoleFunc.Init(info);
        // Not yet in the list while the rules' Init runs, so buffs cannot be given through it from
        // there.
        elements.Add(new BuffElement(this));
        roleInfo = info;
        destroyed = usedEagleEye = EagleHeadShot = false;
        taidao?.SetActive(false);
        ResetEagle();
        if (rules.MakePlayerTalents(this) is { } talents)
            elements.Add(talents);
        renderers = GetAllInChildren<Renderer>(includeInactive: true);
        // Started last because loading calls OnArmed on the rules, which may apply talents or
        // buffs and so needs the elements in place.
        GamePlay.Instance.StartRoutine(LoadWeapon(StartingWeapon()));
    }

    public T? GetElement<T>()
        where T : class
    {
        // The first match in list order wins, so the order of adding matters where two elements
        // fit the same type.
        foreach (var element in elements)
            if (element is T found)
                return found;
        return null;
    }

    public void ChangeHp(float value) => playerRoleFunc.ChangeHp(value);

    public void AddHp(int value) => playerRoleFunc.AddHp(value);

    public void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        GameDebug.Log("攻击得人" + attacker);
        playerRoleFunc.Hurt(attacker, hitMaterial, arrow);
    }

    public void SaveHurtai(AIBase ai) => AIowner = ai;

    /// <summary>Alive, at full health and with nothing left of the last life.</summary>
    public void InitBirthProperty()
    {
        // Needed on its own, since healing does not clear the flag.
        isDead = false;
        var states = GetElement<SpecialStateElement>();
        states?.RemoveState(SpecialStateID.BloodAnger);
        states?.RemoveState(SpecialStateID.BombStamp);
        states?.RemoveState(SpecialStateID.HandCrossAddPower);
        // A negative change heals, and the result is capped at MaxHp. With a maximum of 100, 30
        // health becomes min(30 + 100, 100) = 100.
        ChangeHp(-MaxHp);
        // Buffs are cleared before the rules' InitBirthProperty, because a mode may grant talents
        // again there and clearing afterwards would wipe what they gave.
        GetElement<BuffElement>()?.RemoveAllBuff();
        playerRoleFunc.InitBirthProperty();
    }

    public void Rebirth()
    {
        InitBirthProperty();
        weapon?.OnRebirth();
        GetElement<BirthElement>()?.Rebirth();
        duqiEffect?.SetActive(false);
        playerRoleFunc.Rebirth();
        // Reads the role's present angles, so it has to follow the steps above that may turn the
        // role.
        ResetReferenceLine();
    }

    public void Teleporting()
    {
        GetElement<BirthElement>()?.Teleporting();
        ResetReferenceLine();
    }

    /// <summary>
    /// The direction is given as Euler angles, not as a vector to look along. Roll is dropped: (10,
    /// 90, 5) becomes (10, 90, 0).
    /// </summary>
    public void SetPosDir(Vector3 position, Vector3 direction)
    {
        Transform.LocalPosition = position;
        Transform.LocalEulerAngles = direction with { Z = 0 };
    }

    public void ExitGame() => camera.ExitGame();

    public void Dispose()
    {
        playerRoleFunc.Dispose();
        // Set after the rules have disposed of the elements, which can thus still reach the role's
        // buffs as they go. From here on the buff methods find nothing.
        disposed = true;
    }

    /// <summary>
    /// The rules are null until Init has run, and frames may pass before that.
    /// </summary>
    protected override void Update() => playerRoleFunc?.Update();

    protected override void Destroyed()
    {
        playerRoleFunc?.OnDestroy();
        gun?.Dispose();
        ExitGame();
        // Also ends the wait for a bow that is still loading.
        destroyed = true;
    }

    /// <summary>Forgets the drone and its head shot of the last battle, for a mode that restarts without a new role.</summary>
    public void ForgetEagleEye()
    {
        usedEagleEye = EagleHeadShot = false;
        ResetEagle();
    }

    private void ResetEagle()
    {
        if (falcon is { } companion)
        {
            companion.SwitchMaterial();
            companion.attacked = false;
        }
        eagle?.SetActive(false);
    }

    /// <summary>
    /// Passes one unbounded range and one of -75 to 75 around the role's present angles. Without a
    /// BattlePlayerCtrl it does nothing.
    /// </summary>
    private void ResetReferenceLine() =>
        BattleController
            .Instance.GetCtrl<BattlePlayerCtrl>()
            ?.SetReferenceLine(
                Transform.EulerAngles,
                new Vector2(float.MinValue, float.MaxValue),
                new Vector2(-BirthPitchLimit, BirthPitchLimit)
            );
}
