/*
 * Every frame, Update copies the positions of both ends to the line's two points, then scales the
 * main and noise textures by the distance between them, so that the pattern repeats instead of
 * stretching.
 */
namespace FrameWork;

/// <summary>Keeps a textured beam between two moving ends.</summary>
public sealed class LineRendererHelper : Component
{
    public LineRenderer lineRender = null!;
    public Transform? startTrans;
    public Transform? endTrans;

    /// <summary>Repeats of each texture in a metre.</summary>
    public float MainTextureLength = 1,
        NoiseTextureLength = 1;

    public void SetWidth(float startWidth, float endWidth) =>
        (lineRender.StartWidth, lineRender.EndWidth) = (startWidth, endWidth);

    protected override void Started() => Transform.Position = Vector3.Zero;

    protected override void Update()
    {
        // With either end unset or gone, the line keeps its last points and texture scales.
        if (!startTrans.Exists() || !endTrans.Exists())
            return;
        lineRender.SetPosition(0, startTrans.Position);
        lineRender.SetPosition(1, endTrans.Position);
        var length = Vector3.Distance(startTrans.Position, endTrans.Position);
        // At 2 repeats a metre and 3 metres between the ends, the scale is 6.
        lineRender.OwnMaterial().SetTextureScale(MaterialProperty.Texture, new(MainTextureLength * length, 1));
        lineRender.OwnMaterial().SetTextureScale("_Noise", new(NoiseTextureLength * length, 1));
    }
}
