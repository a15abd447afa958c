namespace Windage.Engine.Rendering;

/// <summary>One set-up of sun, sky and haze. Start from a subclass, which gives every value for its hour.</summary>
public abstract class Lighting
{
    /// <summary>The light in force: that of the scene enabled last, or a plain day.</summary>
    public static Lighting Current
    {
        get => RenderWorld.Current.Lightings is [.., var scene] ? scene.Current : RenderWorld.Current.DefaultLighting;
        set
        {
            if (RenderWorld.Current.Lightings is [.., var scene])
                scene.Replace(value);
            else
                RenderWorld.Current.DefaultLighting = value;
        }
    }

    /// <summary>The yaw, in degrees, of someone who faces the sun (or the moon).</summary>
    public float SunHeading { get; set; }

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; set; }

    public Color SunColor { get; set; }
    public float SunStrength { get; set; }

    /// <summary>The disc's radius in degrees.</summary>
    public float SunSize { get; set; } = 1.7f;

    /// <summary>The light in the shade, from above.</summary>
    public Color SkyLight { get; set; }

    /// <summary>The light in the shade, from below.</summary>
    public Color GroundLight { get; set; }

    public Color Zenith { get; set; }

    /// <summary>The sky between the zenith and the horizon.</summary>
    public Color MidSky { get; set; }

    /// <summary>The haze, and so the sky at the horizon.</summary>
    public Color FogColor { get; set; }

    /// <summary>The haze towards the sun.</summary>
    public Color SunHaze { get; set; }

    public Color CloudColor { get; set; }
    public Color CloudShade { get; set; }

    /// <summary>From 0 for a clear sky to 1 for a closed one.</summary>
    public float CloudCover { get; set; }

    public float Stars { get; set; }
    public FogMode FogMode { get; set; } = FogMode.Exponential;

    /// <summary>The metres of clear air before any haze.</summary>
    public float FogStart { get; set; } = 50;

    /// <summary>Where linear fog hides everything.</summary>
    public float FogEnd { get; set; } = 1500;

    public float FogDensity { get; set; }

    /// <summary>From 0 by day to 1 at night: how far windows and lamps are lit.</summary>
    public float Darkness { get; set; }

    public Color WindowLight { get; set; } = Color.FromRgb(0xFFCF87);
    public float Exposure { get; set; } = 1;

    /// <summary>The unit vector that points at the sun.</summary>
    public Vector3 ToSun
    {
        get
        {
            var (sinHeading, cosHeading) = MathF.SinCos(float.DegreesToRadians(SunHeading));
            var (sinElevation, cosElevation) = MathF.SinCos(float.DegreesToRadians(Math.Clamp(SunElevation, -89, 89)));
            return new Vector3(sinHeading * cosElevation, sinElevation, cosHeading * cosElevation);
        }
    }

    public static Lighting For(Hour hour) =>
        hour switch
        {
            Hour.Dusk => new DuskLighting(),
            Hour.Night => new NightLighting(),
            _ => new DayLighting(),
        };
}
