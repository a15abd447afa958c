using System.Globalization;
using FrameWork.Data;
using Newtonsoft.Json.Linq;
using Windage.Routes;
using static FrameWork.GuildJson;

namespace FrameWork;

// The day's sign-in and energy claims, the guild chest, the cap on contribution and the day change that resets them.
public sealed partial class GuildSystem
{
    /// <summary>How long the chest's opening plays before its rewards are shown.</summary>
    public const float ChestPresentation = 4;

    /// <summary>
    /// The day's sign-in. A refusal because it was taken already marks it taken here too. Its note rests above
    /// <paramref name="near"/> when it is given, over the room that the claim's card leaves.
    /// </summary>
    public void GetGuildSignin(UIRect? near = null) =>
        Send(
            Api.Guild.SignIn,
            null,
            "公会签到：",
            data =>
            {
                _ = Need(data!, "signin");
                _ = Need(data!, "level");
                KeepDay(Need(data!, "day"), settle: false);
                EventCenter.Dispatch(ConstKey.Event_GuildSignin, true);
                Note(LanguageController.Instance.GetContent("guild.signed"), near);
                GuildSearch(mySelfGuild.id, false);
                GoogleCloudSave.UploadData2Cloud(true);
            },
            reply =>
            {
                GameDebug.LogError("公会签到失败:" + reply);
                if (Read(reply).Code != AlreadyTaken)
                    return;
                Player.player.SetSignCount(1);
                EventCenter.Dispatch(ConstKey.Event_GuildSignin, false);
            },
            error => GameDebug.LogError("公会签到失败:" + error)
        );

    /// <summary>A toast above a widget that is still shown, or in the toasts' own place.</summary>
    private static void Note(string text, UIRect? near)
    {
        if (near is { Owner.IsActive: true })
            BlackFlyTipSpawner.Instance.SpawnBlackTipAbove(near, text);
        else
            BlackFlyTipSpawner.Instance.SpawnBlackTip(text);
    }

    /// <summary>The server's code for a daily claim already taken.</summary>
    private const string AlreadyTaken = "409";

    /// <summary>
    /// An energy claim. Each reply says how many claims are left today; the claims that the server counts and this
    /// save does not are paid now, in one save with their count, so that a claim whose reply came as the game died
    /// is paid at the next, and none twice. What it paid is said above <paramref name="near"/> when it is given.
    /// </summary>
    public void GetGuildEnergy(UIRect? near = null) =>
        Send(
            Api.Guild.Energy,
            null,
            "公会领取体力：",
            data => SettleEnergy(data!, claimed: true, near),
            reply =>
            {
                GameDebug.LogError("领取体力失败:" + reply);
                if (Read(reply) is { Code: AlreadyTaken, Data: { } data })
                    SettleEnergy(data, claimed: false, near);
            },
            error => GameDebug.LogError("领取体力失败:" + error)
        );

    private void SettleEnergy(JToken data, bool claimed, UIRect? near)
    {
        var owed = KeepDay(Need(data, "day"), settle: true);
        EventCenter.Dispatch(ConstKey.Event_GuildGetEnergy, claimed);
        // What the claim paid is said at once; the energy itself shows only in the arena's lobby.
        if (owed > 0)
            Note(LanguageController.Instance.GetContent("guild.energyPaid", owed), near);
        GoogleCloudSave.UploadData2Cloud(true);
    }

    /// <summary>When the server's guild day ends, in UTC, as its newest reply said; unknown until one has.</summary>
    public DateTime? dayEnd;

    // Rows of the claims table: each energy claim paid, by the server's name for it, and the mark of a save that pays
    // them by name.
    private const string EnergyClaim = "energy ";
    private const string EnergyByName = "energy by name";

    /// <summary>
    /// Takes the guild's day from a reply of the server, whose day it is, wherever the machine's clock or zone stands:
    /// its sign-in, the energy claims paid in it, the contribution earned and when it ends. With
    /// <paramref name="settle"/> each energy claim that the server names and this save has not paid is paid now, in
    /// one save with its name, so that a claim whose reply was lost is paid at the next reply and none twice, on
    /// whichever day either came. A day pays no more claims than the guild's level allows. Returns the claims paid.
    /// </summary>
    private int KeepDay(JToken day, bool settle)
    {
        var startSeconds = Long(Need(day, "start"));
        var start = Moment(Need(day, "start"));
        var end = Moment(Need(day, "next"));
        var allowed = GetGuildEnergyCount();
        var named = new List<(string Name, long Day, int Number)>();
        foreach (var claim in (JArray)Need(day, "claims"))
            if (ClaimOf(EnergyClaim + Text(claim)) is { } parts)
                named.Add((EnergyClaim + Text(claim), parts.Day, parts.Number));
        var claims = DataMgr.Instance.GetSqlService<GuildClaimData>();
        var paid = new HashSet<string>(
            claims
                .WhereList(row => row.claim.StartsWith(EnergyClaim, StringComparison.Ordinal))
                .Select(row => row.claim)
        );
        var owed = 0;
        var newDay = start != mySelfGuildLocal.getWelfareTime;
        DataMgr.Instance.Transaction(() =>
        {
            if (!paid.Contains(EnergyByName))
                NamedFirst();
            if (settle)
                foreach (var (name, _, number) in named)
                    if (number <= allowed && paid.Add(name))
                    {
                        claims.InsertAll([new() { claim = name }]);
                        owed++;
                    }
            if (owed > 0)
                Player.player.pvpEnergyValue.GetObjDirect(owed);
            if (newDay)
            {
                GameDebug.Log("刷新今日福利");
                mySelfGuildLocal.getWelfareTime = start;
                sqlService?.Update(null, nameof(PlayerGuildData.GetWelfareTime), start);
            }
            Player.player.SetSignCount(Int(Need(day, "signed")) != 0 ? 1 : 0);
            Player.player.SetGetEnergyCount(
                named.Count(claim => claim.Day == startSeconds && paid.Contains(claim.Name))
            );
            KeepContribution(start, Int(Need(day, "con")));
            var stale = claims.WhereList(row => IsLetGo(row.claim, startSeconds));
            if (stale.Count > 0)
                claims.DeleteList(stale);
        });
        dayEnd = end;
        EventCenter.Dispatch(ConstKey.Event_GuildSignin, false);
        if (!settle)
            EventCenter.Dispatch(ConstKey.Event_GuildGetEnergy, false);
        return owed;

        // A save from before claims were named paid by their count: the claims of other days are taken as paid, and
        // of the server's day as many as the save counted.
        void NamedFirst()
        {
            var counted = Player.player.guildGetEnergyCount;
            foreach (var (name, claimDay, _) in named)
                if (claimDay != startSeconds || counted-- > 0)
                    if (paid.Add(name))
                        claims.InsertAll([new() { claim = name }]);
            paid.Add(EnergyByName);
            claims.InsertAll([new() { claim = EnergyByName }]);
        }
    }

    /// <summary>
    /// The start of the last guild day on which a paid energy claim's name is kept: it is let go on the first day that
    /// the server's reply gives past it, by the rule by which the server stops naming the claim
    /// (<see cref="ClaimKeeping"/>). None for any other claim, which is kept for good.
    /// </summary>
    public static DateTime? ClaimKeptUntil(string claim)
    {
        const long kept = (ClaimKeeping.DaysKept - 1) * ClaimKeeping.DayLength;
        // A day past the calendar's end, which no server names, is kept to its end.
        var lastSecond = (DateTime.MaxValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
        return claim.StartsWith(EnergyClaim, StringComparison.Ordinal) && ClaimOf(claim) is { } parts
            ? DateTime.UnixEpoch.AddSeconds(Math.Min(Day(parts.Day), lastSecond - kept) + kept)
            : null;

        static long Day(long seconds) => seconds - seconds % ClaimKeeping.DayLength;
    }

    /// <summary>Whether a paid claim's name is let go once the server's reply gives the day that starts at <paramref name="start"/>.</summary>
    private static bool IsLetGo(string claim, long start) =>
        claim.StartsWith(EnergyClaim, StringComparison.Ordinal)
        && ClaimOf(claim) is { } parts
        && !ClaimKeeping.IsKept(parts.Day / ClaimKeeping.DayLength, start / ClaimKeeping.DayLength);

    /// <summary>The start of the day that a claim's name gives, in Unix seconds, and its number in the day; none when unreadable.</summary>
    private static (long Day, int Number)? ClaimOf(string name)
    {
        var parts = name[EnergyClaim.Length..].Split(':');
        return
            parts.Length == 2
            && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number >= 1
            ? (day, number)
            : null;
    }

    /// <summary>Asks the server for its guild day, after this game's clock has passed the day's end.</summary>
    private void AskDay() =>
        Send(
            Api.Guild.Own,
            null,
            "公会的一天：",
            data => KeepDay(Need(data!, "day"), settle: false),
            reply => GameDebug.LogError("公会的一天失败:" + reply),
            error => GameDebug.LogError("公会的一天失败:" + error)
        );

    /// <summary>The day's energy claims of a member of the own guild's level; 0 outside a guild.</summary>
    public int GetGuildEnergyCount() =>
        !IsInGuild
            ? 0
            : DataMgr.Instance.GetSqlService<UnionData>().Where(row => row.UnionLevel == mySelfGuild.level)?.UnionEnergy
                ?? 0;

    /// <summary>
    /// Claims the chests that the guild has earned this period. Each is granted as its reply arrives, with the
    /// record of its claim in the same save, and the opening plays before the rewards are shown: quitting meanwhile
    /// loses nothing, and a reply that comes again pays nothing twice.
    /// </summary>
    public void GetGuildReward()
    {
        Send(
            Api.Guild.Chests,
            null,
            "解锁公会宝箱：",
            data =>
            {
                if (data?["rewards"] is not JArray { } rewards)
                    return;
                var (tips, opened, chests) = GrantChests(rewards);
                // A chest answered again after it was paid opens nothing: only a chest that pays plays its opening.
                if (opened is { } chest)
                {
                    EventCenter.Dispatch(ConstKey.Event_GuildChestReward, chest);
                    isGetChestReward = true;
                }
                StartRoutine(PresentChest(tips, chests));
            },
            reply => GameDebug.LogError("解锁公会宝箱失败:" + reply),
            error => GameDebug.LogError("解锁公会宝箱失败:" + error)
        );
        GetGuildRewardTime();
    }

    public void GetGuildRewardTime() =>
        Send(
            Api.Guild.Period,
            null,
            "公会宝箱倒计时：",
            data =>
            {
                if (data?["endTime"] is { Type: not JTokenType.Null } end)
                    canGetRewardTime = Moment(end);
            },
            reply => GameDebug.LogError("公会宝箱倒计时失败:" + reply),
            error => GameDebug.LogError("公会宝箱倒计时失败:" + error)
        );

    /// <summary>
    /// Grants diamonds and arena gold, each at most what a chest can hold, and skips any other kind. Each entry names
    /// its claim, and one that names none, or one already paid, pays nothing. Beside the server's name, each chest's
    /// kind is kept under the guild week it was paid in by this game's clock: a chest pays a kind once a week however
    /// many entries or names a reply holds, and a clock put back meets the weeks it has paid.
    /// </summary>
    private static (List<RewardTipController.RewardTipInfo> Tips, int? Opened, int Chests) GrantChests(JArray rewards)
    {
        var claims = DataMgr.Instance.GetSqlService<GuildClaimData>();
        var tips = new List<RewardTipController.RewardTipInfo>();
        int? opened = null;
        var paid = new HashSet<int>();
        var week = ChestWeek(TimeUtil.GetUtcTimeNow());
        DataMgr.Instance.Transaction(() =>
        {
            foreach (var entry in rewards)
            {
                var claim = Text(entry["claim"]);
                var chest = Int(entry["id"]);
                var type = Text(entry["type"]);
                var weekly = $"week {week} chest {chest} {type}";
                if (claim == "" || IsClaimed(claim) || IsClaimed(weekly))
                    continue;
                var num = Math.Clamp(Long(entry["num"]), 0, ChestLimit(chest, type));
                switch (type)
                {
                    case "pvpGold":
                        Player.player.pvpGold.GetObjDirect(num, false);
                        tips.Add(new(RewardTipController.RewardType.PVPGold, num));
                        Spent(num, "token");
                        break;
                    case "diamond":
                        Player.player.diamond.GetObjDirect(num, false);
                        tips.Add(new(RewardTipController.RewardType.Diamond, num));
                        Spent(num, "gold");
                        break;
                    default:
                        continue;
                }
                claims.InsertAll([new() { claim = claim }, new() { claim = weekly }]);
                opened ??= chest;
                paid.Add(chest);
            }
        });
        return (tips, opened, paid.Count);

        bool IsClaimed(string name) => claims.Where(row => row.claim == name) is not null;
    }

    // Guild weeks begin on Monday at midnight, UTC.
    private static readonly DateTime FirstChestWeek = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static long ChestWeek(DateTime utcNow) => (long)Math.Floor((utcNow - FirstChestWeek).TotalDays / 7);

    /// <summary>The most of a kind that the chest's row says it can hold: its second amount of arena gold, its fourth of diamonds.</summary>
    private static long ChestLimit(int chest, string type)
    {
        var amounts = (
            DataMgr.Instance.GetSqlService<UnionChestData>().Where(row => row.ID == chest)?.RewardNum ?? ""
        ).Split('|');
        return Util.ToLong(amounts.ElementAtOrDefault(type == "pvpGold" ? 1 : 3));
    }

    private static void Spent(long num, string kind) =>
        AnalyticsSDKManager.AnalyticsEvent(
            "currency_change",
            E_AnalyticsType.Plomet,
            ("change_count", "+" + num),
            ("change_type", kind),
            ("change_reason", "guildchest")
        );

    // The pay of every chest that the guild opened this week comes in one window, which says whose it is: a bare
    // "You received" above the sum of four chests read as more than the chest tab says a chest can hold.
    private IEnumerator PresentChest(List<RewardTipController.RewardTipInfo> tips, int chests)
    {
        yield return Wait.Seconds(ChestPresentation);
        var title = chests > 1 ? "guild.chests" : "guild080";
        foreach (var tip in tips)
        {
            tip.speicalTitleText = title;
            RewardTipController.AddReward(tip);
        }
        if (tips.Count > 0)
            RewardTipController.ShowRewardTip();
        isGetChestReward = false;
    }

    /// <summary>The chest tab's list: members who have contributed, most first.</summary>
    public List<GuildPlayersInfo> GetChestList() =>
        [
            .. selectAGuild
                .players.Where(player => player.contribution != 0)
                .OrderByDescending(player => player.contribution),
        ];

    /// <summary>What of <paramref name="num"/> an arena battle may still add to the guild today.</summary>
    public int AddContribution(int num)
    {
        var cap = Util.ToInt(Tuning().value9);
        var today = mySelfGuildLocal.todayContribution;
        return today + num <= cap ? num : Math.Max(0, cap - today);
    }

    public void SetGuildContribution(int num)
    {
        mySelfGuildLocal.todayContribution += num;
        sqlService?.Update(null, nameof(PlayerGuildData.TodayContribution), mySelfGuildLocal.todayContribution);
    }

    private static Constant Tuning() =>
        DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == TuningRow)
        ?? throw new InvalidDataException($"The tuning table has no row {TuningRow}.");

    /// <summary>The day's contribution as the server counts it: a new day's is the server's, the same day's never less than this game has added.</summary>
    private void KeepContribution(DateTime start, int earned)
    {
        var today =
            start == mySelfGuildLocal.contributionTime ? Math.Max(mySelfGuildLocal.todayContribution, earned) : earned;
        if (start != mySelfGuildLocal.contributionTime)
        {
            GameDebug.Log("刷新今日贡献上限");
            mySelfGuildLocal.contributionTime = start;
            sqlService?.Update(null, nameof(PlayerGuildData.ContributionTime), start);
        }
        if (today != mySelfGuildLocal.todayContribution)
        {
            mySelfGuildLocal.todayContribution = today;
            sqlService?.Update(null, nameof(PlayerGuildData.TodayContribution), today);
        }
    }

    /// <summary>
    /// At the end of the server's day, as its last reply gave it, the day's contribution, sign-in and energy claims
    /// begin again, and the server is asked for the new day and its end. Until a reply has given the day, nothing is
    /// reset: the machine's own calendar, in whatever zone, is not the guild's day.
    /// </summary>
    private void RefreshDay()
    {
        if (dayEnd is not { } end || TimeUtil.GetUtcTimeNow() < end)
            return;
        dayEnd = null;
        GameDebug.Log("刷新今日福利");
        DataMgr.Instance.Transaction(() =>
        {
            mySelfGuildLocal.getWelfareTime = end;
            sqlService?.Update(null, nameof(PlayerGuildData.GetWelfareTime), end);
            Player.player.SetSignCount(0);
            Player.player.SetGetEnergyCount(0);
            KeepContribution(end, 0);
        });
        EventCenter.Dispatch(ConstKey.Event_GuildSignin, false);
        EventCenter.Dispatch(ConstKey.Event_GuildGetEnergy, false);
        AskDay();
    }
}
