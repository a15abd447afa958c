/*
 * Draws a glow in three shader passes: pass 0 applies the colour threshold to a shrunken copy,
 * pass 1 runs once down and once across, and pass 2 joins the result with the source. Play moves
 * bloomFactor to its resting value, and the end of that tween stops the effect through
 * CameraController.
 */
namespace CameraEffect;

/// <summary>A glow that settles and then ends. Arguments: the seconds, then its fields in order.</summary>
public sealed class Bloom() : PostProcessingBase(PostProcessID.Bloom)
{
    private const float RestingFactor = 0.5f;
    private const float DefaultSeconds = 0.3f;

    public float bloomFactor = RestingFactor;
    public Color colorThreshold = Color.Gray;
    public Color bloomColor = Color.White;

    /// <summary>How many times the picture is halved for the blur.</summary>
    public int downSample = 1;
    public int samplerScale = 1;

    public override void Play(object[] args)
    {
        base.Play(args);
        // An absent argument keeps the field's present value, so settings carry over from one play
        // to the next.
        bloomFactor = Number(args, 1, bloomFactor);
        (colorThreshold, bloomColor) = (Argument(args, 2, colorThreshold), Argument(args, 3, bloomColor));
        (downSample, samplerScale) = ((int)Number(args, 4, downSample), (int)Number(args, 5, samplerScale));
        EndWith(
            Tweens.To(() => bloomFactor, next => bloomFactor = next, RestingFactor, Number(args, 0, DefaultSeconds))
        );
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination, Material pass)
    {
        // downSample is a shift: 1 turns 1920x1080 into 960x540, and 2 into 480x270. The minimum
        // of 1 prevents an empty texture.
        var (width, height) = (Math.Max(1, source.Width >> downSample), Math.Max(1, source.Height >> downSample));
        var (scratch, glow) = (RenderTexture.GetTemporary(width, height), RenderTexture.GetTemporary(width, height));
        Graphics.Blit(source, scratch);
        pass.SetColor("_colorThreshold", colorThreshold);
        Graphics.Blit(scratch, glow, pass, 0);
        pass.SetVector("_offsets", new(0, samplerScale, 0, 0));
        // Overwrites scratch, which is free once pass 0 has filled glow.
        Graphics.Blit(glow, scratch, pass, 1);
        pass.SetVector("_offsets", new(samplerScale, 0, 0, 0));
        Graphics.Blit(scratch, glow, pass, 1);

        pass.SetTexture("_BlurTex", glow);
        pass.SetColor("_bloomColor", bloomColor);
        pass.SetFloat("_bloomFactor", bloomFactor);
        Graphics.Blit(source, destination, pass, 2);
        RenderTexture.ReleaseTemporary(scratch);
        RenderTexture.ReleaseTemporary(glow);
    }
}
