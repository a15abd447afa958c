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
}
