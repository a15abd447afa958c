using FrameWork.Data;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// What the server has seen the account do and has granted it, as it answers with the cloud copy: the latest season of
/// each mode that the account has played and the one whose rewards may still wait, the mails that it has claimed and the ends that its purchases gave. A copy
/// that names another account is not this account's; what any other copy holds against these records is put as the
/// records have it, since an older copy cannot prove what it holds, and a copy from before the records were kept may
/// be behind them through no fault of its own.
/// </summary>
public sealed record CloudRecords(
    string Account,
    int ArenaSeason,
    int ArenaSeasonBefore,
    int CoopSeason,
    int CoopSeasonBefore,
    IReadOnlyList<int> ClaimedMail,
    IReadOnlyDictionary<string, long>? Ends
)
{
    /// <summary>The records in a reply of the cloud copy; null from a server that keeps none.</summary>
    /// <exception cref="FormatException">The records are malformed.</exception>
    public static CloudRecords? Read(JToken data)
    {
        if (data["records"] is not JObject records)
            return null;
        try
        {
            return new(
                (string?)records["account"] ?? "",
                (int?)records["arenaSeason"] ?? 0,
                (int?)records["arenaSeasonBefore"] ?? 0,
                (int?)records["coopSeason"] ?? 0,
                (int?)records["coopSeasonBefore"] ?? 0,
                records["claimedMail"] is JArray mails ? [.. mails.Select(mail => (int)mail)] : [],
                records["ends"] is JObject ends
                    ? ends.Properties().ToDictionary(end => end.Name, end => (long)end.Value)
                    : null
            );
        }
        catch (Exception error) when (error is ArgumentException or InvalidCastException or OverflowException)
        {
            throw new FormatException("The server's records are malformed: " + error.Message, error);
        }
    }

    /// <summary>The text with the section that names the account whose copy it is.</summary>
    public static string Named(string text, string account) =>
        text
        + CloudSaveText.Separator
        + new JObject { [CopyFields.Account] = account }.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>The account that the copy names; empty for a copy from before the game named it.</summary>
    public static string AccountOf(IEnumerable<string> sections)
    {
        foreach (var section in sections)
            if (
                section.Contains(CopyFields.Account, StringComparison.Ordinal)
                && DataJson.Parse(section) is JObject members
                && members[CopyFields.Account] is { Type: JTokenType.String } named
            )
                return (string)named!;
        return "";
    }

    /// <summary>Whether the copy names an account, and one that is not this one.</summary>
    public bool IsAnotherAccounts(IEnumerable<string> sections) =>
        AccountOf(sections) is { Length: > 0 } named && named != Account;

    /// <summary>
    /// A copy may stand in the latest season that the account has played, or in the one that it entered that from
    /// while its rewards wait to be paid (the server names it only until the game has told it paid); any other season
    /// before the latest is set back.
    /// </summary>
    public static bool IsSetBack(int season, int latest, int before) => season < latest && season != before;

    /// <summary>
    /// The text of the copy with what the records contradict put right, and the tables with it; the text as it came
    /// when nothing is. A season set back is dropped, so that the mode enters the running season as a first one and pays
    /// no season that the account never played or was paid already; a claimed mail is claimed; a later end than any
    /// purchase gave is cut to the one that it gave.
    /// </summary>
    public string Settle(string text, Dictionary<Type, List<SqlData>> tables)
    {
        List<Type> settled = [];
        if (
            SeasonOf<PlayerSeasonData>(tables, row => row.currentID) is { } arena
            && IsSetBack(arena, ArenaSeason, ArenaSeasonBefore)
        )
            Drop<PlayerSeasonData>(tables, settled);
        if (
            SeasonOf<PlayerGVESeasonData>(tables, row => row.currentID) is { } coop
            && IsSetBack(coop, CoopSeason, CoopSeasonBefore)
        )
            Drop<PlayerGVESeasonData>(tables, settled);
        ClaimMail(tables, settled);
        if (Profile(tables) is { } profile && CutEnds(profile))
            settled.Add(typeof(PlayerData));
        return settled.Count == 0 ? text : Rewrite(text, tables, settled);
    }

    private static PlayerData? Profile(Dictionary<Type, List<SqlData>> tables) =>
        tables.GetValueOrDefault(typeof(PlayerData)) is [PlayerData profile, ..] ? profile : null;

    private static int? SeasonOf<T>(Dictionary<Type, List<SqlData>> tables, Func<T, int> id)
        where T : SqlData => tables.GetValueOrDefault(typeof(T)) is [T row, ..] ? id(row) : null;

    private static void Drop<T>(Dictionary<Type, List<SqlData>> tables, List<Type> settled)
    {
        tables[typeof(T)] = [];
        settled.Add(typeof(T));
    }

    private void ClaimMail(Dictionary<Type, List<SqlData>> tables, List<Type> settled)
    {
        if (ClaimedMail.Count == 0)
            return;
        var rows = tables.TryGetValue(typeof(DS_Mail), out var kept) ? kept : tables[typeof(DS_Mail)] = [];
        foreach (var id in ClaimedMail)
        {
            var mine = rows.Cast<DS_Mail>().Where(row => row.MailID == id).ToList();
            if (mine.Exists(row => CopyFields.Claimed.Contains(row.State)))
                continue;
            rows.RemoveAll(row => mine.Contains((DS_Mail)row));
            rows.Add(new DS_Mail(id, (int)E_MailState.Open, false));
            if (!settled.Contains(typeof(DS_Mail)))
                settled.Add(typeof(DS_Mail));
        }
    }

    // An end beyond what was told is cut to it, and with no end told the bought or granted state goes with it, since a
    // flag without an end would never lapse.
    private bool CutEnds(PlayerData profile)
    {
        if (Ends is null)
            return false;
        var isCut = false;
        foreach (var (end, set) in EndsOf(profile))
        {
            var told = Ends.GetValueOrDefault(end.Name);
            if (
                end.Value == default
                || Countdown.EndsWithin(WholeSeconds(end.Value), Moment(told), CopyFields.EndSlack)
            )
                continue;
            set(told > 0 ? Moment(told) : default);
            isCut = true;
        }
        return isCut;
    }

    private static (ToldEnd End, Action<DateTime> Set)[] EndsOf(PlayerData profile) =>
        [
            (
                new(nameof(PlayerData.VipTime), profile.VipTime),
                end =>
                {
                    profile.VipTime = end;
                    profile.IsVipServer &= end != default;
                    profile.IsVip = profile.IsVipServer || profile.IsVipLocal;
                }
            ),
            (
                new(nameof(PlayerData.VipLocalTime), profile.VipLocalTime),
                end =>
                {
                    profile.VipLocalTime = end;
                    profile.IsVipLocal &= end != default;
                    profile.IsVip = profile.IsVipServer || profile.IsVipLocal;
                }
            ),
            (
                new(nameof(PlayerData.PVPPremiumPlusEndTime), profile.PVPPremiumPlusEndTime),
                end =>
                {
                    profile.PVPPremiumPlusEndTime = end;
                    profile.IsVipPlus &= end != default;
                }
            ),
            (
                new(nameof(PlayerData.PVPPremiumPlusLocalEndTime), profile.PVPPremiumPlusLocalEndTime),
                end =>
                {
                    profile.PVPPremiumPlusLocalEndTime = end;
                    profile.isPVPRemiumPlusLocal &= end != default;
                }
            ),
            (new(nameof(PlayerData.weekMonthEndTime), profile.weekMonthEndTime), end => profile.weekMonthEndTime = end),
        ];

    /// <summary>An end as the save keeps it, in UTC or, as older saves keep some, in local time.</summary>
    internal static long UnixOf(DateTime end) => new DateTimeOffset(TimeUtil.AsUtc(end)).ToUnixTimeSeconds();

    // The server keeps ends in whole seconds, so an end is judged as it would be told.
    private static DateTime WholeSeconds(DateTime end) => Moment(UnixOf(end));

    private static DateTime Moment(long unix) => DateTimeOffset.FromUnixTimeSeconds(unix).UtcDateTime;

    // The sections that were settled are written anew; the others stay as the copy has them.
    private static string Rewrite(string text, Dictionary<Type, List<SqlData>> tables, List<Type> settled)
    {
        var sections = CloudSaveText.Split(text).ToList();
        foreach (var type in settled)
        {
            var table = TableMap.Of(type);
            var written = CloudSaveText.WriteSection(table, tables[type]);
            var at = sections.FindIndex(section =>
                DataJson.Parse(section) is JObject members && members[table.Name] is not null
            );
            if (at < 0)
                sections.Add(written);
            else
                sections[at] = written;
        }
        return string.Join(CloudSaveText.Separator, sections);
    }

    private sealed record ToldEnd(string Name, DateTime Value);
}
