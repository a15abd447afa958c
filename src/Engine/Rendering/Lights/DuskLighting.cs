namespace Windage.Engine.Rendering;

/// <summary>A low amber sun behind the left shoulder, violet shade and the first lit windows.</summary>
public sealed class DuskLighting : Lighting
{
    public DuskLighting()
    {
        SunHeading = 248;
        SunElevation = 21;
        SunColor = Color.FromRgb(0xFFBC78);
        SunStrength = 1.65f;
        SunSize = 2.6f;
        SkyLight = Color.FromRgb(0x868AB8);
        GroundLight = Color.FromRgb(0x806C76);
        Zenith = Color.FromRgb(0x3A5590);
        MidSky = Color.FromRgb(0xA392B4);
        FogColor = Color.FromRgb(0xE6B29C);
        SunHaze = Color.FromRgb(0xFFCE8C);
        CloudColor = Color.FromRgb(0xFFC9A0);
        CloudShade = Color.FromRgb(0x8F7BA2);
        CloudCover = 0.42f;
        FogDensity = 0.0012f;
        Darkness = 0.4f;
    }
}
