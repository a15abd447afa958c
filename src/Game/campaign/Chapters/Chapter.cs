using Framework.ResKit;

namespace FrameWork.Chapter;

/// <summary>One chapter of the story: its play modes, its region and the weapons that it brings.</summary>
public sealed class Chapter
{
    public Chapter(ChapterData row)
    {
        chapterID = row.ID;
        chapterName = row.name;
        index = row.num;
        k2 = row.k2;
        pg = row.pg;
        levelBreak = row.levelBreak;
        governInfo = new GovernInfo(this, chapterID);
        BloodyBattleLock = IsLockMode(row, ModeType.BloodyBattle);
        MultipleHitsBattleLock = IsLockMode(row, ModeType.MultipleHits);
        SneakINBattleLock = IsLockMode(row, ModeType.SneakIn);
        rewardBattleLock = IsLockMode(row, ModeType.Reward);
        PrecisionKillLock = IsLockMode(row, ModeType.PrecisionKill);
        CreateModes(row);
        missionWeapon = CultivateSystem.Instance.weaponSystem.weaponList.FindAll(weapon =>
            weapon.unlock_chapter == index
        );
    }

    public int chapterID { get; }

    /// <summary>A text key.</summary>
    public string chapterName { get; }

    /// <summary>The chapter's number, from 1.</summary>
    public int index { get; }

    // A weapon that is pg short of a mission's damage meets enemies k2 times as tough.
    public int k2 { get; }
    public int pg { get; }
    public int levelBreak { get; }

    /// <summary>In the order in which the mission table first uses them.</summary>
    public OrderedDictionary<ModeType, PlayMode> modeList { get; } = [];
    public PlayMode currentMode
    {
        get;
        set
        {
            var before = field;
            DataMgr.Instance.OnRollback(() => field = before);
            field = value;
        }
    } = null!;

    /// <summary>The mode whose tile the player picked last on this chapter's map, which the map keeps to.</summary>
    public ModeType? ChosenMode { get; set; }

    /// <summary>Whether that mode had nothing left to play when picked: picked to play again, it stays picked.</summary>
    public bool ChosenToReplay { get; set; }
    public List<WeaponInfo> missionWeapon { get; }
    public GovernInfo governInfo { get; }
    public bool BloodyBattleLock { get; }
    public bool MultipleHitsBattleLock { get; }
    public bool SneakINBattleLock { get; }
    public bool rewardBattleLock { get; }
    public bool PrecisionKillLock { get; }

    /// <summary>False for the teaser, which is shown but never opens.</summary>
    public bool made { get; set; } = true;
    public PackageDownload? resourceDownloaderOperation { get; private set; }

    private static ChapterController Campaign => ChapterController.Instance;
    private List<Mission> MainMissions => FindMode(ModeType.Main)?.missionList ?? [];

    public static bool IsLockMode(ChapterData row, ModeType type) =>
        (int)type != row.rewardMode1 && (int)type != row.rewardMode2;

    /// <summary>Whether the chapter's region has a tribute or trouble waiting.</summary>
    public static bool ChaperNeedTip(Chapter chapter) =>
        chapter.governInfo
            is {
                governType: GovernType.Player,
                playerGovernState: PlayerGovernState.Govern
                    or PlayerGovernState.PreRebellion
                    or PlayerGovernState.Rebellion
            };

    public void InitPlayerData(List<PlayerProgressData> progress)
    {
        foreach (var mode in modeList.Values)
            mode.InitPlayerMode(progress);
        governInfo.InitGovernInfo();
    }

    public void InitCurrentMission()
    {
        foreach (var mode in modeList.Values)
            mode.InitMission();
        SelectPlayMode(ModeType.Main);
    }

    /// <summary>Null when the chapter does not offer the mode.</summary>
    public PlayMode? FindMode(ModeType type) => modeList.TryGetValue(type, out var mode) ? mode : null;

    public IEnumerable<Mission> AllMissions() => modeList.Values.SelectMany(mode => mode.missionList);

    public PlayMode SelectPlayMode(ModeType type) =>
        currentMode =
            FindMode(type) ?? throw new ArgumentException($"Chapter {chapterID} has no {type} missions.", nameof(type));

    public bool IsUnLock() => made && MissionUnlock(ModeType.Main);

    public bool IsMade() => made;

    public bool MissionUnlock(ModeType type) =>
        FindMode(type)?.missionList is [{ station: not MissionStation.Locked }, ..];

    /// <summary>A chapter is won with its last boss.</summary>
    public bool IsComplete() => FindMode(ModeType.BlackList)?.IsComplete() == true;

    public void OnPlayModeComplete(PlayMode playMode)
    {
        if (playMode.type != ModeType.BlackList || !IsComplete())
            return;
        Campaign.SelectMode(ModeType.Main);
        Campaign.OnChapterComplete();
    }

    public int GetTotalStarsCount() => Mission.MostStars * MainMissions.Count;

    public int GetCollectStarsCount() => MainMissions.Sum(mission => mission.completeTaskIDs.Length);

    public int GetChapterTotalStarsCount() => 0;

    public void RefMissionData(Mission mission) => FindMode(ModeType.Main)?.RefMissionData(mission);

    /// <summary>Starts fetching the chapter's assets, and says whether any are still missing.</summary>
    public bool CheckNeedDownload() =>
        (
            resourceDownloaderOperation ??= ChapterController.StartDownload(
                "Default Group",
                "Chapter" + index,
                "General"
            )
        ).IsPending;

    public bool HaveRedTip() => ChaperNeedTip(this);

    public bool HaveNextRedTip() => Campaign.chapters.Skip(index).Any(ChaperNeedTip);

    public bool HavePreRedTip() => Campaign.chapters.Take(index - 1).Any(ChaperNeedTip);

    private void CreateModes(ChapterData row)
    {
        var missions = DataMgr.Instance.GetSqlService<MissionData>();
        var offered = missions
            .WhereList(mission => mission.chapterID == chapterID)
            .Select(mission => (ModeType)mission.playMode)
            .Where(type => !type.IsSideMode() || !IsLockMode(row, type))
            .Append(ModeType.MonsterMode)
            .Distinct();
        foreach (var type in offered)
        {
            int owner = type.PlaysFirstChaptersMissions() ? ChapterController.FirstChapterID : chapterID;
            var rows = missions.WhereList(mission => mission.chapterID == owner && mission.playMode == (int)type);
            if (PlayModes.Create(chapterID, type, rows) is { } mode)
                modeList[type] = mode;
        }
    }
}
