namespace Windage.Engine.Content;

/// <summary>A key of a YAML map with its value and the key's own line.</summary>
public readonly record struct YamlEntry(string Key, YamlValue Value, SourceLine Where)
{
    public void Deconstruct(out string key, out YamlValue value) => (key, value) = (Key, Value);

    public ContentException Error(string message) => new(Where, message);
}

/// <summary>A YAML mapping, in the order written. Parsed maps are shared, so change only your own.</summary>
public sealed class YamlMap : YamlValue
{
    private readonly List<YamlEntry> _entries;

    public YamlMap(SourceLine where)
        : base(where) => _entries = [];

    /// <summary>A map of these entries, in this order, with no room to grow; the keys must differ.</summary>
    internal YamlMap(SourceLine where, List<YamlEntry> entries)
        : base(where) => _entries = new(entries);

    public IReadOnlyList<YamlEntry> Entries => _entries;

    public YamlValue? this[string key] => IndexOf(key) is >= 0 and var index ? _entries[index].Value : null;

    public YamlValue Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public YamlMap Set(string key, YamlValue value) => Set(new YamlEntry(key, value, value.Where));

    public YamlMap Set(YamlEntry entry)
    {
        if (IndexOf(entry.Key) is >= 0 and var index)
            _entries[index] = entry;
        else
            _entries.Add(entry);
        return this;
    }

    /// <summary>Sets the key after all the others, wherever it stood before.</summary>
    internal YamlMap SetLast(YamlEntry entry)
    {
        if (IndexOf(entry.Key) is >= 0 and var index)
            _entries.RemoveAt(index);
        _entries.Add(entry);
        return this;
    }

    /// <summary>A copy that lacks the given keys.</summary>
    public YamlMap Without(params ReadOnlySpan<string> keys)
    {
        var rest = new YamlMap(Where);
        foreach (var entry in _entries)
            if (!keys.Contains(entry.Key))
                rest._entries.Add(entry);
        return rest;
    }

    /// <summary>Blames the first key that is not one of these.</summary>
    public void RejectOtherKeys(params string[] known)
    {
        foreach (var entry in _entries)
            if (!known.Contains(entry.Key))
                throw entry.Error(Spelling.Unknown("key", entry.Key, known));
    }

    /// <summary>Gives back the room that the entries were read into, once a parsed map is whole.</summary>
    public override string ToString() => "a map";

    private int IndexOf(string key)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Key == key)
                return i;
        return -1;
    }
}
