/*
 * Holds the current chapter and the chapter list. GetNearestChapter returns a new object, not
 * currentChapter, so edits to it don't reach the controller; FindMission returns null.
 */
namespace FrameWork.Chapter;

public class ChapterController : Singleton<ChapterController>
{
    public ChapterInfo currentChapter = new();

    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public ChapterInfo GetNearestChapter() => new();

    public Mission? FindMission(int id) => null;

    public Chapter[] chapters = [];

    public void StartMonsterIntrusion() { }

    public void EndMonsterIntrusion() { }
}
