/*
 * Blurs a shrunken copy by bouncing it between two temporary textures. Each iteration runs pass 0
 * and then pass 1, so the result is back in picture for the last blit.
 */
namespace CameraEffect;

/// <summary>Blurs its camera's picture while it is enabled.</summary>
public sealed class GaussianBlur : ImageEffect
{
    public int iterations = 3;
    public float blurSpread = 0.6f;
    public int downSample = 2;

    private Material material => field ??= new(Assets.Load<Shader>("MyShader/GaussianBlur"));

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        // This divides, so 2 halves each side; 0 or less keeps the full size.
        var shrink = Math.Max(1, downSample);
        var (width, height) = (Math.Max(1, source.Width / shrink), Math.Max(1, source.Height / shrink));
        var (picture, scratch) = (RenderTexture.GetTemporary(width, height), RenderTexture.GetTemporary(width, height));
        Graphics.Blit(source, picture);
        for (var i = 0; i < iterations; i++)
        {
            // The size grows each round: 1, 1.6 and 2.2 with the defaults.
            material.SetFloat("_BlurSize", 1 + i * blurSpread);
            Graphics.Blit(picture, scratch, material, 0);
            Graphics.Blit(scratch, picture, material, 1);
        }
        Graphics.Blit(picture, destination);
        RenderTexture.ReleaseTemporary(picture);
        RenderTexture.ReleaseTemporary(scratch);
    }
}
