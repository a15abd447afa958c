namespace FrameWork.Data;

/// <summary>A table row. The class names the table; its read-write properties are the columns.</summary>
public class SqlData
{
    /// <summary>The primary key: 0 until the row is inserted.</summary>
    [Unbounded]
    public int ID { get; set; }
}
