namespace Game.AIBehaviorTree.PointAction;

/// <summary>Base of the older level model's waits, whose first argument is the seconds.</summary>
public abstract class PointWaitBase : GamePointFuncition
{
    protected void IdleThen(AIBase ai, string? seconds, Action resume)
    {
        ai.AiCtrl.AnimCtrl.OnIdle("1");
        var timer = new Timer(Util.ToFloat(seconds)) { AutoKill = true };
        timer.OnComplete += () =>
        {
            resume();
            IsComplete = true;
        };
        timer.Start();
    }
}

/// <summary>Pauses the tree for a while.</summary>
public sealed class PointAction_PuaseMove : PointWaitBase
{
    public override void Invoke(string? first, string? second)
    {
        if (AI is not { } ai)
            return;
        ai.AiCtrl.BehavCtrl.PauseBehavior();
        IdleThen(ai, first, () => ai.AiCtrl?.BehavCtrl?.ContinueBehavior());
    }
}

/// <summary>Stands still for a while.</summary>
public sealed class PointAction_WaitSecond : PointWaitBase
{
    public override void Invoke(string? first, string? second)
    {
        if (AI is not { } ai)
            return;
        ai.AiCtrl.MoveCtrl.StopMove();
        IdleThen(ai, first, () => ai.AiCtrl?.MoveCtrl?.ResumeMove());
    }
}

/// <summary>Takes the tree that the first argument names.</summary>
public sealed class PointAction_SwitchBehavior : GamePointFuncition
{
    public override void Invoke(string? first, string? second)
    {
        if (AI is null)
            return;
        if (!Enum.TryParse(first, out BehaviorName tree))
        {
            GameDebug.Log("行为树字符错误：" + first);
            return;
        }
        AI.AiCtrl.BehavCtrl.SwitchBT(tree);
        IsComplete = true;
    }
}
