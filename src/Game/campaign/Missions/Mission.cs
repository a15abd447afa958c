namespace FrameWork.Chapter;

/// <summary>One playable level of a mode: its row, and how far the player is with it.</summary>
public partial class Mission(MissionData row, int index, int chapterID) : IWeaponProperty
{
    public const int MostStars = 3;

    /// <summary>The <see cref="previousMission"/> of a mission that is open from the start.</summary>
    public const string NoPreviousMission = "0";

    private LevelInfo? _mLevelInfo;

    public Mission(MissionData row, int index)
        : this(row, index, row.chapterID) { }

    /// <summary>The gold that skips a mission of the first chapter.</summary>
    public static int skipGold => Util.ToInt(Rules.value2);

    /// <summary>The share of a mission's gold that a replay pays.</summary>
    public static float passedGold => Util.ToFloat(Rules.value1);

    public MissionData missionData { get; } = row;
    public int chapterID { get; } = chapterID;

    /// <summary>The place in its mode's list, from 1.</summary>
    public int index { get; } = index;
    public ModeType modeType => (ModeType)missionData.playMode;
    public int missionID => missionData.missionID;
    public int gold => missionData.gold;
    public int energyCost => missionData.energyCost;
    public int exp => missionData.exp;
    public PlayMode mode { get; private set; } = null!;
    public Chapter chapter { get; private set; } = null!;
    public string previousMission => missionData.previousMission;

    /// <summary>Winning any one of these opens the mission.</summary>
    public string[] previousMissions { get; } = row.previousMission.Split(ConstKey.Spite0);

    // What the mission asks of a weapon; 0 asks nothing.
    public virtual float damage => missionData.damage;
    public virtual float range => missionData.range;
    public virtual float stability => missionData.stability;
    public virtual float reloadTime => missionData.reloadTime;
    public virtual float fullBowTime => missionData.fullBowTime;
    public virtual float zoom => missionData.zoom;
    public virtual int maxArrow => missionData.maxArrow;
    public virtual float shotInterval => missionData.shotInterval;

    /// <summary>The weapon types allowed; None alone allows all.</summary>
    public WeaponType[] needWeapon { get; } = [.. row.weaponType.Split(ConstKey.Spite0).Select(ParseWeaponType)];
    public int recommandWeapon => missionData.RecommandWeapon;
    public float k3 => missionData.k3;

    public string missionName => missionData.missionName;
    public string missionDescribe => missionData.missionDescribe;
    public string missionTarget => missionData.missionTarget;
    public string missionNodeTarget => missionData.missionNodeTarget;
    public string missionFailureText => missionData.missionFailureText;
    public string missionFailureTitle => missionData.missionFailureTitle;
    public string background => missionData.background;
    public string animal => missionData.animal;

    /// <summary>Null while the level is missing or not yet downloaded.</summary>
    public LevelInfo? levelData
    {
        get => _mLevelInfo ??= Campaign.GetLevelData((uint)missionID);
        set => _mLevelInfo = value;
    }

    /// <summary>Whether the level has been read, here or ahead on a worker.</summary>
    internal bool IsLevelRead => _mLevelInfo is not null;

    /// <summary>
    /// Reads the level on a worker, so that a window about to show the mission need not; it arrives on a later frame,
    /// unless something asks for it first. A level that is missing or malformed is left to <see cref="levelData"/>.
    /// </summary>
    public void ReadLevelAhead()
    {
        if (_mLevelInfo is not null || Campaign.GetLevelText((uint)missionID) is not { } json)
            return;
        OutstandingIo.Track(
            Background.Run(() =>
            {
                try
                {
                    var level = LevelInfo.Parse(json);
                    Schedule.Post(() => _mLevelInfo ??= level);
                }
                catch (Exception)
                {
                    // Asked for on the main thread, the level is read again and its fault reported there.
                }
            })
        );
    }

    /// <summary>The gold that skips this mission, which doubles with each chapter.</summary>
    public int SkipGold => skipGold << (chapter.index - 1);

    protected static ChapterController Campaign => ChapterController.Instance;
    private static Constant Rules => DataMgr.Instance.GetSqlService<Constant>().Get(ConstKey.DB_PASSEDMISSIONGOLD);

    public bool IsBranchline() =>
        modeType is (>= ModeType.Reward and <= ModeType.SneakIn) or ModeType.PistolMode or ModeType.MonsterMode;

    /// <summary>Whether one of the missions that open this one has been won.</summary>
    public bool IsPreviousMissionComplete() =>
        previousMissions.Any(static text => int.TryParse(text, out int id) && Campaign.IsMissionComplete(id));

    private static WeaponType ParseWeaponType(string name) =>
        Enum.TryParse(name, ignoreCase: true, out WeaponType type) && Enum.IsDefined(type) ? type : WeaponType.None;
}
