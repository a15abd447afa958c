using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The shop's holiday tabs while their holiday runs, for a player two chapters in with a few pumpkins.</summary>
public static class HolidayShopStages
{
    private const long HolidayDays = 5;

    [WindowStage(WinName.GiftBagUI)]
    public static void Halloween(GameDriver game)
    {
        During(game, HolidayType.Halloween_2022);
        Player.player.pumpkin.GetObjDirect(9);
        OpenAt(game, NewGiftType.Halloween);
    }

    [WindowStage(WinName.GiftBagUI)]
    public static void HolidayGifts(GameDriver game)
    {
        During(game, HolidayType.ThanksgivingDay_2022);
        OpenAt(game, NewGiftType.HolidayGift);
    }

    /// <summary>Lets the holiday run for a few days from now, with its end clock.</summary>
    public static void During(GameDriver game, HolidayType holiday)
    {
        ShopStages.Played(game);
        var holidays = HolidaySystem.Instance;
        holidays.isHoliday = true;
        holidays.runingDay = [holiday];
        Clock.AddOrUpdate(holiday + "end", TimeUtil.GetLocalTimeNow(), HolidayDays * 86400);
    }

    private static void OpenAt(GameDriver game, NewGiftType tab)
    {
        if (game.IsOpen(WinName.GiftBagUI))
        {
            UIController.Instance.Back();
            game.WaitForClosed(WinName.GiftBagUI);
        }
        game.Open(WinName.GiftBagUI, tab);
        game.WaitFor(WinName.GiftBagUI);
        game.StepSeconds(1);
    }
}
