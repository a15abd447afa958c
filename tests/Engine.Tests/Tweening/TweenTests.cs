/*
 * Runs tweens on a Transform and checks where they leave it and which callbacks they raise. Tests
 * set a tween up, then use Step or StepSeconds to carry time to the moment they check. xUnit
 * builds a new instance for each test case, so the target and the completion count start afresh.
 */
using Windage.Engine.Tweening;

namespace Windage.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private readonly Transform _thing;
    private int _completions;

    public TweenTests() => _thing = new SceneObject().Transform;

    [Fact]
    public void A_tween_waits_its_delay_eases_out_and_completes_once()
    {
        var tween = _thing.TweenMove(new(8, 0, 0), 1).WithDelay(0.5f).OnComplete(() => _completions++);
        // One second less the 0.5 s delay is half of the tween's time; easing out puts it at 1 -
        // 0.5 * 0.5 = 0.75 of 8, which is 6.
        StepSeconds(1);
        AssertNear(new(6, 0, 0), _thing.Position);

        StepSeconds(1);
        Assert.Equal((new Vector3(8, 0, 0), 1, false), (_thing.Position, _completions, tween.IsAlive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_that_is_killed_or_loses_its_target_never_completes(bool destroy)
    {
        _thing.TweenScale(2, 1).OnComplete(() => _completions++);
        // One step gets the tween under way before it is cut short. The 2 s that follow exceed its
        // 1 s length, so a survivor would have completed.
        Step();
        if (destroy)
            _thing.Owner.Destroy();
        else
            _thing.KillTweens();
        StepSeconds(2);

        Assert.Equal((0, 0), (_completions, Tweens.LivingCount));
    }

    [Theory]
    [InlineData(LoopMode.Restart, 0.25f, 1)]
    [InlineData(LoopMode.Yoyo, 0.75f, 0)]
    [InlineData(LoopMode.Incremental, 1.25f, 2)]
    public void Loops_restart_swing_or_add_up(LoopMode mode, float midway, float end)
    {
        var value = 0f;
        Tweens.Value(0, 1, 1, next => value = next).WithEase(Ease.Linear).WithLoops(2, mode);
        // 1.25 s is a quarter into the second loop: Restart shows 0.25, Yoyo is on its way back at
        // 0.75 and Incremental has 1 + 0.25. Another second passes the end at 2 s.
        StepSeconds(1.25f);
        Assert.Equal(midway, value, 1e-3f);
        StepSeconds(1);
        Assert.Equal(end, value);
    }

    [Fact]
    public void A_sequence_runs_in_order_on_unscaled_time_and_plays_back_to_its_start()
    {
        // At scale 0 only unscaled time can move the sequence. The joined scaling runs beside the
        // first move, so the whole takes 0.5 + 0.5 = 1 s, with the callback between the two moves.
        Time.Scale = 0;
        var seen = Vector3.Zero;
        var sequence = Tweens
            .Sequence()
            .Append(_thing.TweenMove(Vector3.Right, 0.5f))
            .Join(_thing.TweenScale(3, 0.2f))
            .AppendCallback(() => seen = _thing.Position)
            .Append(_thing.TweenMove(Vector3.Up, 0.5f))
            .Unscaled()
            .KeepAlive();
        StepSeconds(1.1f);
        Assert.Equal((Vector3.Right, Vector3.Up, true), (seen, _thing.Position, sequence.IsComplete));

        // KeepAlive lets the completed sequence be played again; running back must undo the joined
        // scaling as well as both moves.
        sequence.PlayBackwards();
        StepSeconds(1.1f);
        Assert.Equal((Vector3.Zero, Vector3.One), (_thing.Position, _thing.LocalScale));
    }

    [Theory]
    [InlineData(PathShape.Linear)]
    [InlineData(PathShape.CatmullRom)]
    public void A_path_reports_every_waypoint_and_faces_along_itself(PathShape shape)
    {
        List<int> reached = [];
        _thing
            .TweenPath([new(0, 0, 10), new(10, 0, 10), new(20, 0, 10)], 0.05f, shape)
            .FacingAhead()
            .OnWaypoint(reached.Add);
        Step(5);

        // Index 0 is the starting point at the origin, followed by the three given points.
        Assert.Equal([0, 1, 2, 3], reached);
        AssertNear(new(20, 0, 10), _thing.Position);
        AssertNear(Vector3.Right, _thing.Forward, 0.05f);
    }

    [Fact]
    public void A_tween_in_a_template_plays_from_its_start_each_time_it_is_shown()
    {
        // Delay and duration add up to 0.3 s, so 0.4 s covers both. The scale must be at its
        // starting 0 as soon as the node is shown, before the delay has run, and ends at the
        // node's own 2.
        Assets.Index.AddText("Pop.yaml", "{ scale: 2, tween: { kind: scale, from: 0, duration: 0.2, delay: 0.1 } }");
        var pop = Assets.Instantiate("Pop");
        for (var showing = 0; showing < 2; showing++)
        {
            pop.SetActive(true);
            Assert.Equal(Vector3.Zero, pop.Transform.LocalScale);
            StepSeconds(0.4f);
            Assert.Equal(new Vector3(2), pop.Transform.LocalScale);
            pop.SetActive(false);
        }
    }

    [Fact]
    public void A_shake_ends_where_it_began()
    {
        _thing.Position = Vector3.Up;
        _thing.ShakePosition(Vector3.One, 0.5f);
        Step(5);
        Assert.NotEqual(Vector3.Up, _thing.Position);
        StepSeconds(0.5f);
        AssertNear(Vector3.Up, _thing.Position);
    }
}
