namespace Windage.Game.Tests.Harness;

public sealed class ScenarioTests
{
    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    public void A_scenario_has_its_own_singletons_and_sees_what_it_captured(LogLevel level)
    {
        var seen = "";
        Scenario.RunBare(_ => seen = $"{level} {++Visits.Instance.Count}");

        Assert.Equal($"{level} 1", seen);
    }

    [Fact]
    public void A_restart_keeps_the_files_and_the_calendar_but_no_singletons() =>
        Scenario.RunBare(game =>
        {
            var left = Time.UtcNow;
            Preferences.SetInt("visits", ++Visits.Instance.Count);

            game.Restart(
                _ =>
                    Assert.Equal(
                        (1, 0, left.AddDays(1)),
                        (Preferences.GetInt("visits"), Visits.Instance.Count, Time.UtcNow)
                    ),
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

    private sealed class Visits : FrameWork.Singleton<Visits>
    {
        public int Count;
    }
}

/// <summary>
/// Runs alone, after the tests that run side by side, so that no other game's work in flight holds the memory.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class FinishedGameTests
{
    // Hundreds of games run in one process. If this fails, something shared holds on to an object of a finished game.
    [Fact]
    public void A_finished_game_leaves_memory()
    {
        WeakReference? runtime = null;
        Scenario.Run(game => runtime = new WeakReference(Runtime.Current, trackResurrection: true));

        // Worker threads of the game may still be finishing.
        for (var tries = 0; tries < 300 && runtime!.IsAlive; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(100);
        }
        Assert.False(runtime!.IsAlive);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
