using System.Globalization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>What the rank lists' requests and lines share: who the player is and how portraits and ranks are named.</summary>
public static class RankListNet
{
    public const string Success = "200";

    /// <summary>The server's code that forbids another try.</summary>
    public const string NoRetry = "99999";

    public const int Channel = 3;

    public static string PlayerId => GamePlay.ServerUserId;

    /// <summary>The id of the portrait that the player wears; 0 when it has no row.</summary>
    public static int HeadId =>
        DataMgr.Instance.GetSqlService<PortraitData>().Where(row => row.icon == Player.player.HeadImage)?.ID ?? 0;

    /// <summary>What a list's entry request tells the server of the player; the week's list also its best cups.</summary>
    public static HttpArgs JoinArgs(int? maxCup = null)
    {
        HttpArgs args = new() { { "cup", Player.player.cup } };
        if (maxCup is { } best)
            args.Add("maxCup", best);
        args.Add("level", RankLevel);
        args.Add("playerId", PlayerId);
        args.Add("name", Player.player.nickName);
        args.Add("head", HeadId);
        args.Add("channel", Channel);
        return args;
    }

    /// <summary>The level of the player's rank, as the lists show it beside a name.</summary>
    public static int RankLevel
    {
        get
        {
            var id = RankSystem.Instance.currentRankInfo.ID;
            return DataMgr.Instance.GetSqlService<RankData>().Where(row => row.ID == id)?.rankLevel ?? 1;
        }
    }

    /// <summary>The icon of a portrait id; an unknown id shows the first portrait rather than nothing.</summary>
    public static string PortraitIcon(int id)
    {
        var portraits = DataMgr.Instance.GetSqlService<PortraitData>();
        return (portraits.Where(row => row.ID == id) ?? portraits.Where())?.icon ?? "";
    }

    public static RankInfo? RankOfLevel(int level) =>
        level < 1 || DataMgr.Instance.GetSqlService<RankData>().Where(row => row.rankLevel == level) is not { } row
            ? null
            : RankSystem.Instance.GetRankInfo(row.ID);

    /// <summary>Milliseconds since the epoch on the server's clock.</summary>
    public static long TimeStamp => Util.ConvertDateTimeToUnixTime(TimeUtil.GetServerTimeNow());

    /// <summary>Seconds since the epoch on the server's clock.</summary>
    public static long NowSeconds => Util.ConvertDateTimeToUnixTime(true);

    public static string Culture(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
