namespace Windage.Engine.Animation;

/// <summary>A sine of <paramref name="Frequency"/> cycles a second, starting <paramref name="Phase"/> of a cycle in.</summary>
public sealed record ClipWave(Vector4 Amplitude, float Frequency, float Phase)
{
    public Vector4 ValueAt(float time) => Amplitude * MathF.Sin((time * Frequency + Phase) * MathF.Tau);
}
