/*
 * Runs a scan on one clock, which CallScan sets to zero and Update advances. While the clock is
 * within the show time, callers mark renderers through CallRender, and OnRenderImage draws their
 * silhouettes, passes them through the world material with the sphere's size and fades, and lays
 * the result over the picture. The static methods reach the component through the instance that
 * Created stores for its game.
 */
namespace CameraEffect;

/// <summary>A sphere that grows from a point and lights up the marked objects that it has reached, through walls.</summary>
public sealed class HolographicEffect : ImageEffect
{
    private static HolographicEffect? instance
    {
        get => Own.instance;
        set => Own.instance = value;
    }

    /// <summary>
    /// These four are in the scan's clock, not game seconds: at a time factor of 3, the spread of 6
    /// lasts 2 game seconds and the show of 18 lasts 6.
    /// </summary>
    public float maxScanTime = 6;
    public float fadeScanTime = 4;
    public float maxStayTime = 18;
    public float fadeOutTime = 14;

    /// <summary>The metres that the sphere grows in a second of the scan's clock.</summary>
    public float radius = 20;
    public float fade = 1;
    public float fadeWidth = 6;
    public float effectSize = 10;

    /// <summary>How much faster than game time its clocks run.</summary>
    public float time = 3;

    [RuntimeOnly]
    public Texture? holographicTex;

    private readonly List<MeshRenderer> _marked = [];
    private Material? m_EffectMaterial;
    private Material? m_WorldRenderMaterial;
    /// <summary>
    /// Infinity keeps both states false until the first scan, however much Update adds.
    /// </summary>
    private float _clock = float.PositiveInfinity;
    private int _markedInFrame;

    private bool m_IsScaning => _clock <= maxScanTime;
    private bool m_IsShowingEffect => _clock <= maxStayTime;

    public static bool IsInitialized() =>
        instance.Exists() && instance is { m_EffectMaterial: not null, m_WorldRenderMaterial: not null };

    /// <summary>False while the last scan is still spreading.</summary>
    public static bool CallScan(Vector3 position)
    {
        // Only the spread blocks a new scan. From clock 6 to 18 the old one still shows, and a
        // call then starts over from zero.
        if (!IsInitialized() || instance!.m_IsScaning)
            return false;
        instance.m_WorldRenderMaterial!.SetVector("internalCentPos", new(position, 0));
        instance._clock = 0;
        return true;
    }

    /// <summary>Marks an object for this frame, if its position is in view.</summary>
    public static void CallRender(Vector3 position, IEnumerable<MeshRenderer>? renderers)
    {
        if (!IsInitialized() || renderers is null || !instance!.m_IsShowingEffect)
            return;
        // Z above 0 rejects points behind the camera. Only this one position is tested, so a large
        // object whose position is off screen goes unmarked.
        if (instance.Require<Camera>().WorldToViewportPoint(position) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 })
            instance.MarkedNow().AddRange(renderers);
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (
            m_WorldRenderMaterial is not { } world
            || m_EffectMaterial is not { } overlay
            || !(m_IsScaning || m_IsShowingEffect)
        )
        {
            Graphics.Blit(source, destination);
            return;
        }
        var (silhouettes, reached) = (
            RenderTexture.GetTemporary(source.Width, source.Height),
            RenderTexture.GetTemporary(source.Width, source.Height)
        );
        Graphics.DrawSilhouettes(Require<Camera>(), MarkedNow(), silhouettes);
        // The sphere is 60 metres at clock 3 and stays at 120 from clock 6 on.
        world.SetVector("internalArg", new(radius * Math.Min(_clock, maxScanTime), fade, fadeWidth, 1));
        // The first value fades the spread and the second the whole show: with the defaults they
        // are 0.5 at clock 5 and at clock 16.
        world.SetVector(
            "internalFade",
            new(
                1 - Maths.InverseLerp(fadeScanTime, maxScanTime, _clock),
                1 - Maths.InverseLerp(fadeOutTime, maxStayTime, _clock),
                1,
                1
            )
        );
        Graphics.Blit(silhouettes, reached, world);

        overlay.SetTexture("_PreTex", reached);
        overlay.SetTexture("_EffectTex", holographicTex);
        overlay.SetVector("_EffectScale", new(source.Width / effectSize, source.Height / effectSize, 0, 0));
        Graphics.Blit(source, destination, overlay);
        RenderTexture.ReleaseTemporary(silhouettes);
        RenderTexture.ReleaseTemporary(reached);
    }

    protected override void Created()
    {
        instance = this;
        // Both materials are made or neither, so a missing shader leaves the picture unchanged and
        // CallScan returning false.
        if (
            Assets.Find<Shader>("Shader/HolographicWorld") is { } worldRenderShader
            && Assets.Find<Shader>("Shader/Holographic") is { } effectShader
        )
            (m_WorldRenderMaterial, m_EffectMaterial) = (new(worldRenderShader), new(effectShader));
    }

    protected override void Update() => _clock += Time.Delta * time;

    private List<MeshRenderer> MarkedNow()
    {
        // The first use in a frame drops the marks of the frame before. Objects must therefore be
        // marked again each frame, ahead of the render.
        if (_markedInFrame != Time.Frame)
            _marked.Clear();
        _markedInFrame = Time.Frame;
        return _marked;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public HolographicEffect? instance;
    }
}
