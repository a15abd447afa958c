namespace Windage.Engine.Rendering;

/// <summary>The three moods of light that every place has.</summary>
public enum Hour
{
    Day,
    Dusk,
    Night,
}
