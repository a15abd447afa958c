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

    /// <summary>Moves the calendar to the second day of the holiday's next dates, where the game starts it itself.</summary>
    public static void During(GameDriver game, HolidayType holiday)
    {
        ShopStages.Played(game);
        var holidays = HolidaySystem.Instance;
        if (holidays.IsInHoloday(holiday))
            return;
        var now = TimeUtil.GetLocalTimeNow(false);
        var dates =
            holidays.holidayList.Find(item => item.name == holiday && item.endTime > now.AddDays(2))
            ?? throw new InvalidOperationException($"No dates of {holiday} lie ahead in the holiday table.");
        game.AdvanceClock(dates.startTime.AddDays(1) - now);
        game.Step();
        if (!holidays.IsInHoloday(holiday))
            throw new InvalidOperationException(
                $"{holiday} did not start on its dates: {TimeUtil.GetLocalTimeNow(false)}, {string.Join(",", holidays.runingDay)}, {Clock.Get(holiday + "start")?.GetCDTime()}"
            );
    }
}
