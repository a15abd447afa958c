namespace FrameWork.Data;

/// <summary>How a database file is opened; the values are SQLite's.</summary>
[Flags]
public enum SqlOpenFlags
{
    ReadOnly = 1,
    ReadWrite = 2,
    Create = 4,
    ReadWriteCreate = ReadWrite | Create,
}
