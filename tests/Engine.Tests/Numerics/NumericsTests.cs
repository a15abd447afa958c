/*
 * Pins down the conventions that other code relies on: the signs and ranges of angles, the bounds
 * and replay of random numbers, and the values of a linear curve.
 */
namespace Windage.Engine.Tests.Numerics;

public class NumericsTests : EngineTest
{
    [Fact]
    public void Positive_pitch_looks_down_and_positive_yaw_turns_right()
    {
        AssertNear(Vector3.Down, Rotations.FromEuler(90, 0, 0) * Vector3.Forward);
        AssertNear(Vector3.Right, Rotations.FromEuler(0, 90, 0) * Vector3.Forward);
        // The direction falls as far as it goes right, hence 45 degrees down and 90 to the right.
        AssertNear(new(45, 90, 0), Rotations.Look(new(1, -1, 0)).ToEuler());
    }

    [Theory]
    [InlineData(-30, 200, 15, 330, 200, 15)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_read_back_between_0_and_360(
        float x,
        float y,
        float z,
        float pitch,
        float yaw,
        float roll
    ) => AssertNear(new(pitch, yaw, roll), Rotations.FromEuler(x, y, z).ToEuler(), 0.01f);

    [Fact]
    public void Random_integers_exclude_the_upper_bound_and_replay_by_seed()
    {
        // Restart has to come between the two draws, as it puts the random numbers back to their
        // beginning.
        var first = Draw();
        Restart();

        Assert.Equal(first, Draw());
        Assert.Equal([2, 3, 4], first.Distinct().Order());

        static List<int> Draw() => [.. Enumerable.Range(0, 100).Select(_ => Rng.Range(2, 5))];
    }

    /// <summary>
    /// At 0.25 the curve is a quarter of the way from 0 to 4, at 2 halfway from 4 to 2. Beyond the
    /// ends it keeps 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 2)]
    public void A_linear_curve_joins_its_points_and_is_level_beyond_them(float time, float value) =>
        Assert.Equal(value, Curve.Linear(new(0, 0), new(1, 4), new(3, 2)).Evaluate(time), 1e-4f);
}
