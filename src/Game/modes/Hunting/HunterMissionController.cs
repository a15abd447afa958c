namespace FrameWork.Chapter;

/// <summary>The hunting grounds and their prey, for the windows that list them.</summary>
public sealed class HunterMissionController : Singleton<HunterMissionController>
{
    public HuntingGround[] HunterMission { get; private set; } = [];
    public HuntingPrey[] HunterPreyData { get; private set; } = [];

    /// <summary>The ground chosen last.</summary>
    public HuntingGround? currentHunterMission { get; set; }

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        HunterMission = [.. DataMgr.Instance.GetSqlService<HuntingGround>().tableList];
        HunterPreyData = [.. DataMgr.Instance.GetSqlService<HuntingPrey>().tableList];
        return process.SetComplete();
    }

    /// <summary>The position of the furthest ground whose score the player has passed; the first is always open.</summary>
    public int GetNewGround() =>
        Math.Max(
            0,
            Array.FindLastIndex(HunterMission, ground => ground.UnlockScore < HunterPlayer.hunterPlayer.HunterScore)
        );
}
