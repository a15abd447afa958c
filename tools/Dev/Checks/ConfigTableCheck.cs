using Windage.Packer.Tables;

namespace Windage.Dev.Checks;

/// <summary>Every id, enum member and asset that a table names exists. Its text keys join those to be checked.</summary>
public sealed class ConfigTableCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        string[] folders = [SourceTables.ConfigFolder, SourceTables.GeneratedFolder];
        var sources = new SourceTables();
        Array.ForEach(folders, sources.ReadFolder);
        var rules = new TableRules(sources);
        foreach (
            var (where, message) in sources.Problems.Concat(
                folders.SelectMany(SourceTables.TypesIn).SelectMany(rules.Check)
            )
        )
            check.Report(where, message);
    }
}
