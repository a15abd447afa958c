namespace FrameWork;

/// <summary>A line of light across everything at one depth of its camera's view.</summary>
public sealed class ScreenDepthScan : ImageEffect
{
    /// <summary>From 1 at the camera to 0 at the end of its range.</summary>
    public float scanValue = 0.85f;
    public float scanLineWidth = 0.02f;
    public float scanLightStrength = 10;
    public Color scanLineColor = Color.White;

    private Material postEffectMat => field ??= new(Assets.Load<Shader>("DepthTexture/ScreenDepthScan"));

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        // A line right at the camera is put out of sight instead.
        var depth = Math.Min(1 - scanValue, 0.95f);
        postEffectMat.SetFloat("_ScanValue", depth < 0.0005f ? 1 : depth);
        postEffectMat.SetFloat("_ScanLineWidth", scanLineWidth);
        postEffectMat.SetFloat("_ScanLightStrength", scanLightStrength);
        postEffectMat.SetColor("_ScanLineColor", scanLineColor);
        Graphics.Blit(source, destination, postEffectMat);
    }
}
