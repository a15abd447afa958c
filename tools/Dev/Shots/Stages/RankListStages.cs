using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The rank lists' windows, with the week and the day fetched from the game's server.</summary>
public static class RankListStages
{
    [WindowStage(WinName.RankListAwardPopWin)]
    public static void WeekRewards(GameDriver game)
    {
        OpenWeek(game);
        game.Open(WinName.RankListAwardPopWin, RankListEnum.WeekRankList);
    }

    [WindowStage(WinName.RankListAwardPopWin)]
    public static void DayRewards(GameDriver game)
    {
        ShopStages.Played(game);
        Player.player.UnlockPVPDayRankList = true;
        var day = DayRankListSystem.Instance;
        day.RequestUserInfo(null);
        game.WaitUntil(() => day.isopen, 10, "the day's list to open");
        day.RequestRankListInfo();
        game.WaitUntil(() => day.rewardList.Count > 0, 10, "the day's ranking");
        game.Open(WinName.RankListAwardPopWin, RankListEnum.DayRankList);
    }

    /// <summary>The running week, its offers, tiers and tasks as the server sends them.</summary>
    public static void OpenWeek(GameDriver game)
    {
        ShopStages.Played(game);
        Player.player.UnlockPVPWeekRankList = true;
        var week = WeekRankListSystem.Instance;
        week.RequestUserInfo(null);
        game.WaitUntil(() => week.getTaskAndReward, 10, "the week's configuration");
    }
}
