namespace Windage.Engine.Animation;

/// <summary>A channel's value at a time, in seconds.</summary>
public readonly record struct ClipKey(float Time, Vector4 Value, KeyEase Ease = KeyEase.Smooth);
