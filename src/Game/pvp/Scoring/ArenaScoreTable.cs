using System.Globalization;

namespace FrameWork.Battle;

/// <summary>The points of each kind of line, as the tuning table gives them.</summary>
public sealed record ArenaScoreTable(int Head, int Kill, int ContinuousKill, int Revenge, int Hit)
{
    private const int Row = 15;

    /// <summary>Reads the tuning row; a value that is not a whole number is a fault in the data, named here.</summary>
    public static ArenaScoreTable Read()
    {
        var row =
            DataMgr.Instance.GetSqlService<Constant>().Where(r => r.ID == Row)
            ?? throw new InvalidDataException($"The tuning table has no row {Row} for the arena's score.");
        return new(
            Whole(row.value1, nameof(row.value1)),
            Whole(row.value2, nameof(row.value2)),
            Whole(row.value3, nameof(row.value3)),
            Whole(row.value4, nameof(row.value4)),
            Whole(row.value10, nameof(row.value10))
        );
    }

    internal static int Whole(string? text, string column, int row = Row) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"Tuning row {row}, {column}: \"{text}\" is not a whole number.");
}
