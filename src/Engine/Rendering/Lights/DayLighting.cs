namespace Windage.Engine.Rendering;

/// <summary>A warm sun over the left shoulder of someone who looks along +Z, and cool shade.</summary>
public sealed class DayLighting : Lighting
{
    public DayLighting()
    {
        SunHeading = 235;
        SunElevation = 42;
        SunColor = Color.FromRgb(0xFFEAC4);
        SunStrength = 1.25f;
        SkyLight = Color.FromRgb(0x9AAFD0);
        GroundLight = Color.FromRgb(0x948A82);
        Zenith = Color.FromRgb(0x3C78C4);
        MidSky = Color.FromRgb(0x84B6E4);
        FogColor = Color.FromRgb(0xC9DCEA);
        SunHaze = Color.FromRgb(0xF6EEDC);
        CloudColor = Color.FromRgb(0xFFFFFF);
        CloudShade = Color.FromRgb(0xBCCDE4);
        CloudCover = 0.42f;
        FogDensity = 0.0011f;
    }
}
