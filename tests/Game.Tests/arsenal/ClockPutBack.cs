namespace Windage.Game.Tests.Arsenal;

/// <summary>Closes the game with an upgrade under way and starts it again with its clock or its zone moved.</summary>
public static class ClockPutBack
{
    /// <summary>Hours the clock is moved and the zone started in: a day back, or the last zone east.</summary>
    public static TheoryData<double, string> Moves => new() { { -24, "utc" }, { 0, "+14" } };

    public static void Reopen(GameDriver game, double hoursMoved, string zone, Action<GameDriver> again)
    {
        game.Quit();
        game.Clock.ShiftCalendar(TimeSpan.FromHours(hoursMoved));
        Scenario.Run(again, game.Resumed with { TimeZone = Zones.Of(zone) });
    }
}
