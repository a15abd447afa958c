namespace FrameWork.GameGuide;

/// <summary>Makes a button of the victory window go straight on to another mission.</summary>
public sealed class GuideNodeNewbieNextLevel(GuideEntry entry) : HoldingGuideNode(entry)
{
    public int nextLevel { get; } = entry.Int("nextLevel");

    protected override bool IsPointedAt => false;

    protected override void Act()
    {
        if (
            Story.Mission.missionID switch
            {
                100101 => "tutorial_step_1_7",
                100102 => "tutorial_step_2_1",
                _ => null,
            } is
            { } step
        )
            AnalyticsSDKManager.AnalyticsGuide(step);
        Story.EnterNextLevel(nextLevel);
    }
}
