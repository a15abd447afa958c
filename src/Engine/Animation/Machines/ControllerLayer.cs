namespace Windage.Engine.Animation;

/// <summary>One layer of an <see cref="AnimatorController"/>. It starts in its first state.</summary>
public sealed class ControllerLayer
{
    public string Name { get; init; } = "Base";
    public float Weight { get; init; } = 1;
    public required IReadOnlyList<ControllerState> States { get; init; }

    /// <summary>Transitions that may be taken from any state; they are tried first.</summary>
    public IReadOnlyList<StateTransition> FromAnyState { get; init; } = [];

    /// <summary>The state of that name, with or without this layer's name and a dot before it.</summary>
    public ControllerState? Find(string name)
    {
        var hasPrefix =
            name.Length > Name.Length && name[Name.Length] == '.' && name.StartsWith(Name, StringComparison.Ordinal);
        var bare = name.AsSpan(hasPrefix ? Name.Length + 1 : 0);
        for (var i = 0; i < States.Count; i++)
            if (bare.SequenceEqual(States[i].Name))
                return States[i];
        return null;
    }
}
