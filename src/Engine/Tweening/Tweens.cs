/*
 * Pairs each value type with the blend that suits it and looks up running tweens by target. A new
 * tween adds itself to the tween system, which steps it from then on. Lookups go through that
 * system's Living, which leaves out killed tweens and members of sequences. Kill, Pause and Play
 * work on the copy made by Of.
 */
namespace Windage.Engine.Tweening;

/// <summary>Makes tweens of plain values and finds living ones. The default is scaled time and a quadratic ease-out.</summary>
public static class Tweens
{
    /// <summary>
    /// Counts paused tweens too, and a sequence as one, whatever it holds.
    /// </summary>
    public static int LivingCount => Runtime.Get<TweenSystem>().Living.Count();

    public static ValueTween<float> To(Func<float> read, Action<float> write, float end, float duration) =>
        new(read, write, end, duration, float.Lerp);

    /// <summary>
    /// Rounds to the nearest whole number, where a bare cast would cut 2.9 down to 2. Ties go to
    /// the even one: halfway from 0 to 5 is 2.5 and gives 2.
    /// </summary>
    public static ValueTween<int> To(Func<int> read, Action<int> write, int end, float duration) =>
        new(read, write, end, duration, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    public static ValueTween<long> To(Func<long> read, Action<long> write, long end, float duration) =>
        new(read, write, end, duration, static (from, to, t) => (long)Math.Round(double.Lerp(from, to, t)));

    public static ValueTween<Vector2> To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration) =>
        new(read, write, end, duration, Vector2.Lerp);

    public static ValueTween<Vector3> To(Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration) =>
        new(read, write, end, duration, Vector3.Lerp);

    public static ValueTween<Quaternion> To(
        Func<Quaternion> read,
        Action<Quaternion> write,
        Quaternion end,
        float duration
    ) => new(read, write, end, duration, Quaternion.Slerp);

    /// <summary>
    /// A weighted sum: at t = 0.25 it is three quarters of the first colour and one quarter of the
    /// second.
    /// </summary>
    public static ValueTween<Color> To(Func<Color> read, Action<Color> write, Color end, float duration) =>
        new(read, write, end, duration, static (from, to, t) => from * (1 - t) + to * t);

    /// <summary>Hands each value between two given ones to a callback.</summary>
    public static ValueTween<float> Value(float start, float end, float duration, Action<float> write) =>
        To(() => start, write, end, duration);

    /// <summary>A delayed call that can be paused and killed like any tween.</summary>
    public static Sequence After(float seconds, Action callback) =>
        Sequence().AppendInterval(seconds).OnComplete(callback);

    /// <summary>
    /// It is listed at once with a length of 0, so one still empty at its first step completes and
    /// is killed. Fill it right after making it.
    /// </summary>
    public static Sequence Sequence() => new();

    /// <summary>The living tweens of a target, as a copy.</summary>
    public static List<Tween> Of(object target) =>
        [.. Runtime.Get<TweenSystem>().Living.Where(tween => Equals(tween.Target, target))];

    /// <summary>
    /// Callbacks run by a kill may make new tweens; the copy keeps that from breaking the loop.
    /// </summary>
    public static void Kill(object target, bool complete = false) => Of(target).ForEach(tween => tween.Kill(complete));

    public static void Pause(object target) => Of(target).ForEach(tween => tween.Pause());

    /// <summary>
    /// A tween that has completed forwards stays at rest; it needs a restart or a rewind.
    /// </summary>
    public static void Play(object target) => Of(target).ForEach(tween => tween.Play());

    public static void KillAll() => Runtime.Get<TweenSystem>().Living.ToList().ForEach(tween => tween.Kill());
}
