using FrameWork;
using Windage.Dev.Soak;

namespace Windage.Game.Tests.Tools;

/// <summary>What the soak's summary says a run met: a corner it never reached must be named, not passed over.</summary>
public sealed class SoakCoverageTests
{
    private static readonly DateTimeOffset Noon = new(2027, 10, 31, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(2, 1)] // the clock moved past the end
    [InlineData(1, 1)] // onto the end itself
    [InlineData(0.5, 0)] // short of it
    [InlineData(-3, 0)] // back, away from it
    public void An_end_counts_when_the_clock_passes_it_between_two_looks(double hoursOn, int counted)
    {
        var coverage = new Coverage();
        coverage.PassTime(Noon, [(Coverage.HolidayEnd, Noon.AddHours(1))]);
        coverage.PassTime(Noon.AddHours(hoursOn), [(Coverage.HolidayEnd, Noon.AddHours(1))]);
        Assert.Equal(counted, coverage.CountOf(Coverage.HolidayEnd));
    }

    [Fact]
    public void An_end_is_counted_once_however_long_the_clock_stays_past_it()
    {
        var coverage = new Coverage();
        // The season's end stays where it was until the player takes the ended season's rewards.
        foreach (var hours in (int[])[0, 2, 3, 50])
            coverage.PassTime(Noon.AddHours(hours), [(Coverage.ArenaSeasonEnd, Noon.AddHours(1))]);
        Assert.Equal(1, coverage.CountOf(Coverage.ArenaSeasonEnd));
    }

    [Fact]
    public void The_summary_adds_up_the_careers_and_names_what_none_met()
    {
        var (first, second) = (new Coverage(), new Coverage());
        first.CountBattle("arena");
        second.CountBattle("arena");
        second.CountBattle("DailyMission");
        first.Saw(WinName.MainUI);
        second.Saw(WinName.MainUI);
        second.Saw(WinName.PVPmainUI);
        first.Count(Coverage.Start);
        second.Count(Coverage.Start);

        var summary = Coverage.Merge([first, second]).Summary().ToList();

        Assert.StartsWith("Battles: 0 story, 0 boss, 2 arena, 0 co-op, 0 hunt, 0 gallery, 1 DailyMission", summary[0]);
        Assert.EndsWith("never: story, boss, co-op, hunt, gallery", summary[0]);
        var windows = Enum.GetValues<WinName>().Length - 1;
        Assert.StartsWith($"Windows shown: 2 of {windows}; never: SubpageUI, ", summary[1]);
        Assert.DoesNotContain(" MainUI,", summary[1]);
        Assert.DoesNotContain(" PVPmainUI,", summary[1]);
        Assert.DoesNotContain("None", summary[1]);
        Assert.Contains("2 starts", summary[2]);
        Assert.Contains("never: new saves, advanced saves, arena season ends", summary[2]);
    }
}
