namespace Windage.Engine.Rendering;

/// <summary>A lamp, a fire or a flash. It casts no shadows; a street of them is cheap while few overlap.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.82f, 0.58f, 1f);
    public float Intensity { get; set; } = 1;

    /// <summary>The metres at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 12;

    /// <summary>The full angle of a beam along +Z, in degrees; 0 shines every way.</summary>
    public float SpotAngle { get; set; }

    public bool OnlyAfterDark { get; set; }

    /// <summary>Above 0, the light dies away over this many seconds each time it is enabled.</summary>
    public float FadeTime { get; set; }

    private float _enabledAt;

    public float StrengthIn(Lighting lighting)
    {
        var left = FadeTime > 0 ? Math.Max(0, 1 - (Time.Elapsed - _enabledAt) / FadeTime) : 1;
        return Intensity * left * (OnlyAfterDark ? lighting.Darkness : 1);
    }

    protected override void Enabled()
    {
        _enabledAt = Time.Elapsed;
        RenderWorld.Current.EnabledLights.Add(this);
    }

    protected override void Disabled() => RenderWorld.Current.EnabledLights.Remove(this);
}
