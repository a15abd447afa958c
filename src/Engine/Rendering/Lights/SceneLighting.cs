namespace Windage.Engine.Rendering;

/// <summary>A scene's light at each hour. Of several enabled at once, the last one enabled is in force.</summary>
public sealed class SceneLighting : Component
{
    private Lighting? _replacement;

    public Hour Hour
    {
        get;
        set
        {
            field = value;
            _replacement = null;
        }
    }

    public DayLighting Day { get; set; } = new();
    public DuskLighting Dusk { get; set; } = new();
    public NightLighting Night { get; set; } = new();

    public Lighting Current =>
        _replacement
        ?? Hour switch
        {
            Hour.Dusk => Dusk,
            Hour.Night => Night,
            _ => (Lighting)Day,
        };

    /// <summary>Changes the hour of the scene whose light is in force, or of the plain light if there is none.</summary>
    public static void SetHour(Hour hour)
    {
        if (RenderWorld.Current.Lightings is [.., var scene])
            scene.Hour = hour;
        else
            Lighting.Current = Lighting.For(hour);
    }

    internal void Replace(Lighting lighting) => _replacement = lighting;

    protected override void Enabled() => RenderWorld.Current.Lightings.Add(this);

    protected override void Disabled() => RenderWorld.Current.Lightings.Remove(this);
}
