namespace FrameWork;

/// <summary>The named arguments of one request, in order: <c>new HttpArgs { { "id", id } }</c>.</summary>
public sealed class HttpArgs : IEnumerable<KeyValuePair<string, object?>>
{
    public OrderedDictionary<string, object?> Paramaters { get; } = [];

    public int Length => Paramaters.Count;

    /// <summary>The first value given for a name wins.</summary>
    public void AddArgs(string name, object? value) => Paramaters.TryAdd(name, value);

    public void Add(string name, object? value) => AddArgs(name, value);

    public void RemoveArgs(string name) => Paramaters.Remove(name);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => Paramaters.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
