/*
 * Shows the arena's cup track for a given cup count, with or without the pass, and three pop-ups
 * that need no preparation. OpenTrack writes the standing to the player before it opens the
 * window.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The arena's cup track at a few standings, and its small pop-ups.</summary>
public static class CupPassStages
{
    [WindowStage(WinName.PVPLevelRewardUI)]
    public static void CupsEarly(GameDriver game) => OpenTrack(game, 450, hasPass: false);

    [WindowStage(WinName.PVPLevelRewardUI)]
    public static void CupsWithPass(GameDriver game)
    {
        OpenTrack(game, 1720, hasPass: true);
        // The level at 200 cups lies well below the 1720 set above, so it has been reached. It is
        // claimed twice, once with each value of the flag, to collect both of its rewards.
        var rate = CheckPassSystem.Instance.GetRateList().Find(level => level.cup == 200)!;
        CheckPassSystem.Instance.Claim(rate, true, out _);
        CheckPassSystem.Instance.Claim(rate, false, out _);
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
        // Two claims can bring up several reward tips in turn. Each gets a second to appear, the
        // loop ends when none is open, and four rounds is the limit.
        for (var tip = 0; tip < 4; tip++)
        {
            game.StepSeconds(1);
            if (!game.IsOpen(WinName.RewardTipWindowUI))
                break;
            game.Click("RewardTipWindowUI/CollectButton");
        }
    }

    [WindowStage(WinName.PVPCupPopUI)]
    public static void CupNotice(GameDriver game) => game.Open(WinName.PVPCupPopUI);

    [WindowStage(WinName.PVP_WatchADS)]
    public static void ArenaHelp(GameDriver game) => game.Open(WinName.PVP_WatchADS);

    [WindowStage(WinName.NoADsPopWin)]
    public static void NoAds(GameDriver game) => game.Open(WinName.NoADsPopWin);

    private static void OpenTrack(GameDriver game, int cups, bool hasPass)
    {
        var profile = Player.player;
        profile.cup = cups;
        profile.currentRankMaxcup = cups;
        profile.PVPcheckPass = hasPass;
        // A track left open by an earlier stage is closed and given one step to go, so the window
        // opens anew on the cups just set.
        if (game.IsOpen(WinName.PVPLevelRewardUI))
        {
            UIController.Instance.CloseWinImmediately(WinName.PVPLevelRewardUI);
            game.Step();
        }
        game.Open(WinName.PVPLevelRewardUI);
    }
}
