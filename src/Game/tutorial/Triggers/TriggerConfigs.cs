using Newtonsoft.Json;

namespace FrameWork.GameGuide;

// The settings of the triggers. A field's name is its key in a guide's text; lists of ids are joined by '_'.

public sealed class BattleStartTriggerConfig
{
    [JsonRequired]
    public string levelID = "";
}

public sealed class BattleWinTriggerConfig
{
    public string? levelID;

    /// <summary>Any later level counts too.</summary>
    public bool more;
}

public sealed class BattleLoseTriggerConfig
{
    public string? levelID;
}

public sealed class BattleExitTriggerConfig
{
    public string? levelID;
}

public sealed class ExecuteLevelIDTriggerConfig
{
    public string? levelID;
}

public sealed class LevelUpTriggerConfig
{
    public string? level;
}

public sealed class OpenUITriggerConfig
{
    public WinName winName;
    public int chapterID;
    public bool notGuide1013;

    /// <summary>Not while pop-ups are waiting for the window.</summary>
    public bool isShieldPopUI;
    public bool isUnLockRole;
    public bool isUnLockActivity;
    public bool isMainSelect;
    public bool isGetFirstChest;

    /// <summary>A mission that must be complete, or 0.</summary>
    public int missionLevelId;
}

public sealed class TutorialEndTriggerGonfige
{
    [JsonRequired]
    public string guideID = "";
}

public sealed class TutorialStartTriggerGonfige
{
    public string? guideID;
}

public enum GuideContrast
{
    Less,
    Equal,
    Greater,
}

public sealed class PowerEnoughTriggerConfig
{
    public int weaponID;
    public int missionID;
    public ModeType modeType;
    public GuideContrast contrast;
}

public sealed class EPChangeTriggerConfig
{
    public int energy;
}

public sealed class WeaponLevelTriggerConfig
{
    public WeaponPartName partName = WeaponPartName.None;
    public string? level;

    /// <summary>The weapons that do not count.</summary>
    [JsonRequired]
    public List<string> weaponID = [];
}

public sealed class WeaponWinTriggerConfig
{
    public int WeaponID;
}

public sealed class SelectModelTriggerConfig
{
    public ModeType type = ModeType.Main;
}

public sealed class GrovenStartTriggerConfig
{
    public PlayerGovernState PlayerGovernStateMode;
}

public sealed class GuideOpenChapterConfig
{
    public int ChapterID;
}

public sealed class GVEPlayNumTriggerConfig
{
    public int num;

    /// <summary>At least so many games; otherwise fewer.</summary>
    public bool isLonger;
}

public sealed class ChapterNumTriggerConfig
{
    /// <summary>A chapter's index.</summary>
    public int levelID;
}

public sealed class MissionUnLockConfig
{
    public string? levelID;
    public bool more;
}

public sealed class TalentRedPointTriggerConfig;
