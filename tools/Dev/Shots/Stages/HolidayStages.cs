/*
 * Puts the game into a running holiday and brings up one of its windows, ready to be looked at.
 * The stages reach the holiday through HolidayShopStages.During, called directly or by one of the
 * private helpers OpenHub, Notice and OpenWinter, which then open the window and let it settle for
 * a second. A stage that needs a certain player state sets it on the shared Player.player before
 * the window opens. The save and the open windows carry over from one stage to the next, so the
 * helpers check what is already on screen first.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Shots;

/// <summary>The holiday hubs and their pop-ups while their holiday runs, for a player two chapters in.</summary>
public static class HolidayStages
{
    [WindowStage(WinName.SubpageUI)]
    public static void WinterEntry(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        Player.player.SetPVPState(3);
        // The level-up and piggy bank notices that the played missions raise are put away first, as a player would
        // before going on to the loadout; opened over them, the loadout would leave them on screen.
        ShopStages.ClosePopups(game);
        game.Open(WinName.SubpageUI);
        game.WaitFor(WinName.SubpageUI);
        game.StepSeconds(1);
    }

    /// <summary>The main lobby once the holiday's notice is closed, with its way back to the holiday.</summary>
    [WindowStage(WinName.MainUI)]
    public static void WinterLobby(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        ShopStages.ClosePopups(game);
        game.StepSeconds(1);
    }

    /// <summary>The arena's lobby while the winter fair runs, its badge beside the player's figure.</summary>
    [WindowStage(WinName.PVPmainUI)]
    public static void WinterArena(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        ShopStages.ClosePopups(game);
        ArenaLobbyStages.Climb(game, 1300);
        game.Open(WinName.PVPmainUI);
        ArenaLobbyStages.ReadNotices(game);
        // A second round, because the climb, the arena's opening and its notices all come after
        // the first one and may have raised pop-ups of their own.
        ShopStages.ClosePopups(game);
        game.StepSeconds(1);
    }

    /// <summary>The co-op lobby while the winter fair runs.</summary>
    [WindowStage(WinName.GVEmainUI)]
    public static void WinterCoop(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        ShopStages.ClosePopups(game);
        CoopStages.Lobby(game);
    }

    /// <summary>
    /// Needs no preparation of its own: OpenWinter moves to the holiday, opens the hub if it is
    /// closed and picks the tab.
    /// </summary>
    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterGift(GameDriver game) => OpenWinter(game, CurrencyHolidayShowUI.GiftTab);

    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterTasks(GameDriver game)
    {
        // The holiday is entered before the player's state is changed, so the changes are made
        // with the clock already on it. OpenWinter enters it once more before it shows the tab.
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        Player.player.SetPVPState(3);
        Player.player.AddGveEndTotalCount();
        OpenWinter(game, CurrencyHolidayShowUI.TaskTab);
    }

    /// <summary>The tasks once the day's advertisements are all watched, their button done for the day.</summary>
    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterTasksWatched(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        // Both views are counted before OpenWinter selects the tab, so the tab comes up with the
        // count already reached.
        Player.player.AddChristmasAd();
        Player.player.AddChristmasAd();
        OpenWinter(game, CurrencyHolidayShowUI.TaskTab);
    }

    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterPacks(GameDriver game) => OpenWinter(game, CurrencyHolidayShowUI.Gift2Tab);

    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterShop(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        // Tops the balance up only when it is low, so repeated runs do not pile it up: 150 becomes
        // 470, while 250 stays as it is. Either way the shop opens with at least 200.
        if (Player.player.PlayerCurrencyIntegral < 200)
            Player.player.AddCurrencyIntegral(320);
        OpenWinter(game, CurrencyHolidayShowUI.ShopTabIndex);
    }

    [WindowStage(WinName.BuyCurrencyGoodWindowUI)]
    public static void WinterTrade(GameDriver game)
    {
        // Runs the whole shop stage first, so the trade window opens over the shop tab with the
        // balance already topped up.
        WinterShop(game);
        // The exclamation mark only quiets the compiler: the stage relies on the goods table
        // having a row 103, and a missing row would reach the window as null.
        var row = DataMgr.Instance.GetSqlService<HolidayGoodsData>().Where(goods => goods.ID == 103)!;
        // The window is handed a callback that does nothing, in place of a caller's own. It needs
        // this typed local, since a bare lambda passed as an untyped argument has no delegate
        // type.
        Action<int> none = _ => { };
        game.Open(WinName.BuyCurrencyGoodWindowUI, row, none);
        game.WaitFor(WinName.BuyCurrencyGoodWindowUI);
        game.Click("addBtn");
        game.StepSeconds(1);
    }

    /// <summary>The winter fair's head frame, traded for its candy.</summary>
    [WindowStage(WinName.RewardTipWindowUI)]
    public static void WinterFrame(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        // Added without the test that WinterShop makes, because this stage goes through with a
        // trade: every run brings its own 300 to pay from.
        Player.player.AddCurrencyIntegral(300);
        OpenWinter(game, CurrencyHolidayShowUI.ShopTabIndex);
        var hub = UIController.Instance.View<CurrencyHolidayShowUI>(WinName.CurrencyHolidayShowUI)!;
        // The trade passes through three windows in turn: the cell's button brings up the
        // confirmation, its button brings up the reward, and each wait keeps the next step from
        // running before its window is there.
        game.Click(hub.ShopCell(101).Buy);
        game.Click(game.WaitFor<BuyCurrencyGoodWindowUI>().ConfirmButton);
        game.WaitFor(WinName.RewardTipWindowUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.HalloweenShowUI)]
    public static void HallowGift(GameDriver game) => OpenHub(game, HolidayType.Halloween, true);

    [WindowStage(WinName.HalloweenShowUI)]
    public static void HallowActivity(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Halloween);
        // Ten battles are counted before OpenHub opens the window, so the page is built with them
        // in place.
        for (var battle = 0; battle < 10; battle++)
            Player.player.AddGveEndTotalCount();
        OpenHub(game, HolidayType.Halloween, false, true);
    }

    [WindowStage(WinName.HalloweenShowUI)]
    public static void PumpkinTasks(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Halloween_2022);
        Player.player.SetPVPState(2);
        OpenHub(game, HolidayType.Halloween_2022, false, true);
    }

    [WindowStage(WinName.HalloweenShowUI)]
    public static void HarvestTasks(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.ThanksgivingDay_2022);
        Player.player.SetPVPState(3);
        OpenHub(game, HolidayType.ThanksgivingDay_2022, false);
        // The tab is chosen by calling the hub's own handler, which needs the view that OpenHub
        // has just waited for. The extra second lets the new tab settle, as OpenHub's own second
        // was spent on the tab it opened with.
        Hub.OnTabClick(HalloweenShowUI.TaskTab);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.HalloweenShowUI)]
    public static void HarvestShop(GameDriver game)
    {
        OpenHub(game, HolidayType.ThanksgivingDay_2022, false);
        Hub.OnTabClick(2);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.HalloweenPopUI)]
    public static void HallowNotice(GameDriver game) => Notice(game, HolidayType.Halloween);

    [WindowStage(WinName.HalloweenPopUI)]
    public static void HarvestNotice(GameDriver game) => Notice(game, HolidayType.ThanksgivingDay_2022);

    [WindowStage(WinName.HalloweenPopUI)]
    public static void WinterNotice(GameDriver game) => Notice(game, HolidayType.Christmas_2022);

    [WindowStage(WinName.ChristmasShowUI)]
    public static void ChristmasPage(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        // Earned before the page opens, so the page comes up with the diamonds already in hand.
        Player.player.diamond.Earn(800);
        game.Open(WinName.ChristmasShowUI);
        game.WaitFor(WinName.ChristmasShowUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.BuyChristmasWeaponUI)]
    public static void ChristmasWeapons(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        game.Open(WinName.BuyChristmasWeaponUI);
        game.WaitFor(WinName.BuyChristmasWeaponUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.RuleWindow)]
    public static void WinterRules(GameDriver game)
    {
        WinterGift(game);
        // What the save's clock brought up over the hub (a level reached, an offer) is put away first.
        for (var popup = UIController.Instance.GetCurrentPopWin(); popup != WinName.None; )
        {
            UIController.Instance.CloseWinImmediately(popup);
            // Lets the closing take effect and a waiting pop-up come forward before the question
            // is asked again. The loop ends only when no pop-up is current, so the click on the
            // tips button below goes to the hub.
            game.Step(2);
            popup = UIController.Instance.GetCurrentPopWin();
        }
        game.Click("tipsBtn");
        game.WaitFor(WinName.RuleWindow);
        game.StepSeconds(1);
    }

    /// <summary>
    /// Looked up afresh at every use, since OpenHub may have replaced the window. Use it only after
    /// OpenHub, while the hub is open.
    /// </summary>
    private static HalloweenShowUI Hub => UIController.Instance.View<HalloweenShowUI>(WinName.HalloweenShowUI)!;

    private static void OpenHub(GameDriver game, HolidayType holiday, params object?[] args)
    {
        HolidayShopStages.During(game, holiday);
        // A hub still open from an earlier stage was opened with that stage's arguments, so it is
        // closed and opened again. CloseWin does not finish at once, hence the wait before the
        // same window is opened anew.
        if (game.IsOpen(WinName.HalloweenShowUI))
        {
            UIController.Instance.CloseWin(WinName.HalloweenShowUI);
            game.WaitForClosed(WinName.HalloweenShowUI);
        }
        game.Open(WinName.HalloweenShowUI, args);
        game.WaitFor(WinName.HalloweenShowUI);
        game.StepSeconds(1);
    }

    private static void Notice(GameDriver game, HolidayType holiday)
    {
        HolidayShopStages.During(game, holiday);
        // A notice may already be up, from the move to the holiday or from an earlier stage. It is
        // dropped at once, so that the one opened below belongs to this holiday.
        if (game.IsOpen(WinName.HalloweenPopUI))
            UIController.Instance.CloseWinImmediately(WinName.HalloweenPopUI);
        game.Open(WinName.HalloweenPopUI);
        game.WaitFor(WinName.HalloweenPopUI);
        game.StepSeconds(1);
    }

    /// <summary>
    /// Unlike OpenHub, this keeps a hub that is already open and only switches its tab: WinterPacks
    /// run after WinterGift can go on in the same window. The check comes after During, which may
    /// itself change what is on screen.
    /// </summary>
    private static void OpenWinter(GameDriver game, int tab)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        if (!game.IsOpen(WinName.CurrencyHolidayShowUI))
        {
            game.Open(WinName.CurrencyHolidayShowUI);
            game.WaitFor(WinName.CurrencyHolidayShowUI);
        }
        UIController.Instance.View<CurrencyHolidayShowUI>(WinName.CurrencyHolidayShowUI)!.OnTabClick(tab, false);
        game.StepSeconds(1);
    }
}
