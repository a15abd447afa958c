namespace Windage.Engine.Rendering;

/// <summary>Even, nearly white light without haze, for previews and pictures of models.</summary>
public sealed class StudioLighting : Lighting
{
    public StudioLighting()
    {
        SunHeading = 215;
        SunElevation = 45;
        SunColor = Rgb(0xFFF5E6);
        SunStrength = 0.95f;
        SkyLight = Rgb(0xB4BED0);
        GroundLight = Rgb(0x96908E);
        Zenith = Rgb(0x7F96B8);
        MidSky = Rgb(0xB6C4D6);
        FogColor = Rgb(0xD5DCE4);
        SunHaze = Rgb(0xFFF6E8);
        FogMode = FogMode.None;
    }
}
