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
                Player.player.SetSignCount(1);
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
        var left = Int(Need(data, "energy"));
        // No reply is believed for more claims than the guild's level allows a day; those that it does allow and
        // the game did not yet know of are paid when they are known.
        var allowed = Math.Min(
            GuildJson.Has(data, "allowed") ? Int(data["allowed"]) : GetGuildEnergyCount(),
            GetGuildEnergyCount()
        );
        var used = Math.Max(0, allowed - left);
        var owed = used - Player.player.guildGetEnergyCount;
        DataMgr.Instance.Transaction(() =>
        {
            if (owed > 0)
                Player.player.pvpEnergyValue.GetObjDirect(owed);
            Player.player.SetGetEnergyCount(used);
        });
        EventCenter.Dispatch(ConstKey.Event_GuildGetEnergy, claimed);
        // What the claim paid is said at once; the energy itself shows only in the arena's lobby.
        if (owed > 0)
            Note(LanguageController.Instance.GetContent("guild.energyPaid", owed), near);
        GoogleCloudSave.UploadData2Cloud(true);
    }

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
                var (tips, opened) = GrantChests(rewards);
                // A chest answered again after it was paid opens nothing: only a chest that pays plays its opening.
                if (opened is { } chest)
                {
                    EventCenter.Dispatch(ConstKey.Event_GuildChestReward, chest);
                    isGetChestReward = true;
                }
                StartRoutine(PresentChest(tips));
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
    private static (List<RewardTipController.RewardTipInfo> Tips, int? Opened) GrantChests(JArray rewards)
    {
        var claims = DataMgr.Instance.GetSqlService<GuildClaimData>();
        var tips = new List<RewardTipController.RewardTipInfo>();
        int? opened = null;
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
            }
        });
        return (tips, opened);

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

    private IEnumerator PresentChest(List<RewardTipController.RewardTipInfo> tips)
    {
        yield return Wait.Seconds(ChestPresentation);
        foreach (var tip in tips)
            RewardTipController.AddReward(tip);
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

    /// <summary>A new day by the server's clock resets the day's contribution, sign-in and energy claims.</summary>
    private void RefreshDay()
    {
        var today = TimeUtil.GetServerTimeNow().Date;
        if (today > mySelfGuildLocal.contributionTime.Date)
        {
            GameDebug.Log("刷新今日贡献上限");
            mySelfGuildLocal.contributionTime = today;
            mySelfGuildLocal.todayContribution = 0;
            sqlService?.Update(null, nameof(PlayerGuildData.ContributionTime), today);
            sqlService?.Update(null, nameof(PlayerGuildData.TodayContribution), 0);
        }
        if (today > mySelfGuildLocal.getWelfareTime.Date)
        {
            GameDebug.Log("刷新今日福利");
            mySelfGuildLocal.getWelfareTime = today;
            Player.player.SetSignCount(0);
            Player.player.SetGetEnergyCount(0);
            sqlService?.Update(null, nameof(PlayerGuildData.GetWelfareTime), today);
        }
    }
}
