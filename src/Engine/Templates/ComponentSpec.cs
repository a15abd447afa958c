namespace Windage.Engine.Content;

/// <summary>A component of an expanded template: its type and the YAML of each field that is set.</summary>
public sealed class ComponentSpec(Type type, SourceLine where)
{
    public Type Type { get; } = type;

    public SourceLine Where { get; } = where;

    public bool IsEnabled { get; set; } = true;

    /// <summary>The values by member name, in the order in which they will be assigned.</summary>
    public YamlMap Fields { get; } = new(where);

    public ComponentSpec Set(string field, YamlValue value) => Set(new YamlEntry(field, value, value.Where));

    /// <summary>Sets the fields of a map or, given any other value, the main field.</summary>
    public ComponentSpec Merge(YamlValue fields)
    {
        foreach (var entry in ValueCompiler.FieldsOf(Type, fields).Entries)
            Set(entry);
        return this;
    }

    private ComponentSpec Set(YamlEntry entry)
    {
        if (entry.Key is "enabled" or "IsEnabled" && DataType.Of(Type).Find(entry.Key) is null)
        {
            IsEnabled = entry.Value.AsBool();
            return this;
        }
        // An override goes last, so that it also wins over earlier fields that overlap with it.
        var name = DataType.Of(Type).Require(entry).Name;
        Fields.SetLast(entry with { Key = name });
        return this;
    }
}
