namespace GameTask;

/// <summary>The battle is won with no more than a number of shots.</summary>
public sealed class NAmmoVictory : CountingTask
{
    public NAmmoVictory(TaskItem item)
        : base(item)
    {
        IsResultRun = true;
        Listen(ConstKey.Event_PlayerShot, OnPlayerShot);
    }

    public void OnPlayerShot() => CountOne();

    public override bool IsSuccess() => CloseAtResult() && !IsFail();

    public override bool IsFail() => nowCount > setCount;
}

/// <summary>The battle is won without an enemy raising the alarm.</summary>
public sealed class NoAlertEnemyVictory : GameTaskItem
{
    private bool isAlert;

    public NoAlertEnemyVictory(TaskItem item)
        : base(item)
    {
        IsResultRun = true;
        Listen<AIBase, AIState, AIState>(ConstKey.Event_Ai_Change_Station, OnSwitchAIState);
    }

    public void OnSwitchAIState(AIBase ai, AIState state, AIState previous)
    {
        if (ai is not { AiInfo.aiType: AIType.Enemy, isEnvironmentAI: false } || !IsAlarm(state))
            return;
        GameDebug.Log("被惊动了");
        isAlert = true;
        AnnounceChange();
        Dispose();
    }

    public override bool IsSuccess() => CloseAtResult() && !isAlert;

    public override bool IsFail() => isAlert;

    private static bool IsAlarm(AIState state) =>
        state
            is AIState.Attack
                or AIState.Scare
                or AIState.Warning
                or AIState.Evacuate
                or AIState.EvacuateSuccess
                or AIState.Scream
                or AIState.CallHelp;
}

/// <summary>The battle is won without the eagle eye.</summary>
public sealed class NoUseEagleEye : GameTaskItem
{
    public NoUseEagleEye(TaskItem item)
        : base(item) => IsResultRun = true;

    public override bool IsSuccess() =>
        HasResult && BattleController.Instance.CurrentController?.Data is not { IsUseEagleEye: true };
}

/// <summary>The battle is won with one type of weapon.</summary>
public abstract class WeaponVictoryTask : GameTaskItem
{
    private readonly WeaponType _type;

    protected WeaponVictoryTask(TaskItem item, WeaponType type)
        : base(item) => (_type, IsResultRun) = (type, true);

    public override bool IsSuccess() =>
        HasResult && LevelWorld.PlayerRole is { } role && (role.weapon?.info ?? role.gun?.WeaponInfo)?.type == _type;
}

/// <summary>Won with a sniper rifle.</summary>
public sealed class UseCompositeBowVictory(TaskItem item) : WeaponVictoryTask(item, WeaponType.CompositeArch);

/// <summary>Won with a pistol.</summary>
public sealed class UseHandCrossbowVictory(TaskItem item) : WeaponVictoryTask(item, WeaponType.HandArch);

/// <summary>Won with a shotgun.</summary>
public sealed class UseHiddenVictory(TaskItem item) : WeaponVictoryTask(item, WeaponType.Hidden);
