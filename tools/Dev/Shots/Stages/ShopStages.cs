using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The shop at each of its tabs, for a player two chapters in.</summary>
public static class ShopStages
{
    [WindowStage(WinName.GiftBagUI)]
    public static void Gifts(GameDriver game) => OpenAt(game, NewGiftType.GigBag);

    [WindowStage(WinName.GiftBagUI)]
    public static void Diamonds(GameDriver game) => OpenAt(game, NewGiftType.Diamonds);

    [WindowStage(WinName.GiftBagUI)]
    public static void Gold(GameDriver game) => OpenAt(game, NewGiftType.Coins);

    [WindowStage(WinName.GiftBagUI)]
    public static void ArenaGold(GameDriver game) => OpenAt(game, NewGiftType.PVPGolds);

    [WindowStage(WinName.GiftBagUI)]
    public static void FreeGifts(GameDriver game) => OpenAt(game, NewGiftType.ADS);

    [WindowStage(WinName.GiftBagUI)]
    public static void Packages(GameDriver game) => OpenAt(game, NewGiftType.Packages);

    [WindowStage(WinName.FirstBuyPopWin)]
    public static void FirstPurchase(GameDriver game)
    {
        Played(game);
        game.Open(WinName.FirstBuyPopWin, FrameWork.Commercialization.PurchaseSystem.Instance.GetPurchaseItems(200002));
    }

    /// <summary>
    /// Opens the shop afresh at a tab, and puts away what pops up with it (the piggy bank's one-off tips), as a
    /// player would to see the tab.
    /// </summary>
    public static void OpenAt(GameDriver game, NewGiftType tab)
    {
        ClosePopups(game);
        // Opening the shop again over itself would only keep its tab.
        if (game.IsOpen(WinName.GiftBagUI))
        {
            UIController.Instance.Back();
            game.WaitForClosed(WinName.GiftBagUI);
        }
        game.Open(WinName.GiftBagUI, tab);
        game.WaitFor(WinName.GiftBagUI);
        game.StepSeconds(1);
        ClosePopups(game);
    }

    /// <summary>Puts away the pop-ups over the current window, one after another.</summary>
    public static void ClosePopups(GameDriver game)
    {
        var ui = UIController.Instance;
        for (var popup = ui.GetCurrentPopWin(); popup != WinName.None; popup = ui.GetCurrentPopWin())
        {
            ui.CloseWinImmediately(popup);
            game.StepSeconds(0.5f);
        }
    }

    /// <summary>Two chapters played, and a few levels up.</summary>
    public static void Played(GameDriver game)
    {
        if (Player.player.level.level > 1)
            return;
        game.WaitFor(WinName.MainUI);
        game.PassChapter(1);
        game.PassChapter(2);
        Player.player.level.AddLevel(5);
        game.StepSeconds(1);
    }

    /// <summary>The day after a week card is bought: the sign-in pays the day's reward and the card's bonus.</summary>
    [WindowStage(WinName.RewardTipWindowUI)]
    public static void CardDay(GameDriver game)
    {
        OpenAt(game, NewGiftType.Packages);
        var card = game.WaitFor<GiftBagUI>().Section<PackagesContent>()!.weekItem!;
        card.onBuySuccess("");
        RewardTipController.ClearAllReward();
        UIController.Instance.CloseWin(WinName.GiftBagUI);
        game.WaitForClosed(WinName.GiftBagUI);
        game.AdvanceClock(TimeSpan.FromDays(1));
        ClosePopups(game);
        game.Open(WinName.SignInPopUI);
        game.WaitFor(WinName.SignInPopUI);
        game.StepSeconds(1);
        // The day's own reward first, then the card's.
        if (game.IsShown("CollectButton"))
            game.Click("CollectButton");
        game.StepSeconds(1);
    }
}
