/*
 * Checks the verdicts HumanRun draws from bare figures such as places, tries and first-try wins.
 * The theory covers the arena rule alone; the fact builds verdicts for the other modes and feeds
 * some of them on to the summary line and the exit code.
 */
using Windage.Dev.Missions;

namespace Windage.Game.Tests;

// What a person's run through every mode says, from its figures alone: no game is played.
public class HumanRunTests
{
    /// <summary>
    /// One top-three place in three matches is exactly a third and holds; one in six falls short,
    /// two in six holds. A single fault fails even a perfect set of places, and so does having no
    /// matches.
    /// </summary>
    [Theory]
    [InlineData("1 4 5", 0, true)]
    [InlineData("3 4 5 6 7 8", 0, false)]
    [InlineData("1 2 5 6 7 8", 0, true)]
    [InlineData("1 2 3", 1, false)]
    [InlineData("", 0, false)]
    public void An_arena_at_entry_level_holds_with_a_third_of_its_matches_in_the_top_three(
        string places,
        int faults,
        bool holds
    ) =>
        Assert.Equal(
            holds,
            HumanRun
                .ArenaVerdict([.. places.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)], faults)
                .Holds
        );

    [Fact]
    public void A_mode_falls_short_on_one_miss_and_the_run_then_fails()
    {
        // Three tries still hold and four do not; null stands for a stage never won.
        var bosses = HumanRun.WithinTries("bosses", [("200101", 1), ("200102", 3)]);
        var coop = HumanRun.WithinTries("co-op", [("tier 1", 1), ("tier 2", null)]);
        var hunts = HumanRun.WithinTries("hunts", [("ground 1", 4)]);
        // The first chapter wants 80 % at the first try, a later one 60 %, and every chapter must be reached.
        var story = HumanRun.StoryVerdict([(10, 8), (5, 3)], chapters: 2);
        var shortFirst = HumanRun.StoryVerdict([(10, 7), (5, 5)], chapters: 2);
        // A flawless first chapter cannot make up for a second with no missions played.
        var unreached = HumanRun.StoryVerdict([(10, 10), (0, 0)], chapters: 2);

        Assert.Equal(
            [true, false, false, true, false, false],
            new[] { bosses, coop, hunts, story, shortFirst, unreached }.Select(verdict => verdict.Holds)
        );
        Assert.Contains("tier 2 NOT WON", coop.ToString());
        Assert.EndsWith("FALLS SHORT", coop.ToString());
        Assert.Equal("2 of 3 modes hold", HumanRun.Summary([bosses, story, coop]));
        Assert.Equal(1, HumanRun.ExitCode([bosses, story, coop]));
        Assert.Equal(0, HumanRun.ExitCode([bosses, story]));
        // With no verdicts at all the exit code is 1, so a run that judged nothing cannot pass.
        Assert.Equal(1, HumanRun.ExitCode([]));
    }
}
