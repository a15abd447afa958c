/*
 * Plays one walk, shooting and fall twice, once straight through and once with two stretches of
 * stopped time, and demands the same final pose from both. Each run has a bare game of its own and
 * writes its pose to its own file in a scratch folder, and the two files are compared once both
 * games are over. Play holds the script and its checks.
 */
using Windage.Dev.Proving;
using Windage.Engine.Physics;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.Tools;

public sealed class YardTests
{
    [Fact]
    public void A_walker_rounds_the_house_is_shot_and_falls_the_same_way_every_time_even_if_time_stops()
    {
        using var results = new Dev.ScratchFolder();
        var (plain, paused) = (Path.Combine(results.Path, "plain"), Path.Combine(results.Path, "paused"));
        Scenario.RunBare(game => File.WriteAllLines(plain, Play(game, pauses: false)));
        Scenario.RunBare(game => File.WriteAllLines(paused, Play(game, pauses: true)));
        Assert.Equal(File.ReadAllLines(plain), File.ReadAllLines(paused));
    }

    private static string[] Play(GameDriver game, bool pauses)
    {
        var yard = new Yard();
        var walker = yard.SendWalker(yard.Start, yard.Goal);
        game.StepSeconds(6);
        Assert.True(
            walker.Transform.Position is { X: > -5 and < 5, Y: > 0.1f, Z: < -5 },
            "He is on the pavement before the house."
        );
        StopTime();

        // Aimed 0.3 above the centre of his head, the shot must pass over him and strike the house
        // behind.
        Assert.Equal("house", yard.Shoot(Yard.CenterOf(walker, Yard.Head) + Vector3.Up * 0.3f).Transform!.Name);
        Assert.Equal(Yard.Head, yard.Shoot(Yard.CenterOf(walker, Yard.Head)).Transform!.Name);
        game.StepSeconds(0.3f);
        StopTime();

        game.StepSeconds(7);
        Assert.Equal(RagdollState.Frozen, walker.GetInChildren<Ragdoll>()!.State);
        Assert.InRange(Yard.CenterOf(walker, Yard.Head).Y, 0.15f, 1);
        Assert.Single(Scenes.Objects(), each => each.Get<Decal>() is not null);
        return Pose();

        string[] Pose() =>
            [.. walker.GetAllInChildren<Collider>().Select(part => $"{part.Owner.Name} {part.Transform.Position}")];

        void StopTime()
        {
            // The plain run leaves here, so the runs differ just by 30 frames at scale zero, which
            // must not move any part.
            if (!pauses)
                return;
            var before = Pose();
            Time.Scale = 0;
            game.Step(30);
            Time.Scale = 1;
            Assert.Equal(before, Pose());
        }
    }
}
