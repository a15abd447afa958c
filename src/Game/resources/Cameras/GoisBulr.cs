namespace CameraEffect;

/// <summary>A blur that grows and then ends. Arguments: the last strength, the seconds, a mask.</summary>
public sealed class GoisBulr() : PostProcessingBase(PostProcessID.GoisBulr)
{
    public float value;

    public override void Play(object[] args)
    {
        base.Play(args);
        if (Argument<Texture?>(args, 2, null) is { } mask)
            material?.SetTexture("_MaskTexure", mask);
        EndWith(Tweens.To(() => value, next => value = next, Number(args, 0, value), Number(args, 1, 0)));
    }

    public override void Stop()
    {
        base.Stop();
        value = 0;
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination, Material pass)
    {
        pass.SetFloat("_Sentive", value);
        Graphics.Blit(source, destination, pass);
    }
}
