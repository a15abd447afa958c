/*
 * Sends its fields to the shader on each render, so a changed field shows in the next picture. It
 * reads no play arguments and starts no tween, so it runs until CameraController.Stop; Play
 * ignores its id until an instance is in m_effDic.
 */
namespace CameraEffect;

/// <summary>A ring of ripples round a point, until it is stopped.</summary>
public sealed class WaterWave() : PostProcessingBase(PostProcessID.WaterWave)
{
    public float distanceFactor = 2;
    public float timeFactor = 1;
    public float totalFactor = 2.5f;
    public float waveWidth = 0.2f;
    public float waveDistance;
    public Vector4 startPos = new(0.5f, 0.5f, 0, 0);

    public override void OnRenderImage(RenderTexture source, RenderTexture destination, Material pass)
    {
        pass.SetFloat("_distanceFactor", distanceFactor);
        pass.SetFloat("_timeFactor", timeFactor);
        pass.SetFloat("_totalFactor", totalFactor);
        pass.SetFloat("_waveWidth", waveWidth);
        pass.SetFloat("_curWaveDis", waveDistance);
        pass.SetVector("_startPos", startPos);
        Graphics.Blit(source, destination, pass);
    }
}
