/*
 * Turns a tween's linear time into eased progress. Only the "in" curves are written out, and Apply
 * mirrors them for the other two forms, so the order of the enum's members matters.
 */
namespace Windage.Engine.Tweening;

/// <summary>How a tween's progress is spread over its time. Each family comes as in, out, in-out.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    private const float BackOvershoot = 1.7f;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 at 0, and 1 at 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // The ends are answered here because not every curve meets them: the InExpo formula gives
        // 2^-10 at 0.
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Maths.Clamp01(t);
        // InOutQuad is 6, so form is 5 % 3 = 2 and family is 6 - 2 = 4, InQuad. At t = 0.75 that
        // yields 1 - 0.5 * 0.5 / 2 = 0.875.
        var form = ((int)ease - 1) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InBack => t * t * (t + BackOvershoot * (t - 1)),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
            _ => t * t * Math.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)),
        };
}
