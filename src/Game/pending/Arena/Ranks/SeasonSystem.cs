/*
 * Keeps the season state in public fields, null until set, and reports no season as new or open.
 */
namespace FrameWork;

public class SeasonSystem : Singleton<SeasonSystem>
{
    public bool EnterSeasonFailed;
    public SeasonInfo? currentSeasonInfo;
    public SeasonInfo? realCurrentSeasonInfo;

    public void InitTime() { }

    public void UpdateSeasonData() { }

    /// <summary>
    /// Neither callback is invoked, so no following step may depend on them.
    /// </summary>
    public void SeasonEnd(Action onEnd, Action onFailed) { }

    public void AddISeason(ISeason listener) { }

    public bool HaveNewSeason() => false;

    public bool IsCurrentSeasonOpen() => false;
}
