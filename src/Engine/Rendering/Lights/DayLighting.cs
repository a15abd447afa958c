namespace Windage.Engine.Rendering;

/// <summary>A warm sun over the left shoulder of someone who looks along +Z, and cool shade.</summary>
public sealed class DayLighting : Lighting
{
    public DayLighting()
    {
        SunHeading = 235;
        SunElevation = 42;
        SunColor = Rgb(0xFFEFD2);
        SunStrength = 1.05f;
        SkyLight = Rgb(0x9DB1D2);
        GroundLight = Rgb(0x948A82);
        Zenith = Rgb(0x3C78C4);
        MidSky = Rgb(0x84B6E4);
        FogColor = Rgb(0xC9DCEA);
        SunHaze = Rgb(0xF6EEDC);
        CloudColor = Rgb(0xFFFFFF);
        CloudShade = Rgb(0xBCCDE4);
        CloudCover = 0.42f;
        FogDensity = 0.0011f;
    }
}
