namespace Windage.Engine.Animation;

/// <summary>A state that plays nothing, one clip, or several mixed by one or two parameters.</summary>
public sealed class ControllerState
{
    public required string Name { get; init; }
    public IReadOnlyList<(AnimationClip Clip, Vector2 Point)> Clips { get; init; } = [];

    /// <summary>The parameters that give a mix its x and, optionally, its y.</summary>
    public IReadOnlyList<string> MixedBy { get; init; } = [];
    public float Speed { get; init; } = 1;
    public IReadOnlyList<StateCallback> Callbacks { get; init; } = [];
    public IReadOnlyList<StateTransition> Transitions { get; init; } = [];
}
