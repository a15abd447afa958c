namespace Windage.Game.Tests.Harness;

public sealed class ScenarioTests
{
    private static int s_visits;

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    public void A_scenario_has_its_own_statics_and_sees_what_it_captured(LogLevel level)
    {
        var seen = "";
        Scenario.RunBare(_ => seen = $"{level} {++s_visits}");

        Assert.Equal(($"{level} 1", 0), (seen, s_visits));
    }

    [Fact]
    public void A_restart_keeps_the_files_and_the_calendar_but_no_statics() =>
        Scenario.RunBare(game =>
        {
            var left = Time.UtcNow;
            Preferences.SetInt("visits", ++s_visits);

            game.Restart(
                _ => Assert.Equal((1, 0, left.AddDays(1)), (Preferences.GetInt("visits"), s_visits, Time.UtcNow)),
                TimeSpan.FromDays(1)
            );
        });

    [Fact]
    public void A_logged_exception_fails_the_scenario()
    {
        var failure = Assert.ThrowsAny<Exception>(() =>
            Scenario.RunBare(_ => Log.Guard(() => throw new InvalidOperationException("jammed")))
        );

        Assert.Contains("jammed", failure.Message);
    }

    [Fact]
    public void Game_time_stands_still_for_work_in_flight() =>
        Scenario.RunBare(game =>
        {
            var work = OutstandingIo.Track(Task.Delay(100));
            game.Step();

            Assert.True(work.IsCompleted);
        });
}

/// <summary>
/// Runs alone, after the tests that run side by side: while other games are starting and ending, the libraries that
/// they share can hold this game's types for a while, and that is no leak.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class FinishedGameTests
{
    // Hundreds of games run in one process. If this fails, something shared holds on to a type, object or delegate of ours.
    [Fact]
    public void A_finished_game_leaves_memory()
    {
        WeakReference? type = null;
        Scenario.Run(game => type = new WeakReference(game.GetType(), trackResurrection: true));

        // Unloading finishes in the background.
        for (var tries = 0; tries < 300 && type!.IsAlive; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(100);
        }
        Assert.False(type!.IsAlive);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
