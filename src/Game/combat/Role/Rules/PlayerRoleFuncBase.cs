/*
 * Applies changes of health to the role and offers empty hooks that a mode overrides where it
 * needs them. Role forwards its calls to this object, which reads and writes hp, isDead and
 * battleRoleInfo through parent, so both see the same values. Each change ends by telling
 * onHpChanged. Hurt does nothing by itself: a mode that wants hits to count has to override it.
 */
namespace FrameWork;

/// <summary>The health rule that every mode shares. All state lives on the role.</summary>
public class PlayerRoleFuncBase(Role parent) : IPlayerRoleFunc
{
    public Role parent { get; } = parent;
    public float hp
    {
        get => parent.hp;
        set => parent.hp = value;
    }
    public bool isDead
    {
        get => parent.isDead;
        set => parent.isDead = value;
    }
    public IBattleRoleInfo battleRoleInfo
    {
        get => parent.battleRoleInfo;
        set => parent.battleRoleInfo = value;
    }
    public float MaxHp => battleRoleInfo.GetMaxHp();
    public Transform view => parent.view;
    public bool destroyed => parent.destroyed;
    public IRoleView roleView => parent.roleView;

    public Transform GetHeadPoint() => parent.GetHeadPoint();

    public Transform GetChestPoint() => parent.GetChestPoint();

    public T? GetElement<T>()
        where T : class => parent.GetElement<T>();

    /// <summary>Hurts, or for a negative value heals, by whole points rounded up.</summary>
    public virtual void ChangeHp(float value)
    {
        var before = hp;
        // Rounding the size and not the signed value makes both directions round away from zero:
        // from 50 health, 0.2 gives 49 and -0.2 gives 51.
        var step = MathF.Ceiling(MathF.Abs(value));
        hp = Math.Min(value >= 0 ? hp - step : hp + step, MaxHp);
        // A change of 12.3 at 10 health takes 13, and the -3 is raised to 0. A further hit at zero
        // sets isDead again and so raises its event again.
        if (hp <= 0)
        {
            hp = 0;
            isDead = true;
        }
        // Comes after isDead is set, so listeners already see the death. It is raised even if
        // health stayed the same.
        parent.onHpChanged?.Invoke(before, hp);
    }

    public void AddHp(int value)
    {
        // A negative value is a loss, which is refused while BloodAnger is held; healing goes
        // through.
        if (value < 0 && GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.BloodAnger) == true)
        {
            GameDebug.Log("4)核心刻印：流血");
            return;
        }
        var before = hp;
        hp = Math.Min(hp + value, MaxHp);
        parent.onHpChanged?.Invoke(before, hp);
    }

    public virtual void Dispose()
    {
        // Walks a copy, since an element may change the list while it is disposed of, which would
        // break the loop.
        foreach (var element in parent.elements.ToArray())
            element.Dispose();
        parent.elements.Clear();
    }

    public virtual void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow) { }

    public virtual void Init(RoleInfo info) { }

    public virtual void InitBirthProperty() { }

    /// <summary>The role has been handed its gun.</summary>
    public virtual void OnArmed() { }

    public virtual void OnDestroy() { }

    public virtual void Rebirth() { }

    public virtual void Update() { }
}
