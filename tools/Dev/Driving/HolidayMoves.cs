using FrameWork;

namespace Windage.Dev;

/// <summary>Moves through the holiday hubs: the calendar moved to a holiday, a hub opened on a tab, its cells found.</summary>
public static class HolidayMoves
{
    /// <summary>Moves the calendar to the second day of the holiday's next dates, where the game starts it itself.</summary>
    public static void MoveTo(this GameDriver game, HolidayType holiday)
    {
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

    /// <summary>Opens the winter hub, or brings it to the tab when it is open.</summary>
    public static CurrencyHolidayShowUI OpenWinterHub(this GameDriver game, int tab = CurrencyHolidayShowUI.GiftTab)
    {
        if (!game.IsOpen(WinName.CurrencyHolidayShowUI))
        {
            game.Open(WinName.CurrencyHolidayShowUI);
            game.WaitFor(WinName.CurrencyHolidayShowUI);
        }
        var hub = game.WaitFor<CurrencyHolidayShowUI>();
        hub.OnTabClick(tab, true);
        game.Step();
        return hub;
    }

    /// <summary>The shown task cell of a kind (advertisements, arena, co-op, holiday missions).</summary>
    public static CurrencyTask TaskCell(this CurrencyHolidayShowUI hub, int kind) =>
        hub
            .TaskContent.Children.Select(cell => cell.Owner)
            .Where(cell => cell.IsActive)
            .Select(cell => cell.Get<CurrencyTask>())
            .First(cell => cell?.task?.info == kind)!;

    /// <summary>The shown shop cell of a row.</summary>
    public static CurrencyShopItem ShopCell(this CurrencyHolidayShowUI hub, int rowId) =>
        hub
            .ShopContent.Children.Select(cell => cell.Owner)
            .Where(cell => cell.IsActive)
            .Select(cell => cell.Get<CurrencyShopItem>())
            .First(cell => cell?.data?.ID == rowId)!;
}
