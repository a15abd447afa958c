/*
 * Sets the inherited values in its constructor; those left out, such as exponential fog and its 50
 * clear metres, keep Lighting's defaults.
 */
namespace Windage.Engine.Rendering;

/// <summary>Moonlight, bright enough to tell one jacket from another.</summary>
public sealed class NightLighting : Lighting
{
    public NightLighting()
    {
        // With the elevation below, ToSun comes to about (-0.70, 0.59, -0.40).
        SunHeading = 240;
        SunElevation = 36;
        SunColor = Color.FromRgb(0xA9C2FF);
        SunStrength = 0.36f;
        SunSize = 1.3f;
        SkyLight = Color.FromRgb(0x556696);
        GroundLight = Color.FromRgb(0x4A4660);
        Zenith = Color.FromRgb(0x070C20);
        MidSky = Color.FromRgb(0x131F42);
        FogColor = Color.FromRgb(0x2F3D66);
        SunHaze = Color.FromRgb(0x3F5484);
        CloudColor = Color.FromRgb(0x46577F);
        CloudShade = Color.FromRgb(0x1A2546);
        CloudCover = 0.33f;
        Stars = 1;
        FogDensity = 0.0012f;
        // Light.StrengthIn multiplies OnlyAfterDark lamps by this, so they burn in full here,
        // against 0.4 at dusk.
        Darkness = 1;
    }
}
