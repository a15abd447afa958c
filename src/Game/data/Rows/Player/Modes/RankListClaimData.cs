namespace FrameWork.Data;

/// <summary>
/// A rank list whose final reward was granted: kept in the same save as the grant, so that asking the server again
/// after a crash never pays twice.
/// </summary>
public sealed class RankListClaimData : SqlData
{
    public int list { get; set; } // 0 hourly, 1 daily, 2 weekly
    public string team { get; set; } = ""; // the list's id on the server
    public long createdTime { get; set; } // the list's start, in Unix seconds

    public static RankListClaimData[]? DefineDefault() => null;
}
