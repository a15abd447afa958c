namespace FrameWork.Data;

/// <summary>What can be done with a table without knowing its row type.</summary>
public abstract class SqlService
{
    public abstract TableMap Table { get; }

    public abstract int GetTableLength();

    /// <summary>The rows held, in stored order.</summary>
    public abstract IEnumerable<SqlData> Rows { get; }

    /// <summary>Inserts an array of the table's rows; anything else is ignored.</summary>
    public abstract void InsertAll(object? obj);

    public abstract void DeleteAll();

    /// <summary>Reads the table from a file, creating it there first if that is allowed.</summary>
    internal abstract void Load(string dbName, SqlConnection connection);
}
