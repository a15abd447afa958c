using Microsoft.CodeAnalysis.Text;

namespace Windage.Analyzers;

/// <summary>
/// A list of statics by their full names, a name a line, as in "FrameWork.Data.SqlKey.Keys". A '#' starts a comment,
/// which is where an exception gives its reason.
/// </summary>
internal sealed class StaticsList
{
    private readonly Dictionary<string, Location> _entries = new(StringComparer.Ordinal);

    public IEnumerable<(string Name, Location Where)> Entries => _entries.Select(entry => (entry.Key, entry.Value));

    public static StaticsList Read(IEnumerable<AdditionalText> files, string fileName, CancellationToken cancellation)
    {
        var list = new StaticsList();
        foreach (var file in files)
        {
            if (!IsNamed(file, fileName))
                continue;
            if (file.GetText(cancellation) is not { } text)
                continue;
            foreach (var line in text.Lines)
            {
                var content = line.ToString();
                var hash = content.IndexOf('#');
                var name = (hash < 0 ? content : content.Substring(0, hash)).Trim();
                if (name.Length == 0)
                    continue;
                var start = line.Start + content.IndexOf(name, StringComparison.Ordinal);
                var span = new TextSpan(start, name.Length);
                list._entries[name] = Location.Create(file.Path, span, text.Lines.GetLinePositionSpan(span));
            }
        }
        return list;
    }

    public static bool IsNamed(AdditionalText file, string fileName) =>
        string.Equals(Path.GetFileName(file.Path), fileName, StringComparison.OrdinalIgnoreCase);

    /// <summary>The name that a list gives a member: its type's full name, a dot, and its own.</summary>
    public static string NameOf(ISymbol member) => member.ContainingType.ToDisplayString() + "." + member.Name;

    public bool Contains(string name) => _entries.ContainsKey(name);
}
