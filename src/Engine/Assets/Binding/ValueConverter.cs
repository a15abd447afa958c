namespace Windage.Engine.Content;

/// <summary>Reads one type of value from YAML, in place of binding it field by field.</summary>
public abstract class ValueConverter(Type valueType)
{
    public Type ValueType { get; } = valueType;

    /// <summary>Whether one result can serve every instance of a template.</summary>
    public virtual bool IsShared =>
        ValueType.IsValueType || ValueType.IsDefined(typeof(SharedAttribute), inherit: true);

    internal abstract object? ReadObject(YamlValue yaml);
}

/// <inheritdoc/>
public abstract class ValueConverter<T>() : ValueConverter(typeof(T))
{
    public abstract T Read(YamlValue yaml);

    internal sealed override object? ReadObject(YamlValue yaml) => Read(yaml);
}
