namespace GameTask;

/// <summary>Key characters get away. The list that holds it decides whether that wins or loses.</summary>
public abstract class EscapeTask : GameTaskItem
{
    public int setCount;
    public int nowCount;

    protected EscapeTask(TaskItem item, int escapes)
        : base(item)
    {
        setCount = escapes;
        Listen<AIBase, AIState, AIState>(ConstKey.Event_Ai_Change_Station, OnSwitchAIState);
    }

    public void OnSwitchAIState(AIBase ai, AIState state, AIState previous)
    {
        // A character is often told twice, by its vehicle and by its own route.
        if (IsStart && ai.AiInfo.isKey && state == AIState.EvacuateSuccess && previous != state)
            nowCount++;
    }

    public override bool IsSuccess() => nowCount >= setCount;

    public override bool IsFail() => nowCount >= setCount;
}

/// <summary>A key character gets away.</summary>
public sealed class KeyAIFleeSuccess(TaskItem item) : EscapeTask(item, 1);

/// <summary>A number of key characters get away.</summary>
public sealed class SomeKeyAIFleeSuccess(TaskItem item) : EscapeTask(item, Util.ToInt(item.param1));

/// <summary>Fails while a living key character is away. It has no id, so no level lists it.</summary>
public sealed class KeyEvacuateSuccess(TaskItem item) : GameTaskItem(item)
{
    public override bool IsFail() =>
        LevelWorld.Registry?.GetAiByUID(static ai =>
            ai is { AiInfo.isKey: true, isDead: false, state: AIState.EvacuateSuccess }
        )
            is not null;
}
