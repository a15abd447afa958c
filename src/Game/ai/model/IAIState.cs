namespace FrameWork;

/// <summary>Base of the states that a boss moves through; see <see cref="AIBase.SetState"/>.</summary>
public class IAIState(AIBase ai)
{
    protected readonly AIBase m_ai = ai;

    public string StateName { get; set; } = nameof(IAIState);

    public override string ToString() => $"当前怪物状态为:{StateName}";

    public virtual void StateBegin() => GameDebug.Log("状态开始: " + StateName);

    public virtual void StateEnd() => GameDebug.Log("状态结束: " + StateName);
}
