/*
 * One rank-list task; CheckTask answers false and leaves lastScore alone, even when save is true.
 */
namespace FrameWork;

public class TaskBase
{
    public RankListEnum rankListEnum;

    public string tips = "0";

    public int lastScore;

    public bool CheckTask(PVPBattleInfoConfig config, bool save) => false;

    public string GetTaskName() => "";
}
