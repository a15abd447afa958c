/*
 * Fades a material's emission to a peak colour and back, as two tweens played one after the other.
 * The component uses this for its own white flash, and BBProp calls the same static helper for its
 * repeating one.
 */
namespace FrameWork;

/// <summary>Flashes an object white, once, on demand.</summary>
public sealed class BBPropCtrl : Component
{
    private Tween? tweener;

    [RuntimeOnly]
    public Material? material;

    /// <summary>The emission that it returns to.</summary>
    public Color c = Color.Black;

    /// <summary>Half a flash, in seconds.</summary>
    public float bbTime;

    public void FlashLight() => FlashLight(bbTime);

    public void FlashLight(float timer)
    {
        // The old flash must stop first, or two tweens would write the same emission.
        tweener?.Kill();
        material ??= Get<Renderer>()?.OwnMaterial();
        tweener = material == null ? null : Flash(material, Color.White, c, timer);
    }

    internal static Sequence Flash(Material material, Color peak, Color rest, float halfSeconds)
    {
        return Tweens.Sequence().Append(Fade(peak)).Append(Fade(rest));

        Tween Fade(Color end) =>
            Tweens.To(() => material.Emission, color => material.Emission = color, end, halfSeconds);
    }

    protected override void Disabled() => tweener?.Kill();
}
