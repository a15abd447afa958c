using System.Text;

namespace Windage.Packer;

/// <summary>What a pack step reads from and writes to. <see cref="Assets"/> offers the unpacked content.</summary>
public sealed class PackContext(string root)
{
    private readonly SortedSet<string> _outputs = new(StringComparer.Ordinal);

    /// <summary>The repository's folder.</summary>
    public string Root { get; } = root;

    public ContentFolders Folders { get; } = ContentFolders.Under(root);

    internal IReadOnlyCollection<string> Outputs => _outputs;

    /// <summary>Where to create the asset with this path. No file is there yet, but its folder is.</summary>
    public string OutputPath(string assetPath)
    {
        var path = Path.GetFullPath(assetPath, Folders.Packed);
        if (!path.StartsWith(Folders.Packed + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ContentException(new SourceLine(assetPath), "a packed file must lie inside the packed folder");

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        lock (_outputs)
            _outputs.Add(assetPath);
        return path;
    }

    public void Write(string assetPath, string text) => Write(assetPath, Encoding.UTF8.GetBytes(text));

    public void Write(string assetPath, byte[] bytes) => File.WriteAllBytes(OutputPath(assetPath), bytes);
}
