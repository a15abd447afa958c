using Windage.Engine.Content;

namespace Windage.Engine.Behaviours;

/// <summary>The named values that the tasks of one tree share.</summary>
public sealed class Blackboard(YamlMap? initial)
{
    private readonly Dictionary<string, Variable> _entries = [];

    /// <summary>The entry of a name. It starts with the value that the tree gives under <c>variables</c>, if any.</summary>
    public Variable<T> Entry<T>(string name)
    {
        if (!_entries.TryGetValue(name, out var entry))
            _entries[name] = entry = initial?[name] is { } value
                ? new Variable<T>(YamlBinder.Read<T>(value))
                : new Variable<T>();
        return entry as Variable<T>
            ?? throw new InvalidOperationException($"The variable '{name}' is used with two different types.");
    }
}
