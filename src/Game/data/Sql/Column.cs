using System.Reflection;

namespace FrameWork.Data;

/// <summary>One property of a row type, as a database column.</summary>
public sealed class Column(PropertyInfo property)
{
    // Bound on first use: most columns are never written, and many tables are empty.
    private Accessor? _accessor;

    public PropertyInfo Property => property;
    public string Name { get; } = property.Name;
    public Type Type { get; } = property.PropertyType;

    public string SqlType =>
        Type.GetTypeCode(Type) switch
        {
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Boolean => "integer",
            TypeCode.Single or TypeCode.Double => "real",
            TypeCode.String or TypeCode.DateTime => "text",
            _ => throw new NotSupportedException($"{property.DeclaringType}.{Name} cannot be stored: it is a {Type}."),
        };

    private Accessor Access =>
        _accessor ??= (Accessor)
            Activator.CreateInstance(typeof(Accessor<,>).MakeGenericType(property.DeclaringType!, Type), property)!;

    public object? Get(object row) => Access.Get(row);

    public void Set(object row, object? value) => Access.Set(row, value);

    /// <summary>Sets the column from a value of the statement's current row that fits it and is not NULL.</summary>
    internal void Load(object row, SqlStatement query, int index) => Access.Load(row, query, index);

    /// <summary>Whether the value has exactly the column's type; only a text may be null.</summary>
    public bool Accepts(object? value) => value is null ? !Type.IsValueType : value.GetType() == Type;

    /// <summary>
    /// Names, for the code compiled ahead, each kind of value that a column holds; never called. A column's accessor is
    /// made by reflection for its row's own type, which that compiler cannot follow, but every row type shares one
    /// kind's code: named here once, it is in the image, where it was compiled at its first call in every start.
    /// </summary>
    internal static void CompiledAhead()
    {
        _ = new Accessor<SqlData, int>(null!);
        _ = new Accessor<SqlData, long>(null!);
        _ = new Accessor<SqlData, float>(null!);
        _ = new Accessor<SqlData, double>(null!);
        _ = new Accessor<SqlData, bool>(null!);
        _ = new Accessor<SqlData, DateTime>(null!);
    }

    private abstract class Accessor
    {
        public abstract object? Get(object row);
        public abstract void Set(object row, object? value);
        public abstract void Load(object row, SqlStatement query, int index);
    }

    private sealed class Accessor<TRow, TValue>(PropertyInfo property) : Accessor
    {
        private Func<TRow, TValue>? _get;
        private Action<TRow, TValue>? _set;

        public override object? Get(object row) =>
            (_get ??= property.GetMethod!.CreateDelegate<Func<TRow, TValue>>())((TRow)row);

        public override void Set(object row, object? value) => Setter((TRow)row, (TValue)value!);

        // A table of the config holds tens of thousands of numbers, each of which would otherwise be boxed and dropped.
        public override void Load(object row, SqlStatement query, int index)
        {
            if (typeof(TValue) == typeof(int))
                Setter((TRow)row, (TValue)(object)query.ReadInt32(index));
            else if (typeof(TValue) == typeof(float))
                Setter((TRow)row, (TValue)(object)(float)query.ReadDouble(index));
            else if (typeof(TValue) == typeof(bool))
                Setter((TRow)row, (TValue)(object)(query.ReadInt32(index) != 0));
            else if (typeof(TValue) == typeof(long))
                Setter((TRow)row, (TValue)(object)query.ReadInt64(index));
            else if (typeof(TValue) == typeof(double))
                Setter((TRow)row, (TValue)(object)query.ReadDouble(index));
            else
                Setter((TRow)row, (TValue)query.Read(index, typeof(TValue))!);
        }

        private Action<TRow, TValue> Setter => _set ??= property.SetMethod!.CreateDelegate<Action<TRow, TValue>>();
    }
}
