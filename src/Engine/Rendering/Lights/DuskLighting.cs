namespace Windage.Engine.Rendering;

/// <summary>A low amber sun to the left, violet shade and the first lit windows.</summary>
public sealed class DuskLighting : Lighting
{
    public DuskLighting()
    {
        SunHeading = 285;
        SunElevation = 17;
        SunColor = Rgb(0xFFB878);
        SunStrength = 1.6f;
        SunSize = 2.6f;
        SkyLight = Rgb(0x8E8CBA);
        GroundLight = Rgb(0x806C76);
        Zenith = Rgb(0x3A5590);
        MidSky = Rgb(0xA392B4);
        FogColor = Rgb(0xE6B29C);
        SunHaze = Rgb(0xFFCE8C);
        CloudColor = Rgb(0xFFC9A0);
        CloudShade = Rgb(0x8F7BA2);
        CloudCover = 0.42f;
        FogDensity = 0.0012f;
        Darkness = 0.4f;
    }
}
