using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>
/// The large templates as they were expanded, kept on disk between starts: the next start that plans one takes the
/// tree rather than reading the files that it is written in and expanding their uses, parameters and repeats again. The
/// first scene's tree took a worker some 20 processor milliseconds to read and expand at every start, in the stretch
/// where the start's other work wanted every core. A copy is named by the template's path, the paths on offer and the
/// code that expands and binds, and holds each file that the expansion read with a hash of its bytes: a copy is taken
/// only while every one of those reads as it did, and otherwise the template is expanded as before and kept anew. A
/// game keeps them only once the host says where, and only until the host says that its start is over.
/// </summary>
public sealed partial class KeptTrees
{
    public const string FolderName = "trees";

    // The first scene's, the lobby's windows' and the figures': a few hundred kilobytes.
    internal const int MostKept = 32;

    // Smaller trees expand in well under a millisecond, less than reading a copy and checking its files takes.
    internal const int FewestNodes = 48;

    // The file's kind and the version of its layout, as the kept light's and pictures'.
    private const string Kind = "WTREES01";

    private readonly KeptCopies _copies;
    private readonly string _build;
    private readonly ConcurrentDictionary<string, NodeSpec> _ahead = new(StringComparer.OrdinalIgnoreCase);
    private Task _writing = Task.CompletedTask;
    private volatile bool _isKeeping = true;

    /// <param name="folder">Where the game keeps the trees that it expands, made when first kept into.</param>
    /// <param name="shipped">Where the copies that ship with the game lie, only read.</param>
    /// <param name="code">The assemblies beside the engine that hold the components and shorthands that templates name.</param>
    public KeptTrees(string folder, string? shipped, params IEnumerable<Assembly> code)
    {
        _copies = new(folder, shipped, Kind, ".tree", MostKept, "tree");
        List<Assembly> assemblies = [typeof(KeptTrees).Assembly];
        foreach (var assembly in code)
            if (!assemblies.Contains(assembly))
                assemblies.Add(assembly);
        _build = string.Join(
            ' ',
            assemblies.ConvertAll(assembly => assembly.ManifestModule.ModuleVersionId.ToString())
        );
    }

    /// <summary>The copies being written, for a test to wait for.</summary>
    public Task Writing => _writing;

    /// <summary>
    /// Takes the kept tree of the template at the path now, before the template is loaded or planned, so that its plan
    /// finds it. False where there is none to take, and the files that the template is written in are to be read.
    /// </summary>
    public bool TakeAhead(string path)
    {
        if (Assets.Index.Find(path, ".yaml") is not { } file || Take(file.Stem) is not { } tree)
            return false;
        _ahead[file.Stem] = tree;
        return true;
    }

    /// <summary>Keeps no more trees from now on; those kept go on being taken.</summary>
    public void StopKeeping() => _isKeeping = false;

    /// <summary>Whether a template's tree may be kept: only a file's own, expanded as it is written.</summary>
    internal static bool IsKeepable(Template template) =>
        template.IsFromFile && template.File.Container.DiskPath is not null;

    /// <summary>The kept tree of the template, as its expansion would make it; null where none can be taken.</summary>
    internal NodeSpec? TryTake(Template template)
    {
        if (!IsKeepable(template))
            return null;
        return _ahead.TryRemove(template.Path, out var ahead) ? ahead : Take(template.Path);
    }

    /// <summary>
    /// Keeps a copy of a tree just expanded without mistakes, from the files that its expansion read, on a worker.
    /// </summary>
    internal void Keep(Template template, NodeSpec root, int nodes, IReadOnlyCollection<AssetFile> files)
    {
        if (!_isKeeping || !IsKeepable(template) || nodes < FewestNodes)
            return;
        var name = NameOf(template.Path);
        byte[] tree;
        try
        {
            // Written here, as the tree stands once expanded; only the files' hashes and the writing wait.
            tree = TreeFormat.WriteTree(root);
        }
        catch (InvalidDataException unwritable)
        {
            Log.Warning($"The tree of {template.Path} cannot be kept ({unwritable.Message}).");
            return;
        }
        List<AssetFile> read = [.. files.Append(template.File).Distinct()];
        var writing = Background.Run(() =>
        {
            if (TreeFormat.Sources(read, Assets.Index) is { } sources && _copies.Keep(name, [.. sources, .. tree]))
                _copies.LetOldestGo();
        });
        lock (_copies)
            _writing = Task.WhenAll(_writing, writing);
    }

    private string NameOf(string path) =>
        Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{_build}\n{Assets.Index.Fingerprint}\n{path.ToLowerInvariant()}"))
        )[..32];

    private NodeSpec? Take(string path)
    {
        if (_copies.TryTake(NameOf(path)) is not { } bytes)
            return null;
        try
        {
            return TreeFormat.Read(bytes, Assets.Index);
        }
        catch (Exception unreadable)
            when (unreadable is InvalidDataException or EndOfStreamException or FormatException or ArgumentException)
        {
            Log.Warning($"The kept tree of {path} cannot be read ({unreadable.Message}), and is passed over.");
            return null;
        }
    }
}
