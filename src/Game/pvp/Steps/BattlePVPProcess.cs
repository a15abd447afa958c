namespace FrameWork;

/// <summary>A start step of an arena match. It only reports that it is done; the controller starts the next.</summary>
public abstract class BattlePVPProcess : IBattleProcess
{
    public bool IsDone { get; set; }

    protected static BattleController Battle => BattleController.Instance;
    protected static BattlePVPController Arena => BattlePVPController.Mode;
    protected static UIController Windows => UIController.Instance;
    protected static Role? PlayerRole => Player.player.role;

    public virtual void Dispose() { }

    public virtual void OnBattlePase() { }

    public virtual void OnBattleExit() { }

    public virtual void Done() => IsDone = true;

    /// <summary>Starts the step and returns it.</summary>
    public abstract BattlePVPProcess Run();
}
