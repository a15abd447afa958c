namespace CameraEffect;

/// <summary>Streaks the picture away from a point until it is stopped. Arguments: the strength, the point.</summary>
public sealed class RadiaBlur() : PostProcessingBase(PostProcessID.RadiaBlur)
{
    public float blurFactor = 1;
    public Vector2 blurCenter = new(0.5f);

    public override void Play(object[] args)
    {
        base.Play(args);
        (blurFactor, blurCenter) = (Number(args, 0, blurFactor), Argument(args, 1, blurCenter));
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination, Material pass)
    {
        pass.SetFloat("_BlurFactor", blurFactor);
        pass.SetVector("_BlurCenter", new(blurCenter, 0, 0));
        Graphics.Blit(source, destination, pass);
    }
}
