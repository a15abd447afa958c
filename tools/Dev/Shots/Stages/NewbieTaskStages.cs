/*
 * Opens the seven-day task window in three states that build on one another: LockedDay runs
 * FourthDay, which runs FirstDay if the week has not come that far.
 */
using FrameWork;
using NewbieTask;

namespace Windage.Dev.Shots;

/// <summary>The seven-day tasks on the first day, and half-way through the week. Each stage goes on from the last.</summary>
public static class NewbieTaskStages
{
    private static NewbieTaskController Tasks => NewbieTaskController.Instance;

    [WindowStage(WinName.NewbieTaskWindowUI)]
    public static void FirstDay(GameDriver game)
    {
        if (!Tasks.CanEnterNewbieTask())
            game.PassToNewbieTasks();
        game.OpenNewbieTasks();
    }

    [WindowStage(WinName.NewbieTaskWindowUI)]
    public static void FourthDay(GameDriver game)
    {
        // Index 3 is the fourth day. Once it is unlocked the preparation is skipped, so a repeated
        // run neither passes the missions nor moves the clock by another three and a half days.
        if (!Tasks.newbieDayTasks[3].isUnlock)
        {
            FirstDay(game);
            Tasks.newbieDayTasks[0].tasks[0].CollectTask();
            game.CloseNewbieTasks();
            for (var mission = 100107; mission <= 100112; mission++)
                game.Pass(mission);
            game.Pass(200101);
            game.AdvanceClock(TimeSpan.FromDays(3.5));
        }
        game.OpenNewbieTasks();
    }

    [WindowStage(WinName.NewbieTaskWindowUI)]
    public static void LockedDay(GameDriver game)
    {
        FourthDay(game);
        game.Click("day6");
    }
}
