namespace FrameWork.Data;

/// <summary>Says what a config column's values name, so that the content check can look them up.</summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class ColumnRuleAttribute : System.Attribute
{
    /// <summary>Set when the cell is a list.</summary>
    public char Separator { get; init; }
}

/// <summary>The column names rows of another table. Empty, 0 and -1 name none.</summary>
public abstract class RowRefAttribute(Type table, string column) : ColumnRuleAttribute
{
    public Type Table => table;
    public string Column => column;
}

/// <inheritdoc/>
public sealed class RowRefAttribute<TRow>(string column = nameof(SqlData.ID)) : RowRefAttribute(typeof(TRow), column);

/// <summary>The column names members of an enumeration. Empty and 0 name none.</summary>
public abstract class MemberOfAttribute(Type enumeration) : ColumnRuleAttribute
{
    public Type Enumeration => enumeration;
}

/// <inheritdoc/>
public sealed class MemberOfAttribute<TEnum>() : MemberOfAttribute(typeof(TEnum))
    where TEnum : Enum;
