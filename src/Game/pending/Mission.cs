namespace FrameWork.Chapter;

public class Mission
{
    public MissionStation station;
    public ModeType modeType;
    public LevelInfo? levelData;
    public string background = "";
    public string animal = "";

    public float damage = 1;
    public PlayMode mode = new();
    public ChapterInfo chapter = new();
    public WeaponType[] needWeapon = [];
}
