namespace Windage.Routes;

/// <summary>
/// What the server reads of a cloud copy, by the names of the save's tables and columns: whose copy it is, and what of
/// it the server's own records can contradict.
/// </summary>
public static class CopyFields
{
    public const string Profile = "PlayerData";

    /// <summary>
    /// The section that names the account whose copy it is, <c>{"CopyAccount":"id"}</c>, after the tables'; a copy from
    /// before the game wrote it names none. It is no table, so a restore passes it over.
    /// </summary>
    public const string Account = "CopyAccount";

    /// <summary>The reply's code to an upload that the server's records of the account contradict.</summary>
    public const int Refused = 4010;

    /// <summary>The reply's code to an upload of a copy made before the one that the server keeps of the career.</summary>
    public const int Behind = 4011;

    /// <summary>The profile's column that holds the stamp under which the copy was made (<see cref="CopyStamp"/>).</summary>
    public const string Stamp = "UpDateDataVersion";

    public const string ArenaSeason = "PlayerSeasonData";
    public const string CoopSeason = "PlayerGVESeasonData";
    public const string SeasonId = "currentID";

    public const string Mail = "DS_Mail";
    public const string MailId = "MailID";
    public const string MailState = "State";

    /// <summary>A mail's states that follow its claim: opened and claimed, or deleted.</summary>
    public static readonly int[] Claimed = [2, 4];

    /// <summary>The profile's columns that hold the end of something bought.</summary>
    public static readonly string[] Ends =
    [
        "VipTime",
        "VipLocalTime",
        "PVPPremiumPlusEndTime",
        "PVPPremiumPlusLocalEndTime",
        "weekMonthEndTime",
    ];

    /// <summary>
    /// The profile's flags of what is bought or granted to an end, each with the end columns of which it needs one: every
    /// purchase gives its end, so a flag held with none would never run out.
    /// </summary>
    public static readonly (string Flag, string[] Ends)[] Terms =
    [
        ("IsVipServer", ["VipTime"]),
        ("IsVip", ["VipTime", "VipLocalTime"]),
        ("IsVipPlus", ["PVPPremiumPlusEndTime"]),
    ];

    /// <summary>More than the longest thing sold, a year of VIP, adds to a running end.</summary>
    public static readonly TimeSpan LongestPurchase = TimeSpan.FromDays(367);

    /// <summary>A copy's end may be later than the one that the game told the server by no more than this.</summary>
    public static readonly TimeSpan EndSlack = TimeSpan.FromDays(1);

    /// <summary>
    /// The column whose period one of this column begins after, if any: a granted VIP or VIP plus follows on from the
    /// bought one while that runs, so that the days granted are not spent while the bought ones run too.
    /// </summary>
    public static string? FollowsOn(string name) =>
        name switch
        {
            "VipLocalTime" => "VipTime",
            "PVPPremiumPlusLocalEndTime" => "PVPPremiumPlusEndTime",
            _ => null,
        };

    /// <summary>
    /// Whether one more purchase can have given this end (Unix seconds) at <paramref name="now"/>: no later than
    /// <see cref="LatestPurchasable"/>.
    /// </summary>
    public static bool IsPurchasable(
        string name,
        long end,
        long now,
        IReadOnlyDictionary<string, long> before,
        IReadOnlyDictionary<string, long> ends
    ) => end <= LatestPurchasable(name, now, before, ends);

    /// <summary>
    /// The latest end that one more purchase can give the column at <paramref name="now"/>: a period begins at the
    /// latest of now, the column's own end told before (<paramref name="before"/>) and the end of the period that it
    /// follows on from (<paramref name="ends"/>, as now told), and runs for at most the longest purchase.
    /// </summary>
    public static long LatestPurchasable(
        string name,
        long now,
        IReadOnlyDictionary<string, long> before,
        IReadOnlyDictionary<string, long> ends
    )
    {
        var start = Math.Max(now, before.GetValueOrDefault(name));
        if (FollowsOn(name) is { } followed)
            start = Math.Max(start, Math.Max(before.GetValueOrDefault(followed), ends.GetValueOrDefault(followed)));
        return start + (long)LongestPurchase.TotalSeconds;
    }

    /// <summary>The separator between a copy's tables.</summary>
    public const char Separator = '*';

    /// <summary>
    /// A copy's sections, split at its separators but not at one that an older save left inside a value; no more than
    /// <paramref name="most"/>, the last of which then holds the rest.
    /// </summary>
    public static List<string> Sections(string text, int most = int.MaxValue)
    {
        List<string> sections = [];
        var (isInValue, start) = (false, 0);
        for (var i = 0; i < text.Length && sections.Count < most - 1; i++)
            if (text[i] == '\\')
                i++;
            else if (text[i] == '"')
                isInValue = !isInValue;
            else if (text[i] == Separator && !isInValue)
            {
                sections.Add(text[start..i]);
                start = i + 1;
            }
        sections.Add(text[start..]);
        return sections;
    }
}
