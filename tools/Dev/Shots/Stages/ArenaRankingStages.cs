/*
 * Brings the hourly, daily and weekly ranking windows up with their lists filled. The hour and day
 * stages prepare a played save, unlock the list, request its data and wait for it to open before
 * they open the window; the weekly one leaves that preparation to RankListStages. Listed then
 * holds the stage until the content shows, and the list stages go on from the task stages with one
 * click.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The hourly, daily and weekly ranking windows, with their lists from the game's server.</summary>
public static class ArenaRankingStages
{
    [WindowStage(WinName.PVPHourRankingUI)]
    public static void Hour(GameDriver game)
    {
        ShopStages.Played(game);
        Player.player.UnlockPVPHourRankList = true;
        var hour = ChallengeSystem.Instance;
        hour.RequestUserInfo(null);
        // The answer comes while frames run, so the window must wait for isopen.
        game.WaitUntil(() => hour.isopen, 10, "the hour's list to open");
        game.Open(WinName.PVPHourRankingUI);
        Listed(game, "PVPHourRankingUI");
    }

    [WindowStage(WinName.PVPDayRankingUI)]
    public static void DayTasks(GameDriver game)
    {
        ShopStages.Played(game);
        Player.player.UnlockPVPDayRankList = true;
        var day = DayRankListSystem.Instance;
        day.RequestUserInfo(null);
        game.WaitUntil(() => day.isopen, 10, "the day's list to open");
        game.Open(WinName.PVPDayRankingUI);
        Listed(game, "PVPDayRankingUI");
    }

    [WindowStage(WinName.PVPDayRankingUI)]
    public static void DayList(GameDriver game)
    {
        DayTasks(game);
        game.Click("RankListBtn");
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.PVPWeekRankingUI)]
    public static void WeekTasks(GameDriver game)
    {
        RankListStages.OpenWeek(game);
        game.Open(WinName.PVPWeekRankingUI);
        Listed(game, "PVPWeekRankingUI");
    }

    [WindowStage(WinName.PVPWeekRankingUI)]
    public static void WeekList(GameDriver game)
    {
        WeekTasks(game);
        game.Click("RankListBtn");
        game.StepSeconds(0.5f);
    }

    private static void Listed(GameDriver game, string window)
    {
        var name = Enum.Parse<WinName>(window);
        // A view that is not there yet gives null, which is not equal to true, so the wait goes on
        // instead of throwing.
        game.WaitUntil(
            () => UIController.Instance.View<PVPRankingWindow>(name)?.ShowContent.ActiveSelf == true,
            20,
            "the list to arrive"
        );
        game.StepSeconds(0.5f);
    }
}
