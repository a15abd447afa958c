using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>
/// Reads the files that a template is written in, its own and those of the templates that it uses and they use in turn,
/// as far as the index alone can find them: no loader is needed, so this can run while the catalogue that finds the
/// loaders still fills. What it reads is kept for the template's own loading, which then only puts it together.
/// </summary>
internal static class TemplateFiles
{
    private const string Extension = ".yaml";

    public static void ReadAhead(string path)
    {
        HashSet<AssetFile> seen = [];
        Stack<AssetFile> unread = [];
        if (Find("", path) is { } first)
            unread.Push(first);
        while (unread.TryPop(out var file))
        {
            if (!seen.Add(file))
                continue;
            YamlValue yaml;
            try
            {
                yaml = file.ReadYaml();
            }
            catch (ContentException)
            {
                // Left for the loading, which reports it where it belongs.
                continue;
            }
            foreach (var used in Uses(yaml))
                if (Find(file.Folder, used) is { } found)
                    unread.Push(found);
        }
    }

    // As a template resolves what it uses: a neighbour in its folder, or a path from the root. A helper defined in the
    // same file, or a name given by a parameter, is not a file to read.
    private static AssetFile? Find(string folder, string path) =>
        path.StartsWith('#') || path.Contains('$')
            ? null
            : Assets.Index.Find(folder + path, Extension) ?? Assets.Index.Find(path, Extension);

    private static IEnumerable<string> Uses(YamlValue value)
    {
        switch (value)
        {
            case YamlMap map:
                foreach (var (key, inner) in map.Entries)
                    if (key == "use" && inner is YamlScalar { Text: { } used })
                        yield return used;
                    else
                        foreach (var deeper in Uses(inner))
                            yield return deeper;
                break;
            case YamlList list:
                foreach (var item in list.Items)
                foreach (var deeper in Uses(item))
                    yield return deeper;
                break;
        }
    }
}
