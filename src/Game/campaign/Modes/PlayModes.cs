namespace FrameWork.Chapter;

/// <summary>What each <see cref="ModeType"/> is.</summary>
public static class PlayModes
{
    /// <summary>A chapter offers such a mode only if its row names it, so two at most.</summary>
    public static bool IsSideMode(this ModeType type) =>
        type is (>= ModeType.PlayerGovern and <= ModeType.SneakIn) or ModeType.PistolMode or ModeType.NewHunterMode;

    /// <summary>Winning the last mission of such a mode starts it over.</summary>
    public static bool RunsInCycles(this ModeType type) => type.IsSideMode() || type == ModeType.MonsterMode;

    /// <summary>A won mission of such a mode pays twice as much again for each chapter past the first that is reached.</summary>
    public static bool PaysByChapter(this ModeType type) => type is ModeType.Christmas or ModeType.MonsterMode;

    /// <summary>Every chapter offers such a mode, and plays the first chapter's missions of it.</summary>
    public static bool PlaysFirstChaptersMissions(this ModeType type) => type == ModeType.MonsterMode;

    /// <summary>A won mission of such a mode pays in full however often it has been won before.</summary>
    public static bool RepaysEveryWin(this ModeType type) => type == ModeType.MonsterMode;

    /// <summary>A won mission of such a mode works out a share of its pay for a VIP, and shows it to the others.</summary>
    public static bool SharesVipPay(this ModeType type) =>
        type is (>= ModeType.Reward and <= ModeType.SneakIn) or ModeType.NewHunterMode or ModeType.MonsterMode;

    /// <summary>Null for the modes that are played outside the campaign.</summary>
    public static PlayMode? Create(int chapterID, ModeType type, List<MissionData> rows) =>
        type switch
        {
            ModeType.MainUI => new MainUIMode(chapterID, type, rows),
            ModeType.Main => new MainMode(chapterID, type, rows),
            ModeType.BlackList => new BlackListMode(chapterID, type, rows),
            ModeType.DailyMission => new DailyMissionMode(chapterID, type, rows),
            ModeType.PlayerGovern => new PlayerGovernMode(chapterID, type, rows),
            ModeType.Reward => new RewardMode(chapterID, type, rows),
            ModeType.PrecisionKill => new PrecisionKillMode(chapterID, type, rows),
            ModeType.BloodyBattle => new BloodeBattleMode(chapterID, type, rows),
            ModeType.MultipleHits => new MultipleHitsMode(chapterID, type, rows),
            ModeType.SneakIn => new SneakInMode(chapterID, type, rows),
            ModeType.BossGovern => new BossGovernMode(chapterID, type, rows),
            ModeType.Christmas => new ChristmasMode(chapterID, type, rows),
            ModeType.HunterMode => new HuntMode(chapterID, type, rows),
            ModeType.TryWeapon => new WeaponTryMode(chapterID, type, rows),
            ModeType.PistolMode => new PistolMode(chapterID, type, rows),
            ModeType.NewHunterMode => new NewHuntMode(chapterID, type, rows),
            ModeType.MonsterMode => new MonsterMode(chapterID, type, rows),
            _ => null,
        };
}
