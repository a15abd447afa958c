namespace GameTask;

/// <summary>A condition of the older level model, none of which can tell beforehand that it will hold.</summary>
public abstract class OldPredicate : GameTaskInfo
{
    public override bool isPreReach() => false;

    protected static bool Anyone(Func<AIBase, bool> test) => LevelWorld.Characters(test).Count > 0;
}

/// <summary>An enemy is attacking.</summary>
public sealed class AlertEnemy : OldPredicate
{
    public override bool IsReachPredicate() =>
        Anyone(ai => ai is { AiInfo.aiType: AIType.Enemy, AiCtrl.BehavCtrl.CurrentState: AIState.Attack });
}

/// <summary>A friend is dead.</summary>
public sealed class FriendDieOld : OldPredicate
{
    public override bool IsReachPredicate() => Anyone(ai => ai is { AiInfo.aiType: AIType.Friend, isDead: true });
}

/// <summary>A neutral is dead.</summary>
public sealed class NeutralDieOld : OldPredicate
{
    public override bool IsReachPredicate() => Anyone(ai => ai is { AiInfo.aiType: AIType.Neutral, isDead: true });
}

/// <summary>A key character is blowing itself up.</summary>
public sealed class KeyAIDestrctSelf : OldPredicate
{
    public override bool IsReachPredicate() =>
        Anyone(ai => ai is { AiInfo.isKey: true, AiCtrl.BehavCtrl.CurrentState: AIState.DetonateSelf });
}

/// <summary>The player is dead.</summary>
public sealed class PlayerDeadOld : OldPredicate
{
    public override bool IsReachPredicate() => LevelWorld.PlayerRole is { isDead: true };
}

/// <summary>A number of characters have died by the surroundings or by accident.</summary>
public sealed class KillByEnvironment : OldPredicate
{
    private int number;
    private List<AIBase> list = [];

    public override void Init(GameTaskData_2 cell)
    {
        base.Init(cell);
        number = Util.ToInt(cell.arg1);
        list = [];
    }

    public override bool IsReachPredicate()
    {
        list.AddRange(
            LevelWorld.Characters(ai =>
                ai.isDead
                && !list.Contains(ai)
                && (ai.BeKilledWays ?? []).Any(way =>
                    way.killWay is KillWay.Environmentalkiller or KillWay.AccidentalDeath
                )
            )
        );
        return list.Count >= number;
    }
}

/// <summary>The older model's key target, which never succeeds.</summary>
public sealed class KillKeyAIOld : GameTaskItem;
