namespace FrameWork;

/// <summary>What burning and poison share: a tick of damage every <see cref="damageOffset"/> seconds.</summary>
public abstract class DamageOverTimeState : IAttackState, ITimerState, IDisposable
{
    private float offset;
    private bool _isOver;

    // Null for a role met outside any battle.
    private readonly BattleControllerBase? _battle = BattleController.Instance.CurrentController;

    protected DamageOverTimeState(IRole owner, IRole attacker, float timer, float damage)
    {
        (this.owner, this.attacker, this.timer, this.damage) = (owner, attacker, timer, damage);
        GamePlay.Instance.OnGameUpdate += OnGameUpdate;
    }

    public IRole attacker { get; protected set; }
    public IRole owner { get; }
    public float timer { get; protected set; }
    public float damage { get; protected set; }
    public float currentTimer { get; protected set; }
    public abstract SpecialStateID specialStateID { get; }
    public abstract float damageOffset { get; }

    protected SpecialStateElement? Element => owner.GetElement<SpecialStateElement>();

    public void Dispose()
    {
        _isOver = true;
        GamePlay.Instance?.OnGameUpdate -= OnGameUpdate;
    }

    protected static Constant Tuning(int id) => DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == id)!;

    protected abstract void Tick();

    protected abstract void EndFrame();

    /// <summary>Takes it off its owner, as its time running out does.</summary>
    protected abstract void End();

    private void OnGameUpdate()
    {
        // The hook still calls a handler that was removed earlier in the same frame.
        if (_isOver)
            return;
        // Its battle is over, and whoever caused it may have left with it: it hurts nobody after the result.
        if (
            _battle is { IsResult: true }
            || (_battle is not null && BattleController.Instance.CurrentController != _battle)
        )
        {
            End();
            // Also when its owner no longer holds it.
            Dispose();
            return;
        }
        offset += Time.Delta;
        if (offset > damageOffset)
        {
            offset = 0;
            Tick();
        }
        EndFrame();
    }
}
