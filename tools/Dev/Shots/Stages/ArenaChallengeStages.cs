using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The arena's challenge windows, on a save that has played and earned points in the running challenge.</summary>
public static class ArenaChallengeStages
{
    [WindowStage(WinName.PVPActivityUI)]
    public static void List(GameDriver game)
    {
        Started(game);
        game.Open(WinName.PVPActivityUI);
    }

    [WindowStage(WinName.PVPActivityDetailUI)]
    public static void Running(GameDriver game)
    {
        var running = Started(game);
        game.Open(WinName.PVPActivityDetailUI, running);
    }

    [WindowStage(WinName.PVPActivityDetailUI)]
    public static void Rules(GameDriver game)
    {
        Running(game);
        game.Click("Rule_btn");
    }

    /// <summary>The challenges begun, with points in the running one past two tiers and its first reward claimed.</summary>
    public static PVPActivityInfo Started(GameDriver game)
    {
        ShopStages.Played(game);
        Player.player.UnlockNewPVPActivity();
        game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
        var system = PVPActivitySystem.Instance;
        system.StartRun();
        game.WaitUntil(() => system.RuningActivity.Count > 0, 10, "the challenges' period");
        var running = system.GetRuningActivity()![0];
        running.SetIntegral(640);
        foreach (var info in system.GetAllActivity())
            if (!info.IsRuning && !system.CheckWaiting(info.GetEnumType()))
                info.SetIntegral(180);
        return running;
    }
}
