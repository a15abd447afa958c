/*
 * Reads the generated tables' CSV sources in one go, which throws if any is at fault, and then
 * writes one JSON file for each record type.
 */
using FrameWork.Data;
using Newtonsoft.Json;

namespace Windage.Packer.Tables;

/// <summary>Packs content/Tables into the JSON files that <see cref="Config.Tables"/> reads.</summary>
public sealed class GeneratedTablesStep : IPackStep
{
    public IEnumerable<string> Inputs => ["content/" + SourceTables.GeneratedFolder, "src/Game/data/Generated"];

    public void Run(PackContext context)
    {
        var sources = SourceTables.Read(SourceTables.GeneratedFolder);
        foreach (var type in SourceTables.Generated)
        {
            // Each row becomes an object keyed by column name, with defaults for cells left empty.
            // The query is lazy and runs during serialisation.
            var rows = sources[type]
                .Select(row => TableMap.Of(type).Columns.ToDictionary(column => column.Name, column => row[column]));
            context.Write(
                $"{DataMgr.GeneratedTableFolder}tb{type.Name.ToLowerInvariant()}.json",
                JsonConvert.SerializeObject(rows)
            );
        }
    }
}
