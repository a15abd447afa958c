namespace Windage.Engine.Rendering;

/// <summary>A number that each particle draws for itself from a range.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float At(float share) => float.Lerp(Min, Max, share);
}
