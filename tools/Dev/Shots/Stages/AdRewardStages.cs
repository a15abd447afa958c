/*
 * Opens the advertisement reward windows directly, with the purchase type and window style that
 * choose what is offered, or with no arguments for the drone's window. Each stage leaves its
 * window open as its last act.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The offers of a reward for an advertisement, as the windows that queue them pass their arguments.</summary>
public static class AdRewardStages
{
    [WindowStage(WinName.PlayAdsRewardWindowUI)]
    public static void Gold(GameDriver game)
    {
        // The chapter is passed before the window opens, so the gold offer is built on a save that
        // has got that far.
        game.PassChapter(1);
        game.Open(WinName.PlayAdsRewardWindowUI, PurchaseType.Gold, PlayAdsRewardWindowUI.WindowStyle.PVE);
    }

    [WindowStage(WinName.PlayAdsRewardWindowUI)]
    public static void Diamonds(GameDriver game) =>
        game.Open(WinName.PlayAdsRewardWindowUI, PurchaseType.Diamond, PlayAdsRewardWindowUI.WindowStyle.PVE);

    [WindowStage(WinName.PlayAdsRewardWindowUI)]
    public static void ArenaGold(GameDriver game) =>
        game.Open(WinName.PlayAdsRewardWindowUI, PurchaseType.PVPGold, PlayAdsRewardWindowUI.WindowStyle.PVP);

    [WindowStage(WinName.PlayAdsWuRenJi)]
    public static void Drone(GameDriver game) => game.Open(WinName.PlayAdsWuRenJi);
}
