using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>What a quality level buys.</summary>
/// <param name="ShadowSize">Texels across each of a landscape's shadow maps.</param>
/// <param name="CloseShadowSize">Texels across the map of the arms or of a preview.</param>
/// <param name="SoftShadows">Four filtered taps in place of one.</param>
/// <param name="Samples">Samples a pixel.</param>
/// <param name="SmoothsEdges">Smoothing as a full-screen pass, where samples cost too much.</param>
/// <param name="Glow">Light that spills round lamps at night.</param>
/// <param name="FiguresDepthFirst">
/// Figures' depth drawn before their shading, where the processor shades: a fragment drawn over later costs it as much
/// as one that stays. A graphics card leaves most hidden fragments out by itself.
/// </param>
internal readonly record struct DrawSettings(
    int ShadowSize,
    int CloseShadowSize,
    bool SoftShadows,
    int Samples,
    bool SmoothsEdges,
    bool Glow,
    bool FiguresDepthFirst = false
)
{
    /// <summary>
    /// The same, less what a processor that stands in for a graphics card cannot do at a playable rate. Its maps are
    /// held in the process's own memory, where a landscape's two atlases of three 1536-texel maps took 28 MB; at 1024
    /// they take 12 MB, and a perch and the lobby, drawn without filtered taps, look the same.
    /// </summary>
    public DrawSettings ForSoftware() =>
        this with
        {
            ShadowSize = Math.Min(ShadowSize, 1024),
            SoftShadows = false,
            Samples = 1,
            SmoothsEdges = Samples > 1,
        };

    public static DrawSettings For(GraphicsQuality quality) =>
        quality switch
        {
            GraphicsQuality.Low => new(1024, 512, SoftShadows: false, Samples: 1, SmoothsEdges: false, Glow: false),
            GraphicsQuality.Medium => new(1536, 512, SoftShadows: false, Samples: 1, SmoothsEdges: true, Glow: false),
            GraphicsQuality.High => new(2048, 1024, SoftShadows: true, Samples: 4, SmoothsEdges: false, Glow: true),
            _ => new(4096, 2048, SoftShadows: true, Samples: 4, SmoothsEdges: false, Glow: true),
        };
}
