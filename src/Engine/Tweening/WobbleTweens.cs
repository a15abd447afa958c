/*
 * Disturbs a transform's position, angles or scale and brings it back to rest. Punch or Shake
 * first lays out a table of offsets through Swings, with zero at both ends. Wobble then makes a
 * ValueTween whose blend walks along that table and adds the offset to the value read when the
 * tween began. The table is fixed when the tween is made, so a looped shake repeats the same
 * jumps.
 */
namespace Windage.Engine.Tweening;

/// <summary>
/// Tweens that disturb a local value and end where they began: a punch swings along one direction, a shake
/// jumps about at random. Both die down, and <c>vibrato</c> is their swings a second.
/// </summary>
public static class WobbleTweens
{
    extension(Transform transform)
    {
        // Elasticity is how far it swings back past rest: 1 goes as far as the punch, 0 only
        // returns to rest.
        public Tween PunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Wobble(
                transform,
                () => transform.LocalPosition,
                value => transform.LocalPosition = value,
                duration,
                Punch(punch, duration, vibrato, elasticity)
            );

        public Tween PunchRotation(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Wobble(
                transform,
                () => transform.LocalEulerAngles,
                value => transform.LocalEulerAngles = value,
                duration,
                Punch(punch, duration, vibrato, elasticity)
            );

        public Tween PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Wobble(
                transform,
                () => transform.LocalScale,
                value => transform.LocalScale = value,
                duration,
                Punch(punch, duration, vibrato, elasticity)
            );

        public Tween ShakePosition(Vector3 strength, float duration, int vibrato = 10) =>
            Wobble(
                transform,
                () => transform.LocalPosition,
                value => transform.LocalPosition = value,
                duration,
                Shake(strength, duration, vibrato)
            );

        public Tween ShakeRotation(Vector3 strength, float duration, int vibrato = 10) =>
            Wobble(
                transform,
                () => transform.LocalEulerAngles,
                value => transform.LocalEulerAngles = value,
                duration,
                Shake(strength, duration, vibrato)
            );

        public Tween ShakeScale(Vector3 strength, float duration, int vibrato = 10) =>
            Wobble(
                transform,
                () => transform.LocalScale,
                value => transform.LocalScale = value,
                duration,
                Shake(strength, duration, vibrato)
            );
    }

    /// <summary>
    /// Even swings follow the punch and odd ones oppose it, before Swings scales them down.
    /// </summary>
    private static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity) =>
        Swings(duration, vibrato, swing => swing % 2 == 0 ? punch : -punch * Maths.Clamp01(elasticity));

    /// <summary>
    /// Multiplies element by element, so an axis with a strength of 0 stays still.
    /// </summary>
    private static Vector3[] Shake(Vector3 strength, float duration, int vibrato) =>
        Swings(duration, vibrato, _ => Rng.OnUnitSphere * strength);

    /// <summary>
    /// For 0.5 s at 10 a second, count is 4 and the weights are 1, 0.75, 0.5 and 0.25. With the
    /// zeros that makes six offsets and five stretches of 0.1 s each.
    /// </summary>
    private static Vector3[] Swings(float duration, int vibrato, Func<int, Vector3> offsetOf)
    {
        // One less than the number of stretches, as the last stretch is the return to rest. At
        // least one swing remains, even for a tiny duration or a vibrato of 0.
        var count = Math.Max(1, (int)(duration * vibrato) - 1);
        // The vector is multiplied before the division, which keeps it in floats; dividing the two
        // whole numbers first would give 0 for all but the first swing.
        return
        [
            Vector3.Zero,
            .. Enumerable.Range(0, count).Select(swing => offsetOf(swing) * (count - swing) / count),
            Vector3.Zero,
        ];
    }

    private static Tween Wobble(
        Transform target,
        Func<Vector3> read,
        Action<Vector3> write,
        float duration,
        Vector3[] offsets
    )
    {
        // Linear keeps the stretches equally long, as each is eased on its own in Blend. The
        // default given as the end value is not used by Blend.
        return new ValueTween<Vector3>(read, write, default, duration, Blend).WithEase(Ease.Linear).For(target);

        Vector3 Blend(Vector3 rest, Vector3 _, float t)
        {
            // With six offsets, t = 0.5 gives position 2.5: swing 2, half done, which OutQuad
            // turns into 0.75 of the way to offset 3.
            var position = Maths.Clamp01(t) * (offsets.Length - 1);
            // At t = 1 position is the last index, which has no successor. Staying on the last
            // stretch ends exactly on the zero offset.
            var swing = Math.Min((int)position, offsets.Length - 2);
            return rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.Apply(position - swing));
        }
    }
}
