namespace FrameWork;

/// <summary>
/// A profile that mirrors the single row of a player table. Assigning one of its properties changes memory only;
/// its operations go through <see cref="Set"/>, which also saves.
/// </summary>
public abstract class SavedProfile<TRow>(TRow row)
    where TRow : SqlData
{
    public TRow data { get; } = row;

    protected static SqlService<TRow> Table => DataMgr.Instance.GetSqlService<TRow>();

    /// <summary>Saves a value and assigns it to a property, which a rolled-back transaction puts back.</summary>
    /// <param name="column">Where it is not named as the property is.</param>
    protected void Set(string property, object? value, string? column = null)
    {
        Write(column ?? property, value);
        Hold(property, value);
    }

    /// <summary>Assigns a property that is saved later in the same transaction.</summary>
    protected void Hold(string property, object? value)
    {
        var mirror = GetType().GetProperty(property) ?? throw new MissingMemberException(GetType().Name, property);
        var before = mirror.GetValue(this);
        DataMgr.Instance.OnRollback(() => mirror.SetValue(this, before));
        mirror.SetValue(this, value);
    }

    protected static void Write(string column, object? value) => Table.Update(null, column, value);

    protected static void Together(Action writes) => DataMgr.Instance.Transaction(writes);
}
