/*
 * Mutable description of one mission: its level, mode, chapter, costs and weapon needs. GetResult
 * receives the completed tasks but does not read them.
 */
namespace FrameWork.Chapter;

public class Mission
{
    public MissionStation station;
    public ModeType modeType;
    /// <summary>
    /// Null until assigned, despite the non-nullable type; set it before anything reads the level.
    /// </summary>
    public LevelInfo levelData = null!;
    public string background = "";
    public string animal = "";

    public float damage = 1;
    /// <summary>
    /// A new PlayMode has a null currentMission and an empty list, so creating it here does not
    /// recurse.
    /// </summary>
    public PlayMode mode = new();
    public ChapterInfo chapter = new();
    public WeaponType[] needWeapon = [];

    public int missionID;
    public int chapterID;
    public int energyCost;
    public int recommandWeapon;
    public bool adsSkip;

    public void FailResult() { }

    public GameResult GetResult(List<GameTaskItem> successedTasks) => new();
}
