using System.Collections.Concurrent;
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Harness;

public sealed class SideBySideTests
{
    private const string Heard = "SideBySide.Heard";

    // Both games play at once on threads of their own, each on a save of its own that it changes every frame.
    // Whatever either of them finds through a static face must be its own.
    [Fact]
    public void Two_games_at_once_share_no_state()
    {
        ConcurrentDictionary<object, string> owners = new(ReferenceEqualityComparer.Instance);
        var games = new[] { ("Kestrel", 7L, 11), ("Merlin", 1_000L, 12) }
            .Select(each => GameThread.Start(() => Play(each.Item1, each.Item2, each.Item3, owners)))
            .ToList();

        games.ForEach(game => game.Join());

        Assert.Equal(["Kestrel", "Merlin"], owners.Values.Distinct().Order());
    }

    private static void Play(string name, long pay, int seed, ConcurrentDictionary<object, string> owners)
    {
        using var game = new GameDriver(new DriverOptions { Seed = seed });
        game.Boot();
        Player.player.SaveName(name);
        var (gold, heard) = (Player.player.gold.ownCount, 0);
        EventCenter.Register(Heard, () => heard++);

        for (var frame = 1; frame <= 1_000; frame++)
        {
            Player.player.gold.Earn(pay);
            EventCenter.Dispatch(Heard);
            game.Step();

            Assert.Equal(
                (name, gold + frame * pay, frame),
                (Player.player.nickName, Player.player.gold.ownCount, heard)
            );
            foreach (var kept in new object[] { Runtime.Current, Player.player, DataMgr.Instance, GamePlay.Instance })
                Assert.Equal(name, owners.GetOrAdd(kept, name));
        }
        game.Restart(_ =>
            Assert.Equal((name, gold + 1_000 * pay), (Player.player.nickName, Player.player.gold.ownCount))
        );
    }
}
