using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace FrameWork.Data;

/// <summary>A prepared statement, and the stored form of each column type.</summary>
internal sealed class SqlStatement : IDisposable
{
    // A moment kept in UTC is marked so, and reads back as UTC; one without the mark is a local time of the machine,
    // as every moment of an older save is.
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const string UtcDateFormat = "yyyy-MM-dd HH:mm:ss'Z'";

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _handle;

    public SqlStatement(sqlite3 db, string sql)
    {
        _db = db;
        Check(raw.sqlite3_prepare_v2(db, sql, out _handle));
    }

    public int ColumnCount => raw.sqlite3_column_count(_handle);

    public string ColumnName(int index) => raw.sqlite3_column_name(_handle, index).utf8_to_string();

    /// <summary>Runs the statement to its end and leaves it ready for the next call.</summary>
    public void Run(ReadOnlySpan<object?> values)
    {
        try
        {
            Bind(values);
            while (Step()) { }
        }
        finally
        {
            raw.sqlite3_reset(_handle);
        }
    }

    public void Bind(ReadOnlySpan<object?> values)
    {
        for (int i = 1; i <= values.Length; i++)
            Check(
                values[i - 1] switch
                {
                    null => raw.sqlite3_bind_null(_handle, i),
                    int number => raw.sqlite3_bind_int(_handle, i, number),
                    long number => raw.sqlite3_bind_int64(_handle, i, number),
                    bool flag => raw.sqlite3_bind_int(_handle, i, flag ? 1 : 0),
                    float number => raw.sqlite3_bind_double(_handle, i, number),
                    double number => raw.sqlite3_bind_double(_handle, i, number),
                    string text => raw.sqlite3_bind_text(_handle, i, text),
                    DateTime date => raw.sqlite3_bind_text(
                        _handle,
                        i,
                        date.ToString(
                            date.Kind == DateTimeKind.Utc ? UtcDateFormat : DateFormat,
                            CultureInfo.InvariantCulture
                        )
                    ),
                    var other => throw new NotSupportedException($"A {other.GetType()} cannot be stored."),
                }
            );
    }

    /// <summary>Moves to the next result row; false at the end.</summary>
    public bool Step()
    {
        int result = raw.sqlite3_step(_handle);
        Check(result);
        return result == raw.SQLITE_ROW;
    }

    /// <summary>A value of the current row as the given type; null where the file holds NULL.</summary>
    public object? Read(int index, Type type) =>
        raw.sqlite3_column_type(_handle, index) == raw.SQLITE_NULL
            ? null
            : Type.GetTypeCode(type) switch
            {
                TypeCode.Int32 => raw.sqlite3_column_int(_handle, index),
                TypeCode.Int64 => raw.sqlite3_column_int64(_handle, index),
                TypeCode.Boolean => raw.sqlite3_column_int(_handle, index) != 0,
                TypeCode.Single => (float)raw.sqlite3_column_double(_handle, index),
                TypeCode.Double => raw.sqlite3_column_double(_handle, index),
                TypeCode.DateTime => DateTime.Parse(
                    Text(index),
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.RoundtripKind
                ),
                _ => Text(index),
            };

    /// <summary>
    /// As <see cref="Read"/>, but false where the file holds a value that the type cannot take: a text or a fraction
    /// for a whole number or a flag, a number for a text or a date, or nothing for a value that cannot be empty. A
    /// fraction may be empty: SQLite keeps a NaN that the game wrote as nothing, and the row keeps its own default.
    /// </summary>
    public bool TryRead(int index, Type type, out object? value)
    {
        bool fits = Fits(index, type);
        value = fits ? Read(index, type) : null;
        return fits;
    }

    /// <summary>Whether the value can be read as the type, as <see cref="TryRead"/> judges it.</summary>
    public bool Fits(int index, Type type)
    {
        int stored = raw.sqlite3_column_type(_handle, index);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Boolean => stored == raw.SQLITE_INTEGER,
            TypeCode.Single or TypeCode.Double => stored is raw.SQLITE_FLOAT or raw.SQLITE_INTEGER or raw.SQLITE_NULL,
            TypeCode.DateTime => stored == raw.SQLITE_TEXT,
            _ => stored is raw.SQLITE_TEXT or raw.SQLITE_NULL,
        };
    }

    public bool IsNull(int index) => raw.sqlite3_column_type(_handle, index) == raw.SQLITE_NULL;

    // The numbers unboxed, for a row's columns read without an object for each value.
    public int ReadInt32(int index) => raw.sqlite3_column_int(_handle, index);

    public long ReadInt64(int index) => raw.sqlite3_column_int64(_handle, index);

    public double ReadDouble(int index) => raw.sqlite3_column_double(_handle, index);

    public void Dispose() => _handle.Dispose();

    private string Text(int index) => System.Text.Encoding.UTF8.GetString(raw.sqlite3_column_blob(_handle, index));

    private void Check(int result) => SqlErrors.Check(result, _db);
}
