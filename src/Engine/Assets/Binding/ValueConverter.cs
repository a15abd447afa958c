namespace Windage.Engine.Content;

/// <summary>Reads one type of value from YAML, in place of binding it field by field.</summary>
public abstract class ValueConverter(Type valueType)
{
    public Type ValueType { get; } = valueType;

    /// <summary>Whether one result can serve every instance of a template.</summary>
    public virtual bool IsShared =>
        ValueType.IsValueType || ValueType.IsDefined(typeof(SharedAttribute), inherit: true);

    /// <summary>Reads the value, boxed.</summary>
    internal Func<YamlValue, object?> ReadObject { get; private protected init; } = null!;
}

/// <inheritdoc/>
public abstract class ValueConverter<T> : ValueConverter
{
    // Boxed by a delegate that the constructor makes, not by an override: converters are made by reflection, and the
    // code compiled ahead has a generic base's override over a value type only where some code calls it, so each one
    // was compiled at its first read in every start. What a constructor names is compiled with the constructor.
    protected ValueConverter()
        : base(typeof(T)) => ReadObject = yaml => Read(yaml);

    public abstract T Read(YamlValue yaml);
}
