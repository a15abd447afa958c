using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The shop's holiday tabs while their holiday runs, for a player two chapters in with a few pumpkins.</summary>
public static class HolidayShopStages
{
    [WindowStage(WinName.GiftBagUI)]
    public static void Halloween(GameDriver game)
    {
        During(game, HolidayType.Halloween_2022);
        Player.player.pumpkin.GetObjDirect(9);
        ShopStages.OpenAt(game, NewGiftType.Halloween);
    }

    [WindowStage(WinName.GiftBagUI)]
    public static void HolidayGifts(GameDriver game)
    {
        During(game, HolidayType.ThanksgivingDay_2022);
        ShopStages.OpenAt(game, NewGiftType.HolidayGift);
    }

    /// <summary>A played save, on the second day of the holiday's next dates.</summary>
    public static void During(GameDriver game, HolidayType holiday)
    {
        ShopStages.Played(game);
        game.MoveTo(holiday);
    }
}
