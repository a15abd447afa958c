namespace Windage.Engine.Rendering;

/// <summary>Even, nearly white light without haze, for previews and pictures of models.</summary>
public sealed class StudioLighting : Lighting
{
    public StudioLighting()
    {
        SunHeading = 215;
        SunElevation = 45;
        SunColor = Color.FromRgb(0xFFF5E6);
        SunStrength = 0.95f;
        SkyLight = Color.FromRgb(0xB4BED0);
        GroundLight = Color.FromRgb(0x96908E);
        Zenith = Color.FromRgb(0x7F96B8);
        MidSky = Color.FromRgb(0xB6C4D6);
        FogColor = Color.FromRgb(0xD5DCE4);
        SunHaze = Color.FromRgb(0xFFF6E8);
        FogMode = FogMode.None;
    }
}
