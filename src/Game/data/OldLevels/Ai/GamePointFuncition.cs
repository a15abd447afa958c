namespace FrameWork.Data;

/// <summary>Something that an AI does on reaching a way-point of the older level model.</summary>
public abstract class GamePointFuncition
{
    public AIBase? AI;
    public bool IsComplete;

    public GamePointFuncition SetAI(AIBase ai)
    {
        AI = ai;
        return this;
    }

    public abstract void Invoke(string? first, string? second);
}
