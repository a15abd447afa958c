namespace Windage.Engine.Animation;

/// <summary>A state machine as an asset: parameters, and layers of states that play clips.</summary>
public sealed class AnimatorController
{
    /// <summary>Numbers and flags with their first values.</summary>
    public IReadOnlyDictionary<string, float> Parameters { get; init; } = new Dictionary<string, float>();

    public IReadOnlySet<string> Triggers { get; init; } = new HashSet<string>();

    public required IReadOnlyList<ControllerLayer> Layers { get; init; }

    /// <summary>Every clip that a state plays.</summary>
    public IReadOnlyList<AnimationClip> Clips =>
        field ??= [
            .. Layers
                .SelectMany(layer => layer.States)
                .SelectMany(state => state.Clips)
                .Select(member => member.Clip)
                .Distinct(),
        ];
}
