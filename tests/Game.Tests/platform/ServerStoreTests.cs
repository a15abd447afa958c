using System.Diagnostics;
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests;

/// <summary>The records of the game's own server on this computer, damaged or made unwritable while it was away.</summary>
public sealed class ServerStoreTests
{
    private static string Store(GameDriver game) => Path.Combine(game.Options.DataFolder!, "Server", "server.db");

    // Overwritten with noise, the records are kept aside, and the server begins anew: the game signs in to it, and the
    // player hears of it once the lobby is up. The fault is in the game's own log.
    [Fact]
    public void Damaged_records_are_kept_aside_for_new_ones_and_the_player_is_told() =>
        Scenario.Run(game =>
        {
            var store = Store(game);
            game.Quit();
            var noise = new byte[16384];
            new Random(3).NextBytes(noise);
            File.WriteAllBytes(store, noise);
            Scenario.Run(
                damaged =>
                {
                    damaged.StepSeconds(2);

                    Assert.True(GamePlay.Instance.ServerLoginSuccess);
                    Assert.True(damaged.ShowsText(store + ".damaged1"), "The player is not told where they are kept.");
                    Assert.Equal(noise, File.ReadAllBytes(store + ".damaged1"));
                    Assert.Contains(
                        damaged.Logged,
                        entry => entry is { Level: LogLevel.Error } && entry.Message.Contains(".damaged1")
                    );
                },
                game.Resumed
            );
        });

    // Made immutable, the records cannot take a sign-in: the game plays offline and says why, naming the file, and the
    // server's faults are in the game's own log. Writable again, they serve the same account as before.
    [Fact]
    public void Records_that_may_not_be_written_are_named_and_the_game_plays_offline_until_they_may() =>
        Scenario.Run(game =>
        {
            var (store, id) = (Store(game), GamePlay.ServerUserId);
            game.Quit();
            List<LockedFile> locks =
            [
                .. new[] { store, store + "-wal", store + "-shm" }.Where(File.Exists).Select(LockedFile.Lock),
            ];
            try
            {
                // A machine that lets no test lock a file has nothing to show here.
                if (!locks.TrueForAll(locked => locked.IsLocked))
                    return;
                StartsOfflineSaying(game, "cannot write its records", "server");
            }
            finally
            {
                locks.ForEach(locked => locked.Dispose());
            }
            IsServedAgain(game, id);
        });

    // A server of its own that an operator started on the game's records holds them: the game's start goes on, plays
    // offline and says why, naming the file. Once that server has gone, the game serves the same account again.
    [Fact]
    public void Records_held_by_another_server_are_named_and_the_game_plays_offline_until_it_has_gone() =>
        Scenario.Run(game =>
        {
            var (store, id) = (Store(game), GamePlay.ServerUserId);
            game.Quit();
            var other = HoldStore(store);
            try
            {
                StartsOfflineSaying(game, "Another server is using the records", "in use");
            }
            finally
            {
                other.Kill();
                other.WaitForExit();
                other.Dispose();
            }
            IsServedAgain(game, id);
        });

    // A start whose stored sign-in has run out, so that it asks the server: it goes on offline, the player is told why
    // and where the records are, and the server's fault is in the game's own log.
    private static void StartsOfflineSaying(GameDriver game, string notice, string logged) =>
        Scenario.RunBare(
            offline =>
            {
                offline.Clock.Advance(TimeSpan.FromDays(31));
                offline.Boot();
                offline.StepSeconds(2);

                Assert.False(GamePlay.Instance.ServerLoginSuccess);
                Assert.True(offline.ShowsText(notice));
                Assert.True(offline.ShowsText(Store(game)));
                Assert.Contains(
                    offline.Logged,
                    entry => entry is { Level: LogLevel.Error } && entry.Message.Contains(logged)
                );
            },
            game.Resumed
        );

    // The next start, once the records may be served again, signs in to the same account as before.
    private static void IsServedAgain(GameDriver game, string id) =>
        game.Restart(
            again =>
            {
                Assert.True(GamePlay.Instance.ServerLoginSuccess);
                Assert.Equal(id, GamePlay.ServerUserId);
            },
            TimeSpan.FromDays(31)
        );

    // The server's own program, built beside the tests, serving the store until it is killed.
    private static Process HoldStore(string store)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Windage.Server.exe" : "Windage.Server"
        );
        var server = Process.Start(
            new ProcessStartInfo(program, ["0", store]) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        Assert.StartsWith("Serving at", server.StandardOutput.ReadLine());
        return server;
    }
}
