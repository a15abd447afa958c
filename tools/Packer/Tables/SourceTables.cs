/*
 * Loads table rows from CSV on demand and keeps them by row type. The indexer reads a table's
 * files, line by line through ReadFile, and then gives ids to the rows that lack one. A line's
 * series may ask for another table, which comes back through the indexer and is read in the middle
 * of the first. Mistakes collect in Problems, so callers of ReadFolder or the indexer must look
 * there, whereas Read throws them together.
 */
using Config;
using FrameWork.Data;

namespace Windage.Packer.Tables;

/// <summary>Reads the tables' CSV sources, each once, and gathers the mistakes in them.</summary>
public sealed class SourceTables
{
    public const string ConfigFolder = "Config";
    public const string GeneratedFolder = "Tables";

    private const string Extension = ".csv";
    private const string SeriesColumn = "for";

    private readonly Dictionary<Type, List<SourceRow>> _tables = [];

    /// <summary>The record types of the generated JSON tables.</summary>
    public static IReadOnlyList<Type> Generated { get; } = [.. Discovery.TypesOf<BeanBase>(typeof(BeanBase).Assembly)];

    public List<ContentProblem> Problems { get; } = [];

    /// <summary>The rows in stored order. A table without a source is empty.</summary>
    public IReadOnlyList<SourceRow> this[Type rowType]
    {
        get
        {
            // Stored before it is filled, so that a series may run over the earlier rows of its own table.
            if (_tables.TryGetValue(rowType, out var rows))
                return rows;
            rows = _tables[rowType] = [];
            var table = TableMap.Of(rowType);
            foreach (var file in FilesIn(FolderOf(rowType)).Where(file => TableNameOf(file) == table.Name))
                Problems.Attempt(() => ReadFile(file, table, rows));
            // Ids wait until the last file is read, because they count on from the highest one
            // given. A series over its own table therefore sees 0 for an id not yet assigned.
            AssignIds(rows);
            return rows;
        }
    }

    /// <summary>The rows of one table as the game reads them, each noted in <paramref name="lines"/> with the line it came from.</summary>
    public List<T> RowsOf<T>(Dictionary<SqlData, SourceLine> lines)
        where T : SqlData, new()
    {
        List<T> rows = [];
        foreach (var source in this[typeof(T)])
        {
            var row = new T();
            foreach (var column in TableMap.Of<T>().Columns)
                typeof(T).GetProperty(column.Name)!.SetValue(row, source[column]);
            lines[row] = source.Where;
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Reads every table of one folder, and throws if any source is at fault.</summary>
    public static SourceTables Read(string folder)
    {
        var sources = new SourceTables();
        sources.ReadFolder(folder);
        // A ContentException carries the whole list, so that an author can mend the mistakes in
        // one round.
        return sources.Problems.Count == 0 ? sources : throw new ContentException([.. sources.Problems.Distinct()]);
    }

    public static IReadOnlyList<Type> TypesIn(string folder) =>
        folder == ConfigFolder ? TableCatalog.Config : Generated;

    public void ReadFolder(string folder)
    {
        string[] names = [.. TypesIn(folder).Select(type => type.Name)];
        foreach (var file in FilesIn(folder).Where(file => !names.Contains(TableNameOf(file))))
            Problems.Add(new ContentProblem(file.Where, Spelling.Unknown("table", TableNameOf(file), names)));
        // The value is dropped because the indexer's work is what counts: it reads and stores the
        // table, unless a series has already caused that.
        foreach (var type in TypesIn(folder))
            _ = this[type];
    }

    private static string FolderOf(Type rowType) => Generated.Contains(rowType) ? GeneratedFolder : ConfigFolder;

    private static List<AssetFile> FilesIn(string folder) => Assets.Index.List(folder, Extension);

    // Both Config/Seal.csv and Config/Seal/fire.csv belong to Seal.
    private static string TableNameOf(AssetFile file) => file.Stem.Split('/')[1];

    private void ReadFile(AssetFile file, TableMap table, List<SourceRow> rows)
    {
        // A file without any record, not even a header, adds no rows.
        if (CsvFile.Read(file) is not [var header, .. var lines])
            return;
        var columns = ReadHeader(header, table);
        int seriesAt = Array.IndexOf(header.Cells, SeriesColumn);
        // Each line is attempted by itself, so a bad one does not hide mistakes in those below.
        foreach (var line in lines)
            Problems.Attempt(() =>
            {
                if (line.Cells.Length > columns.Length)
                    throw new ContentException(
                        line.Where,
                        $"{line.Cells.Length} cells under {columns.Length} columns; quote a cell that holds a comma"
                    );
                var series = new Series(name => RowsNamed(name, FolderOf(table.RowType), line.Where), line.Where);
                // Without a "for" column seriesAt is -1, and a short line may end before it; both
                // give null, hence an empty series and one row. Expand returns a finished list,
                // which matters when the series runs over this same table: adding to rows while
                // they were being enumerated would throw.
                foreach (var scope in series.Expand(line.Cells.ElementAtOrDefault(seriesAt) ?? ""))
                    rows.Add(ReadRow(line, columns, table, scope));
            });
    }

    private static Column?[] ReadHeader(CsvLine header, TableMap table)
    {
        // If no name repeats, FirstOrDefault gives a default pair whose Key is null, and the
        // pattern does not match.
        if (header.Cells.CountBy(name => name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new ContentException(header.Where, $"the column '{repeated}' is given twice");
        return
        [
            .. header.Cells.Select(name =>
                name == SeriesColumn
                    ? null
                    : table.Find(name)
                        ?? throw new ContentException(
                            header.Where,
                            Spelling.Unknown("column", name, table.Columns.Select(column => column.Name))
                        )
            ),
        ];
    }

    private static SourceRow ReadRow(CsvLine line, Column?[] columns, TableMap table, Parameters scope)
    {
        var row = new SourceRow(table, line.Where);
        // Cells are read from left to right and each joins the scope, so a formula can use the
        // columns before it: with level 3, "$(level * 10)" under cost gives 30. Zip stops at the
        // end of a short line, and the cells it omits keep their defaults.
        foreach (var (column, cell) in columns.Zip(line.Cells))
        {
            // An empty cell is not stored, which is how HasId can tell a missing id from a given
            // one.
            if (column == null || cell.Length == 0)
                continue;
            string text = scope.Apply(cell, line.Where);
            row[column] = CellValue.Parse(text, column, line.Where);
            scope = scope.With(column.Name, new YamlScalar(text, line.Where));
        }
        return row;
    }

    /// <summary>
    /// A series can name tables of its own folder only.
    /// </summary>
    private IEnumerable<YamlValue> RowsNamed(string name, string folder, SourceLine where)
    {
        var types = TypesIn(folder);
        var type =
            types.FirstOrDefault(type => type.Name == name)
            ?? throw new ContentException(where, Spelling.Unknown("table", name, types.Select(type => type.Name)));
        return this[type].Select(row => row.ToYaml());
    }

    private void AssignIds(List<SourceRow> rows)
    {
        // Rows without an id count as 0 here. Ids 5, none, 2, none become 5, 6, 2, 7.
        int highest = rows.Select(row => row.ID).DefaultIfEmpty().Max();
        Dictionary<int, SourceLine> taken = [];
        foreach (var row in rows)
        {
            if (!row.HasId)
                row.ID = ++highest;
            // The first row with an id keeps its place in taken, so the message on a later one
            // points back to it.
            if (!taken.TryAdd(row.ID, row.Where))
                Problems.Add(new ContentProblem(row.Where, $"the id {row.ID} is already given by {taken[row.ID]}"));
        }
    }
}
