namespace FrameWork;

/// <summary>Shows or hides a piece of a scene by the mission that is played there.</summary>
public sealed class LevelObjectHide : Component
{
    /// <summary>The missions that are the exception, joined by ';'.</summary>
    public string MissionID = "";
    public bool normalShow;

    protected override void Started() =>
        Owner.SetActive(
            normalShow != (AIBattle.Mission is { } mission && MissionID.Split(';').Contains($"{mission.missionID}"))
        );
}
