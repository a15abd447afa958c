namespace FrameWork;

/// <summary>The player's profile for the hunting duel: its currency, and the score and plays of each ground.</summary>
public sealed class HunterPlayer(HunterPlayerData row) : SavedProfile<HunterPlayerData>(row), ISeason
{
    private const int Grounds = 5;

    public static HunterPlayer hunterPlayer
    {
        get => Own.hunterPlayer;
        set => Own.hunterPlayer = value;
    }

    public HunterGold HunterGold { get; } = new(row.HunterCurrency);
    public int HunterScore { get; set; } = row.HunterScore;
    public int HunterChapter1Score { get; set; } = row.HunterChapter1Score;
    public int HunterChapter2Score { get; set; } = row.HunterChapter2Score;
    public int HunterChapter3Score { get; set; } = row.HunterChapter3Score;
    public int HunterChapter4Score { get; set; } = row.HunterChapter4Score;
    public int HunterChapter5Score { get; set; } = row.HunterChapter5Score;
    public int HunterChapter1Times { get; set; } = row.HunterChapter1Times;
    public int HunterChapter2Times { get; set; } = row.HunterChapter2Times;
    public int HunterChapter3Times { get; set; } = row.HunterChapter3Times;
    public int HunterChapter4Times { get; set; } = row.HunterChapter4Times;
    public int HunterChapter5Times { get; set; } = row.HunterChapter5Times;
    public int HunterGuideTimes { get; set; } = row.HunterGuideTimes;

    private int[] Scores =>
        [HunterChapter1Score, HunterChapter2Score, HunterChapter3Score, HunterChapter4Score, HunterChapter5Score];
    private int[] Plays =>
        [HunterChapter1Times, HunterChapter2Times, HunterChapter3Times, HunterChapter4Times, HunterChapter5Times];

    /// <summary>Leaves the token open: the campaign, which shares the step, completes it.</summary>
    public static void Init(AsyncLoadProcess token)
    {
        token.Reset();
        hunterPlayer = new HunterPlayer(Table.tableList[0]);
    }

    public void Init() => SeasonSystem.Instance.AddISeason(this);

    /// <summary>Hunting scores outlast the seasons.</summary>
    public void OnNewSeasonStart() { }

    public void UpdateHunterScore(int change)
    {
        Set(nameof(HunterScore), Math.Max(0, HunterScore + change));
        EventCenter.Dispatch(ConstKey.Event_Hunt_Score);
    }

    public void UpdateHunterChapterScore(int chapter, int change)
    {
        if (IsGround(chapter))
            Set($"HunterChapter{chapter}Score", Math.Max(0, Scores[chapter - 1] + change));
    }

    /// <summary>Changes the amount without telling the currency's listeners.</summary>
    public void UpdateHunterCurrency(long change) => HunterGold.Store(HunterGold.ownCount + change);

    public void UpdateHunterTimes(int chapter)
    {
        if (IsGround(chapter))
            Set($"HunterChapter{chapter}Times", Plays[chapter - 1] + 1);
    }

    public int GetBestGoundTimes(int ground) => IsGround(ground) ? Plays[ground - 1] : 0;

    public void UpdateHunterGuide(int value) => Set(nameof(HunterGuideTimes), value);

    private static bool IsGround(int number) => number is >= 1 and <= Grounds;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public HunterPlayer hunterPlayer = null!;
    }
}
