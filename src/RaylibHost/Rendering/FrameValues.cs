using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>What every shader knows of the camera and the light. The order is that of frame.glsl.</summary>
internal sealed class FrameValues
{
    public const int SurfaceSlot = 0,
        NoiseSlot = 1,
        ShadowSlot = 2,
        GroundSlot = 3,
        LampGridSlot = 4,
        LampSlot = 5,
        FirstFreeSlot = 6;

    private const int Count = 18;

    // Float time loses the precision that ripples need after a few hours.
    private const float ClockPeriod = 3600;

    private readonly Vector4[] _values = new Vector4[Count];
    private int _stamp;

    public Projection Projection { get; private set; }

    /// <summary>Four rows a cascade; see <see cref="SunShadows"/>.</summary>
    public Vector4[] Cascades { get; } = new Vector4[ShadowFit.MostCascades * 4];

    /// <summary>From world X and Z to the ground map: scale, offset, and in W its strength.</summary>
    public Vector4 GroundArea { get; set; }

    /// <summary>From world X and Z to the lamp grid: scale and offset.</summary>
    public Vector4 LampArea { get; set; }

    public void Begin(in CameraView view, Lighting light)
    {
        _stamp++;
        Projection = Projection.Of(view);
        var fogRate = light.FogMode switch
        {
            FogMode.None => 0,
            FogMode.Linear => 1 / Math.Max(1, light.FogEnd - light.FogStart),
            _ => light.FogDensity,
        };
        ReadOnlySpan<Vector4> values =
        [
            new(view.Position, Time.Elapsed % ClockPeriod),
            new(view.Right * view.Slope.X, view.PixelSlope),
            new(view.Up * view.Slope.Y, view.Near),
            new(view.Forward, view.Far),
            new(light.ToSun, light.SunSize * Maths.DegToRad),
            new(Linear(light.SunColor) * light.SunStrength, light.Exposure),
            new(Linear(light.SkyLight), light.Darkness),
            new(Linear(light.GroundLight), 0),
            new(Linear(light.WindowLight), 0),
            With(light.Zenith, light.Stars),
            With(light.MidSky, 0),
            With(light.FogColor, 0),
            With(light.SunHaze, 0),
            With(light.CloudColor, light.CloudCover),
            With(light.CloudShade, 0),
            With(light.SunColor, 0),
            new(
                light.FogStart,
                fogRate,
                light.FogMode == FogMode.Linear ? 1 : 0,
                light.FogMode == FogMode.ExponentialSquared ? 1 : 0
            ),
            new(view.Pixels, 0, 0),
        ];
        values.CopyTo(_values);
    }

    /// <summary>Starts using a program, and gives it this camera's values if it has not had them.</summary>
    public void Use(GpuProgram program)
    {
        program.Use();
        if (program.Stamp == _stamp)
            return;
        program.Stamp = _stamp;
        Projection.SendTo(program);
        program.Set("Frame", _values);
        program.Set("Cascades", Cascades);
        program.Set("GroundArea", GroundArea);
        program.Set("LampArea", LampArea);
        program.SetSlot("Noise", NoiseSlot);
        program.SetSlot("ShadowMap", ShadowSlot);
        program.SetSlot("GroundMap", GroundSlot);
        program.SetSlot("LampGrid", LampGridSlot);
        program.SetSlot("Lamps", LampSlot);
    }

    /// <summary>Squaring stands in for the sRGB curve here and in the shaders.</summary>
    public static Vector3 Linear(Color color) => (color * color).ToVector4().AsVector3();

    private static Vector4 With(Color color, float w) => color.ToVector4() with { W = w };
}
