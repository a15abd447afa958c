using System.Security.Cryptography;
using System.Text;

namespace Windage.Engine.Content;

/// <summary>
/// Every asset file by path. Look-ups never touch the disk, so no path can reach outside the content.
/// </summary>
public sealed class AssetIndex
{
    private const string SetExtension = ".set.yaml";

    private readonly Dictionary<string, AssetFile> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, AssetFile> _byStem = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<ContentProblem> _clashes = [];
    private string? _fingerprint;

    /// <summary>Files that were passed over because another has the same path.</summary>
    public IReadOnlyList<ContentProblem> Clashes => _clashes;

    /// <summary>
    /// A name for the paths on offer, the same wherever the same paths are: what a path finds, and whether it finds
    /// anything, depends on nothing else. Worked out when first asked for, and again after a file is added.
    /// </summary>
    public string Fingerprint
    {
        get
        {
            lock (_files)
            {
                if (_fingerprint is not null)
                    return _fingerprint;
                using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                Span<byte> line = stackalloc byte[1024];
                foreach (var path in _files.Keys)
                {
                    var length = Encoding.UTF8.GetByteCount(path) + 1;
                    var bytes = length <= line.Length ? line[..length] : new byte[length];
                    Encoding.UTF8.GetBytes(path, bytes);
                    bytes[^1] = (byte)'\n';
                    hash.AppendData(bytes);
                }
                return _fingerprint = Convert.ToHexStringLower(hash.GetHashAndReset());
            }
        }
    }

    /// <summary>Adds the files below a folder, if it exists. Errors call the folder by its last name.</summary>
    public void Mount(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        var root = Path.TrimEndingDirectorySeparator(folder);
        var mount = new AssetFile.Mount(root, Path.GetFileName(root));
        foreach (
            var diskPath in Directory
                .EnumerateFiles(mount.Folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
                .Order(StringComparer.Ordinal)
        )
            Add(new AssetFile(Normalise(diskPath[(mount.Folder.Length + 1)..]), mount), replace: false);
    }

    /// <summary>Adds one file from elsewhere on the disk, in place of any with that path.</summary>
    public void AddFile(string path, string diskPath) =>
        Add(new AssetFile(path, new SourceLine(path), diskPath), replace: true);

    /// <summary>Adds a file that exists only in memory, in place of any with that path.</summary>
    public void AddText(string path, string text) =>
        Add(new AssetFile(path, new SourceLine(path), text: text), replace: true);

    /// <summary>The file at exactly this path or, if there is none, one that has it before its extension.</summary>
    public AssetFile? Find(string path) =>
        _files.GetValueOrDefault(Normalise(path)) ?? _byStem.GetValueOrDefault(Normalise(path));

    /// <summary>The file of a given kind; the path's own extension, if it has one, is ignored.</summary>
    public AssetFile? Find(string path, string extension)
    {
        path = Normalise(path);
        var dot = path.IndexOf('.', path.LastIndexOf('/') + 1);
        return _files.GetValueOrDefault(path + extension)
            ?? (dot < 0 ? null : _files.GetValueOrDefault(path[..dot] + extension));
    }

    /// <summary>The files at any depth below a folder, in order of path.</summary>
    public List<AssetFile> List(string folder = "", string? extension = null)
    {
        var prefix = folder.Length == 0 ? "" : Normalise(folder).TrimEnd('/') + "/";
        return
        [
            .. _files
                .Values.Where(file =>
                    file.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
                    && (extension is null || file.Extension == extension)
                )
                .OrderBy(file => file.Path, StringComparer.Ordinal),
        ];
    }

    private static string Normalise(string path) => path.Replace('\\', '/');

    private void Add(AssetFile file, bool replace)
    {
        if (file.Path.EndsWith(SetExtension, StringComparison.Ordinal))
        {
            foreach (var entry in EntriesOf(file))
                Add(entry, replace);
        }
        else if (!replace && _files.TryGetValue(file.Path, out var earlier))
        {
            _clashes.Add(new ContentProblem(file.Where, $"'{file.Path}' is already given by {earlier.Where}"));
        }
        else
        {
            lock (_files)
            {
                _files[file.Path] = _byStem[file.Stem] = file;
                _fingerprint = null;
            }
        }
    }

    // Top-level keys start in the first column, so a set is indexed without being parsed. Only its keys are made
    // into text: its lines read as strings, through a reader of its own for each of the two hundred sets, were some
    // five megabytes of the start's garbage.
    private static List<AssetFile> EntriesOf(AssetFile set)
    {
        var extension = set.Extension[..^SetExtension.Length] + ".yaml";
        var where = set.Where;
        ReadOnlySpan<byte> text = set.ReadBytes();
        if (text.StartsWith(Utf8Mark))
            text = text[Utf8Mark.Length..];
        List<AssetFile> entries = [];
        for (var number = 1; ; number++)
        {
            var end = text.IndexOf((byte)'\n');
            var line = end < 0 ? text : text[..end];
            var colon = line.IndexOf((byte)':');
            if (colon > 0 && line[0] is not ((byte)' ' or (byte)'#' or (byte)'-'))
                entries.Add(
                    new AssetFile(
                        set.Folder + Encoding.UTF8.GetString(line[..colon].Trim(KeyQuotes)) + extension,
                        where with
                        {
                            Line = number,
                        },
                        set: set
                    )
                );
            if (end < 0)
                return entries;
            text = text[(end + 1)..];
        }
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    private static ReadOnlySpan<byte> KeyQuotes => "\"' "u8;
}
