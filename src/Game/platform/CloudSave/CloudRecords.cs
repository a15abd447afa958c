using FrameWork.Data;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// The server's records of the account (<see cref="CopyRecords"/>), as it answers with the cloud copy, and how a copy is
/// put as they have it. A copy that names another account is not this account's; what <see cref="CopyJudge"/> finds any
/// other copy holding against the records is put as the records have it, since an older copy cannot prove what it
/// holds, and a copy from before the records were kept may be behind them through no fault of its own.
/// </summary>
public static class CloudRecords
{
    /// <summary>The records in a reply of the cloud copy; null from a server that keeps none.</summary>
    /// <exception cref="FormatException">The records are malformed.</exception>
    public static CopyRecords? Read(JToken data)
    {
        if (data["records"] is not JObject records)
            return null;
        try
        {
            return new(
                (string?)records["account"] ?? "",
                (int?)records["arenaSeason"] ?? 0,
                Seasons(records["arenaSeasonsWaiting"]),
                (int?)records["coopSeason"] ?? 0,
                Seasons(records["coopSeasonsWaiting"]),
                records["claimedMail"] is JArray mails ? [.. mails.Select(mail => (long)mail)] : [],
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

    private static List<int> Seasons(JToken? list) => list is JArray ids ? [.. ids.Select(id => (int)id)] : [];

    /// <summary>The text with the section that names the account whose copy it is.</summary>
    public static string Named(string text, string account) =>
        text
        + CloudSaveText.Separator
        + new JObject { [CopyFields.Account] = account }.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>Whether the text has the section that names an account, whichever it names.</summary>
    public static bool NamesAccount(string text) =>
        CopyFields
            .Sections(text)
            .Exists(section => section.TrimStart().StartsWith($"{{\"{CopyFields.Account}\"", StringComparison.Ordinal));

    /// <summary>What the copy holds that the records can contradict, read as the server reads it.</summary>
    /// <exception cref="InvalidDataException">The text is not a save, or holds a member or a table twice.</exception>
    public static CopyClaims Claims(string text)
    {
        try
        {
            return CopyText.Claims(text, end => TimeUtil.AsUtc(end));
        }
        catch (FormatException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// The text of the copy with what the records contradict put right, and the tables with it; the text as it came
    /// when nothing is; null, with the player told, when the copy is another account's. A season set back is dropped,
    /// so that the mode enters the running season as a first one and pays no season that the account never played or
    /// was paid already; a claimed mail is claimed; a later end than any purchase gave is cut to the one that it gave.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a save, or holds a member or a table twice.</exception>
    public static string? Settle(this CopyRecords records, string text, Dictionary<Type, List<SqlData>> tables)
    {
        var claims = Claims(text);
        List<Type> settled = [];
        foreach (var contradiction in CopyJudge.Contradictions(claims, records))
            switch (contradiction.Kind)
            {
                case CopyContradictionKind.Account:
                    CloudCopyNotice.OtherAccounts(claims.Account, tables);
                    return null;
                // Kept under this account, a copy that names none is its own, sent by a game from before copies named
                // theirs: what it holds against the records is put right as in any other.
                case CopyContradictionKind.Unnamed:
                    break;
                case CopyContradictionKind.ArenaSeason:
                    Drop<PlayerSeasonData>(tables, settled);
                    break;
                case CopyContradictionKind.CoopSeason:
                    Drop<PlayerGVESeasonData>(tables, settled);
                    break;
                case CopyContradictionKind.Mail:
                    Claim(tables, contradiction.Mail, settled);
                    break;
                case CopyContradictionKind.End when Profile(tables) is { } profile:
                    CutEnd(profile, contradiction.End, contradiction.Told);
                    if (!settled.Contains(typeof(PlayerData)))
                        settled.Add(typeof(PlayerData));
                    break;
            }
        return settled.Count == 0 ? text : Rewrite(text, tables, settled);
    }

    private static PlayerData? Profile(Dictionary<Type, List<SqlData>> tables) =>
        tables.GetValueOrDefault(typeof(PlayerData)) is [PlayerData profile, ..] ? profile : null;

    private static void Drop<T>(Dictionary<Type, List<SqlData>> tables, List<Type> settled)
    {
        tables[typeof(T)] = [];
        settled.Add(typeof(T));
    }

    private static void Claim(Dictionary<Type, List<SqlData>> tables, long id, List<Type> settled)
    {
        var rows = tables.TryGetValue(typeof(DS_Mail), out var kept) ? kept : tables[typeof(DS_Mail)] = [];
        rows.RemoveAll(row => ((DS_Mail)row).MailID == id);
        rows.Add(new DS_Mail((int)id, (int)E_MailState.Open, false));
        if (!settled.Contains(typeof(DS_Mail)))
            settled.Add(typeof(DS_Mail));
    }

    // An end beyond what was told is cut to it, and with no end told the bought or granted state goes with it, since a
    // flag without an end would never lapse.
    private static void CutEnd(PlayerData profile, string name, long told)
    {
        foreach (var (end, set) in EndsOf(profile))
            if (end.Name == name)
                set(told > 0 ? Moment(told) : default);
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
