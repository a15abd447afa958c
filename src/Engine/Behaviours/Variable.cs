namespace Windage.Engine.Behaviours;

/// <summary>A task field that is either a plain value or, given a name, an entry of the tree's blackboard.</summary>
public abstract class Variable
{
    public string? Name { get; set; }

    internal abstract void Link(Blackboard blackboard);
}

/// <inheritdoc/>
public sealed class Variable<T>() : Variable
{
    private Variable<T>? _entry;
    private T _value = default!;

    public Variable(T value)
        : this() => _value = value;

    [Main]
    public T Value
    {
        get => (_entry ?? this)._value;
        set => (_entry ?? this)._value = value;
    }

    internal override void Link(Blackboard blackboard) => _entry = Name is null ? null : blackboard.Entry<T>(Name);
}
