using System.Buffers;
using System.Collections.Concurrent;
using System.Text;

namespace Windage.Engine.Content;

/// <summary>The source of one asset: a file, an entry of a set file, or text held in memory.</summary>
public sealed class AssetFile
{
    private readonly string? _text;
    private readonly AssetFile? _set;
    private readonly SourceLine _where;
    private readonly string? _diskPath;
    private readonly Mount? _mount;
    private YamlValue? _yaml;

    internal AssetFile(
        string path,
        SourceLine where,
        string? diskPath = null,
        string? text = null,
        AssetFile? set = null
    )
    {
        (Path, _where, _diskPath, _text, _set) = (path, where, diskPath, text, set);
        var dot = path.IndexOf('.', path.LastIndexOf('/') + 1);
        Stem = dot < 0 ? path : path[..dot];
    }

    // Thousands of files are mounted, and each is read once or never: where it is on the disk and what errors call it
    // are made from its folder's when asked for, rather than kept, two long paths a file.
    internal AssetFile(string path, Mount mount)
        : this(path, default(SourceLine)) => _mount = mount;

    /// <summary>A folder of files on the disk, and the name that errors call it by.</summary>
    internal sealed record Mount(string Folder, string Label);

    /// <summary>The path below the content root, such as "Clips/run.clip.yaml".</summary>
    public string Path { get; }

    /// <summary>The path without its extension: "Clips/run".</summary>
    public string Stem { get; }

    /// <summary>Everything from the name's first dot: ".clip.yaml".</summary>
    public string Extension => Path[Stem.Length..];

    public string Name => Stem[(Stem.LastIndexOf('/') + 1)..];

    /// <summary>The folder with its closing slash, or empty at the root.</summary>
    public string Folder => Stem[..(Stem.LastIndexOf('/') + 1)];

    public SourceLine Where => _mount is null ? _where : new($"{_mount.Label}/{Path}");

    /// <summary>The file itself, unless this is an entry of a set or is held in memory.</summary>
    public string? DiskPath => _mount is null ? _diskPath : System.IO.Path.Join(_mount.Folder, Path);

    /// <summary>The file that this was written in: its set, or itself.</summary>
    public AssetFile Container => _set ?? this;

    public string ReadText() => _text ?? _set?.ReadText() ?? ReadWhole(DiskPath!);

    public byte[] ReadBytes() => DiskPath is null ? Encoding.UTF8.GetBytes(ReadText()) : File.ReadAllBytes(DiskPath);

    public YamlValue ReadYaml() =>
        _yaml ??= _set is null ? ParseOnce() : _set.ReadYaml().AsMap().Require(Stem[_set.Folder.Length..]);

    // A file on disk is parsed once for the process: every game that reads it then shares the tree, which nothing
    // changes once read. A file written since is parsed again.
    private YamlValue ParseOnce()
    {
        if (_text is not null || DiskPath is null)
            return YamlValue.Parse(ReadText(), Where.File);
        var info = new FileInfo(DiskPath);
        var key = new Parsed(DiskPath, Where.File, info.Length, info.LastWriteTimeUtc);
        if (s_parsed.TryGetValue(key, out var yaml))
            return yaml;
        yaml = YamlValue.Parse(ReadText(), Where.File);
        return s_parsed.GetOrAdd(key, yaml);
    }

    private static readonly ConcurrentDictionary<Parsed, YamlValue> s_parsed = new();

    /// <summary>
    /// A file's text as the runtime's own whole-file read gives it, decoded from its bytes at once: a reader builds the
    /// text in pieces first, which leaves as much garbage again as the text itself, for every file that the start reads.
    /// </summary>
    internal static string ReadWhole(string path)
    {
        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > Array.MaxLength)
            return File.ReadAllText(path);
        var bytes = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            var read = 0;
            while (
                read < length
                && RandomAccess.Read(handle, bytes.AsSpan(read, (int)length - read), read) is > 0 and var more
            )
                read += more;
            var text = bytes.AsSpan(0, read);
            // A mark of another encoding is left to the reader that tells them apart.
            if (
                text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF])
                || text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE])
                || text.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF])
            )
                return File.ReadAllText(path);
            return Encoding.UTF8.GetString(
                text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text
            );
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private readonly record struct Parsed(string DiskPath, string Where, long Length, DateTime Written);

    public override string ToString() => Path;
}
