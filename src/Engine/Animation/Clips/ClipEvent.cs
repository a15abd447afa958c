namespace Windage.Engine.Animation;

/// <summary>A call made when a clip or a timeline passes <paramref name="Time"/> seconds.</summary>
public readonly record struct ClipEvent(float Time, ComponentCall Call);
