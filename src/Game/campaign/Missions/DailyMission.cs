namespace FrameWork.Chapter;

/// <summary>A mission that pays once a day. It is never complete: its mode's clock says whether it is done.</summary>
public sealed class DailyMission(MissionData row, int index) : Mission(row, index)
{
    protected override bool IsSpent => mode is DailyMissionMode { IsResting: true };

    public override void OnFirstCompleteMission()
    {
        mode.OnMissionComplete(this);
        EventCenter.Dispatch(ConstKey.Newbie_PassDailyMission);
    }

    public override void OnCompleteCompletedMission()
    {
        base.OnCompleteCompletedMission();
        EventCenter.Dispatch(ConstKey.Newbie_PassDailyMission);
    }
}
