/*
 * Adds a mission request to PlayMode, which leaves the mode unchanged.
 */
namespace FrameWork.Chapter;

public class DailyMissionMode : PlayMode
{
    public void SetCurrrentMission() { }
}
