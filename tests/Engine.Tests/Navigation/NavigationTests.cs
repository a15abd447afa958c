/*
 * Lays out ground, blocks and terrain, then checks the paths found over them and the agents that
 * walk them. Path tests call NavMesh.FindPath, which fills the shared _corners list, and
 * PathLength measures what the last call left there. Agent tests place a Walker, and most of them
 * drive it with WalkTo, which steps the engine until the agent arrives. The scene has to be built
 * before the path or the agent, as both depend on the surface beneath them.
 */
using System.Runtime.CompilerServices;
using Windage.Engine.Navigation;
using Windage.Engine.Tests.Physics;

namespace Windage.Engine.Tests.Navigation;

public sealed class NavigationTests : PhysicsTest
{
    private readonly List<Vector3> _corners = [];

    /// <summary>
    /// Pairs each corner with the next one and adds up the distances; a list of fewer than two
    /// corners gives 0.
    /// </summary>
    private float PathLength => _corners.Zip(_corners.Skip(1), Vector3.Distance).Sum();

    [Fact]
    public void A_path_hugs_a_building_and_is_straight_once_the_building_has_gone()
    {
        Ground();
        var building = Block(new(0, 5, 0), new(20, 10, 20));
        Vector3 from = new(-30, 0, 3),
            to = new(30, 0, 3);

        // The building reaches to x and z = ±10, so the way round has two corners besides its
        // ends. Touching the walls it would measure 2 * √(20² + 7²) + 20 = 62.4; the rest of the
        // range leaves room to keep clear of them.
        Assert.Equal(PathStatus.Complete, NavMesh.FindPath(from, to, _corners));
        Assert.Equal(4, _corners.Count);
        Assert.InRange(PathLength, 62.3f, 63);

        building.IsEnabled = false;
        // No step is run in between, so the search itself has to notice that the building is off.
        // The old corners must also be gone from the list.
        NavMesh.FindPath(from, to, _corners);
        Assert.Equal([from, to], _corners);
    }

    [Fact]
    public void A_tile_of_open_ground_keeps_a_few_bytes_a_cell()
    {
        Ground();
        // The search comes first because it is what makes the tiles that are measured below.
        Assert.Equal(PathStatus.Complete, NavMesh.FindPath(new(-30, 0, 3), new(30, 0, 3), _corners));

        var (tiles, bytes) = Runtime.Get<NavTiles>().Kept;
        Assert.True(tiles > 0);
        Assert.InRange(bytes / (double)(tiles * NavGrid.TileCells * NavGrid.TileCells), 1, 8.1);
    }

    [Fact]
    public void Ground_that_has_gone_is_let_go_once_a_path_has_been_found_over_it()
    {
        var ground = FindAPathOverGroundAndDestroyIt();
        // The second collection takes what became free only once the finalizers of the first had
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(ground.IsAlive, "the walkable surface still holds the ground");
    }

    // Apart, so that nothing on the test's own stack holds the ground.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference FindAPathOverGroundAndDestroyIt()
    {
        var ground = Ground();
        Assert.Equal(PathStatus.Complete, NavMesh.FindPath(new(-30, 0, 3), new(30, 0, 3), _corners));
        ground.Owner.DestroyNow();
        return new WeakReference(ground);
    }

    [Theory]
    [InlineData("box: [0.03, 2, 400], at: [0, 1, 0], rot: [0, 33, 0], layer: Building", PathStatus.Partial)]
    [InlineData("box: [3, 0.4, 400], layer: Ground", PathStatus.Complete)]
    [InlineData("box: [3, 1.4, 400], layer: Ground", PathStatus.Partial)]
    [InlineData("box: [3, 0.2, 400], at: [0, 1.3, 0], layer: Building", PathStatus.Partial)]
    [InlineData("box: [3, 0.2, 400], at: [0, 2.2, 0], layer: Building", PathStatus.Complete)]
    [InlineData("box: [3, 0.4, 400], layer: Water", PathStatus.Partial)]
    [InlineData("box: [3, 4, 400]", PathStatus.Complete)]
    [InlineData("box: { size: [3, 4, 400], nav: blocking }", PathStatus.Partial)]
    [InlineData("box: [3, 4, 400], layer: Building, Rigidbody: { isKinematic: true }", PathStatus.Complete)]
    public void Fences_kerbs_beams_and_water_bar_the_way_or_do_not(string barrier, PathStatus expected)
    {
        Ground();
        // The barrier crosses the line of walking at x = 0 and is 400 long, so going round is no
        // way out. Boxes without a height of their own are centred on y = 0: one of 0.4 rises 0.2
        // and is stepped over, one of 1.4 rises 0.7 and bars the way. The beam at 1.3 leaves 1.2
        // beneath it, too little, while the one at 2.2 leaves 2.1.
        Make($"{{ {barrier} }}");
        Assert.Equal(expected, NavMesh.FindPath(new(-10, 0, 0), new(10, 0, 0), _corners));
        // A complete path ends exactly on the goal, a partial one short of it, so the exact
        // comparison is meant.
        Assert.Equal(expected == PathStatus.Complete, _corners[^1].X == 10);
    }

    [Fact]
    public void An_agent_under_a_bridge_goes_round_by_the_ramp_to_stand_on_it()
    {
        Ground();
        // The top of the deck is at y = 4, from x = -10 to 10. The ramp, tilted by 21.8 degrees,
        // climbs from the ground near x = 20 to the deck at x = 10 and is the only way up.
        Block(new(0, 3.9f, 0), new(20, 0.2f, 4));
        Block(new(14.95f, 1.9f, 0), new(10.9f, 0.2f, 4), turn: new(0, 0, -21.8f));
        var agent = Walker(Vector3.Zero);

        // The point is beside the deck and 3 above the ground, so within a reach of 2 only the
        // deck can answer. The result lies 0.27 inside its edge at z = 2, not on the edge itself.
        Assert.True(NavMesh.Sample(new(0, 3, 3), 2, out var deck));
        AssertNear(new(0, 4, 1.73f), deck, 0.05f);
        Assert.False(NavMesh.Sample(new(0, 30, 0), 5, out _));

        WalkTo(agent, new(0, 4, 0));
        AssertNear(new(0, 4, 0), agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void An_agent_crosses_hills_but_goes_round_a_cliff()
    {
        // The cliff stands 6 above the hills for x between -3 and 3 and ends at z = 9, which
        // leaves a way round it. Climbing it would break the height limit checked at each step.
        Terrain((x, z) => MathF.Sin(x / 4) + (MathF.Abs(x) < 3 && z < 9 ? 6 : 0));
        var agent = Walker(new(-12, 0, 0));
        WalkTo(
            agent,
            new(12, 0, 0),
            each: position => Assert.InRange(position.Y - MathF.Sin(position.X / 4), -0.5f, 0.9f)
        );
        AssertNear(new(12, MathF.Sin(3), 0), agent.Transform.Position, 0.25f);
    }

    [Theory]
    [InlineData(1.4f)]
    [InlineData(9f)]
    public void Agents_find_their_way_through_clutter_without_entering_it(float speed)
    {
        Ground();
        // Centres stay within 30 and no block reaches further than 2.92 from its centre, so the
        // start and the goals at x = ±35 are clear of clutter.
        for (var i = 0; i < 150; i++)
            Block(
                new(Rng.Range(-30f, 30), 1.5f, Rng.Range(-30f, 30)),
                new(Rng.Range(0.2f, 5), 3, Rng.Range(0.2f, 3)),
                Layers.SceneCollider,
                new(0, Rng.Range(0, 90), 0)
            );
        var agent = Walker(new(-35, 0, -35));
        agent.Speed = speed;
        for (var leg = 0; leg < 8; leg++)
        {
            var goal = new Vector3(leg % 2 == 0 ? 35 : -35, 0, Rng.Range(-35f, 35));
            var straight = Vector3.Distance(agent.Transform.Position, goal);
            NavMesh.FindPath(agent.Transform.Position, goal, _corners);
            // Corners may be rounded by a centimetre, and a detour may add at most a fifth.
            Assert.InRange(PathLength, straight - 0.01f, straight * 1.2f);
            // The probe sits 1 m above the feet with a radius of 0.1, so it can touch a block,
            // which is 3 high, but not the ground.
            WalkTo(
                agent,
                goal,
                each: position => Assert.Empty(Engine.Physics.PhysicsQuery.OverlapSphere(position + Vector3.Up, 0.1f))
            );
            AssertNear(goal, agent.Transform.Position, 0.05f);
        }
    }

    [Fact]
    public void An_agent_speeds_up_turns_stops_resumes_and_halts_within_its_stopping_distance()
    {
        Ground();
        var agent = Walker(new(0, 0.6f, 0));
        (agent.Speed, agent.Acceleration, agent.StoppingDistance) = (4, 4, 1);
        // Adding the agent has already set it down on the ground, 0.6 below where it was placed.
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.SetDestination(new(20, 0, 0));
        Assert.True(agent.IsPathPending);
        // Half a second at an acceleration of 4 gives a speed of 2, half the full speed. The agent
        // is still turning from 0 towards 90 degrees.
        StepSeconds(0.5f);
        Assert.False(agent.IsPathPending);
        AssertNear(new(2, 0, 0), agent.Velocity, 0.1f);
        Assert.InRange(agent.Transform.EulerAngles.Y, 50, 61);

        agent.IsStopped = true;
        var left = agent.RemainingDistance;
        StepSeconds(1);
        Assert.Equal(left, agent.RemainingDistance);

        agent.IsStopped = false;
        StepSeconds(9);
        // The goal is at x = 20 and the stopping distance is 1, so the agent halts near 19.
        Assert.InRange(agent.Transform.Position.X, 19, 19.9f);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        (agent.IsStopped, agent.IsEnabled, agent.IsEnabled) = (true, false, true);
        // Switching the agent off and on drops both the stop and the rest of the path.
        Assert.Equal((false, 0f), (agent.IsStopped, agent.RemainingDistance));
    }

    [Fact]
    public void An_agent_off_the_mesh_takes_no_orders_until_it_is_warped()
    {
        Ground();
        var agent = Walker(new(0, 20, 0));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.One));
        // A warp needs ground near its target: there is none at x = 500, but 1 m above the ground
        // is near enough.
        Assert.False(agent.Warp(new(500, 0, 0)));
        Assert.True(agent.Warp(new(5, 1, 0)));
        WalkTo(agent, new(0, 0, 5));
        AssertNear(new(0, 0, 5), agent.Transform.Position);
    }

    private static NavAgent Walker(Vector3 position)
    {
        var walker = new SceneObject("walker");
        walker.Transform.Position = position;
        return walker.Add<NavAgent>();
    }

    private void WalkTo(NavAgent agent, Vector3 goal, Action<Vector3>? each = null)
    {
        Assert.True(agent.SetDestination(goal));
        // A distance of 0 means arrival only when no path is pending, so both are asked.
        for (var frame = 0; agent.IsPathPending || agent.RemainingDistance > 0; frame++)
        {
            // Allows 90 seconds of 60 frames, so that a stuck agent fails the test instead of
            // hanging it.
            Assert.True(frame < 90 * 60, $"Stuck at {agent.Transform.Position} on the way to {goal}.");
            Step();
            each?.Invoke(agent.Transform.Position);
        }
    }
}
