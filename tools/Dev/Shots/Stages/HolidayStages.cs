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
        game.Open(WinName.SubpageUI);
        game.WaitFor(WinName.SubpageUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterGift(GameDriver game) => OpenWinter(game, CurrencyHolidayShowUI.GiftTab);

    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterTasks(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        Player.player.SetPVPState(3);
        Player.player.AddGveEndTotalCount();
        OpenWinter(game, CurrencyHolidayShowUI.TaskTab);
    }

    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterPacks(GameDriver game) => OpenWinter(game, CurrencyHolidayShowUI.Gift2Tab);

    [WindowStage(WinName.CurrencyHolidayShowUI)]
    public static void WinterShop(GameDriver game)
    {
        HolidayShopStages.During(game, HolidayType.Christmas_2022);
        if (Player.player.PlayerCurrencyIntegral < 200)
            Player.player.AddCurrencyIntegral(320);
        OpenWinter(game, CurrencyHolidayShowUI.ShopTabIndex);
    }

    [WindowStage(WinName.BuyCurrencyGoodWindowUI)]
    public static void WinterTrade(GameDriver game)
    {
        WinterShop(game);
        var row = DataMgr.Instance.GetSqlService<HolidayGoodsData>().Where(goods => goods.ID == 103)!;
        Action<int> none = _ => { };
        game.Open(WinName.BuyCurrencyGoodWindowUI, row, none);
        game.WaitFor(WinName.BuyCurrencyGoodWindowUI);
        game.Click("addBtn");
        game.StepSeconds(1);
    }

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
