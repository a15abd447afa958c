/*
 * Builds tweens that read one property of a transform when they begin and write it at each step.
 * Plain values go through Tweens.To, which picks the blend. Euler turns bring BlendAngles instead,
 * and a spin brings a blend that works from degrees * t and ignores the end value. Paths are left
 * to PathTween. KillTweens finds the running ones by their target, the transform.
 */
namespace Windage.Engine.Tweening;

/// <summary>Tweens of a transform; each has the transform as its target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween<Vector3> TweenMove(Vector3 end, float duration) =>
            Tweens.To(() => transform.Position, value => transform.Position = value, end, duration).For(transform);

        // Each write takes the present position and replaces Y alone, so something else may move X
        // and Z meanwhile.
        public ValueTween<float> TweenMoveY(float end, float duration) =>
            Tweens
                .To(
                    () => transform.Position.Y,
                    y => transform.Position = transform.Position with { Y = y },
                    end,
                    duration
                )
                .For(transform);

        public ValueTween<Vector3> TweenLocalMove(Vector3 end, float duration) =>
            Tweens
                .To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration)
                .For(transform);

        // The first argument of TweenLocalAxis is the index of the element in the vector: 0 for X,
        // 1 for Y, 2 for Z.
        public ValueTween<float> TweenLocalMoveX(float end, float duration) =>
            transform.TweenLocalAxis(0, end, duration);

        public ValueTween<float> TweenLocalMoveY(float end, float duration) =>
            transform.TweenLocalAxis(1, end, duration);

        public ValueTween<float> TweenLocalMoveZ(float end, float duration) =>
            transform.TweenLocalAxis(2, end, duration);

        // Slerp takes the shorter arc between two rotations, so a turn of 270 degrees shows as 90
        // the other way. Use TweenSpin where the way round or the number of turns matters.
        public ValueTween<Quaternion> TweenRotate(Quaternion end, float duration) =>
            Tweens.To(() => transform.Rotation, value => transform.Rotation = value, end, duration).For(transform);

        /// <summary>Turns to Euler angles, each by its shorter way.</summary>
        public ValueTween<Vector3> TweenRotate(Vector3 end, float duration) =>
            new ValueTween<Vector3>(
                () => transform.EulerAngles,
                value => transform.EulerAngles = value,
                end,
                duration,
                BlendAngles
            ).For(transform);

        public ValueTween<Quaternion> TweenLocalRotate(Quaternion end, float duration) =>
            Tweens
                .To(() => transform.LocalRotation, value => transform.LocalRotation = value, end, duration)
                .For(transform);

        /// <summary>Turns to local Euler angles, each by its shorter way.</summary>
        public ValueTween<Vector3> TweenLocalRotate(Vector3 end, float duration) =>
            new ValueTween<Vector3>(
                () => transform.LocalEulerAngles,
                value => transform.LocalEulerAngles = value,
                end,
                duration,
                BlendAngles
            ).For(transform);

        /// <summary>Turns about its own axes by angles that may exceed a full turn.</summary>
        public ValueTween<Quaternion> TweenSpin(Vector3 degrees, float duration) =>
            new ValueTween<Quaternion>(
                () => transform.LocalRotation,
                value => transform.LocalRotation = value,
                default,
                duration,
                (start, _, t) => start * Rotations.FromEuler(degrees * t)
            ).For(transform);

        /// <summary>Turns to face a point as seen from where it stands now; only about the vertical if <paramref name="yawOnly"/>.</summary>
        public ValueTween<Quaternion> TweenLookAt(Vector3 point, float duration, bool yawOnly = false)
        {
            // Worked out once, at the call. If the transform moves later, or during a delay, the
            // tween still turns to the direction found here.
            var direction = yawOnly ? (point - transform.Position).Flat() : point - transform.Position;
            // A zero direction gives nothing to face, so the end is the present rotation. The
            // caller still gets a tween that lasts its duration and completes.
            return transform.TweenRotate(
                direction == Vector3.Zero ? transform.Rotation : Rotations.Look(direction),
                duration
            );
        }

        public ValueTween<Vector3> TweenScale(Vector3 end, float duration) =>
            Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration).For(transform);

        // Uses one number for all three axes: 2 becomes (2, 2, 2), whatever the proportions were
        // at the start.
        public ValueTween<Vector3> TweenScale(float end, float duration) =>
            transform.TweenScale(new Vector3(end), duration);

        // Differs from TweenLocalPath in the isLocal flag alone, so a change to one belongs in the
        // other too.
        public PathTween TweenPath(
            IEnumerable<Vector3> waypoints,
            float duration,
            PathShape shape = PathShape.Linear
        ) => new(transform, waypoints, duration, shape, isLocal: false);

        public PathTween TweenLocalPath(
            IEnumerable<Vector3> waypoints,
            float duration,
            PathShape shape = PathShape.Linear
        ) => new(transform, waypoints, duration, shape, isLocal: true);

        // Reaches tweens that the tween system steps. One that has joined a sequence is not among
        // them and goes on until the sequence is killed. With complete set, each jumps to its end
        // first, except endless ones.
        public void KillTweens(bool complete = false) => Tweens.Kill(transform, complete);

        // Reads the whole vector afresh at each write and changes one element, so tweens of
        // different axes can run side by side without undoing each other.
        private ValueTween<float> TweenLocalAxis(int axis, float end, float duration) =>
            Tweens
                .To(
                    () => transform.LocalPosition[axis],
                    value => transform.LocalPosition = transform.LocalPosition.WithElement(axis, value),
                    end,
                    duration
                )
                .For(transform);
    }

    /// <summary>
    /// Adds a share of the signed shorter difference to the start. From 350 to 10 the difference is
    /// 20, so halfway gives 360 and the end is 370, the same heading as 10. Results may thus leave
    /// the range of 0 to 360. As t is not clamped, incremental loops go on turning: 1.5 gives 380.
    /// </summary>
    private static Vector3 BlendAngles(Vector3 from, Vector3 to, float t) =>
        from
        + t
            * new Vector3(
                Maths.DeltaAngle(from.X, to.X),
                Maths.DeltaAngle(from.Y, to.Y),
                Maths.DeltaAngle(from.Z, to.Z)
            );
}
