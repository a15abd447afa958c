namespace FrameWork.Data;

/// <summary>The points that a battle's AIs may attack from, hide at and leave by.</summary>
public sealed class PositionInfoRecorder
{
    public readonly List<GameTaskAiPointInfo> attackPositionInfos = [];
    public readonly List<GameTaskAiPointInfo> hidePositionInfos = [];
    public readonly List<GameTaskAiPointInfo> evacuatePositionInfos = [];

    public void Clear()
    {
        attackPositionInfos.Clear();
        hidePositionInfos.Clear();
        evacuatePositionInfos.Clear();
    }
}
