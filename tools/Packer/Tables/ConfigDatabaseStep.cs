/*
 * Builds the config database from the CSV sources, then writes the key file that belongs to it.
 * Run reads and checks the whole folder first, so a mistake in a source stops it before the
 * database is opened. The password comes from the game's settings, which is why that file is among
 * the Inputs.
 */
using FrameWork.Data;
using Newtonsoft.Json.Linq;

namespace Windage.Packer.Tables;

/// <summary>Packs content/Config into the encrypted config database.</summary>
public sealed class ConfigDatabaseStep : IPackStep
{
    private const string Settings = "src/Desktop/appsettings.json";

    public IEnumerable<string> Inputs =>
        [
            "content/" + SourceTables.ConfigFolder,
            "src/Game/data/Rows/Config",
            "src/Game/modes/Hunting/Config",
            "src/Game/data/Sql",
            "src/Game/data/TableCatalog.cs",
            Settings,
        ];

    public void Run(PackContext context)
    {
        var sources = SourceTables.Read(SourceTables.ConfigFolder);
        var (path, password) = (context.OutputPath(DataMgr.m_configName), Password(context));
        using (var database = new SqlConnection(path, password, SqlOpenFlags.ReadWriteCreate))
        using (var scope = database.Begin())
        {
            // The tables are created in catalogue order inside one transaction, and the commit
            // comes after the last of them.
            foreach (var type in TableCatalog.Config)
                database.CreateFixedTable(TableMap.Of(type), sources[type].Select(row => row.ToArray()));
            scope.Commit();
        }
        // Stretched once here, for every first start of the game that ships it.
        ShippedKey.Write(path, password, context.OutputPath(ShippedKey.PathFor(DataMgr.m_configName)));
    }

    /// <summary>
    /// The setting's name separates its levels with ':', while SelectToken expects '.', so "A:B" is
    /// looked up as "A.B". A missing token gives null and ends in the exception.
    /// </summary>
    private static string Password(PackContext context) =>
        (string?)
            JObject
                .Parse(File.ReadAllText(Path.Combine(context.Root, Settings)))
                .SelectToken(DataMgr.PasswordSetting.Replace(':', '.'))
        ?? throw new ContentException(new SourceLine(Settings), $"{DataMgr.PasswordSetting} is missing");
}
