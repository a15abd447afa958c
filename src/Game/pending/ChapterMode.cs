/*
 * Points at a mode's current mission, null until one is set.
 */
namespace FrameWork.Chapter;

public class ChapterMode
{
    public Mission? currentMission;
}
