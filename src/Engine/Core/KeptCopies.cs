using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Windage.Engine;

/// <summary>
/// What the game made once and makes alike every time, kept on disk between starts: each copy deflated in a file of its
/// own under a name that stands for all that made it. A copy is looked for in the data folder first and then among those
/// that ship with the game, which a new player's first start takes. One that cannot be read, or is not whole, is passed
/// over with a line in the log, and the thing is made again as before.
/// </summary>
public sealed class KeptCopies
{
    private readonly string _folder;
    private readonly string? _shipped;
    private readonly byte[] _kind;
    private readonly string _extension;
    private readonly int _mostKept;
    private readonly string _noun;

    /// <param name="folder">Where the game keeps what it makes, made when first kept into.</param>
    /// <param name="shipped">Where the copies that ship with the game lie, only read.</param>
    /// <param name="kind">The file's kind and the version of its layout, eight letters at its head.</param>
    /// <param name="extension">The files' extension, with its dot.</param>
    /// <param name="mostKept">How many of the game's own are kept at most; the ones used longest ago go first.</param>
    /// <param name="noun">What a copy is, for the log: "light", "picture".</param>
    public KeptCopies(string folder, string? shipped, string kind, string extension, int mostKept, string noun)
    {
        if (kind.Length != 8)
            throw new ArgumentException("A kind is eight letters.", nameof(kind));
        (_folder, _shipped, _kind, _extension, _mostKept, _noun) = (
            folder,
            shipped,
            Encoding.ASCII.GetBytes(kind),
            extension,
            mostKept,
            noun
        );
    }

    /// <summary>
    /// Fills the bytes from the copy kept under the name. A copy that cannot be read, or is not whole, is passed over
    /// with a line in the log.
    /// </summary>
    public bool TryTake(string name, Span<byte> bytes)
    {
        var into = new Taking(bytes.Length);
        return TryTake(name, ref into, bytes);
    }

    /// <summary>The bytes of the copy kept under the name, whatever their length; null where none can be taken.</summary>
    public byte[]? TryTake(string name)
    {
        var into = new Taking(-1);
        return TryTake(name, ref into, default) ? into.Whole : null;
    }

    private bool TryTake(string name, ref Taking into, Span<byte> bytes)
    {
        foreach (var folder in (string?[])[_folder, _shipped])
        {
            if (folder is null)
                continue;
            var path = Path.Combine(folder, name + _extension);
            try
            {
                if (!File.Exists(path))
                    continue;
                bool isWhole;
                using (var file = File.OpenRead(path))
                    isWhole = Read(file, name, ref into, bytes);
                if (isWhole)
                {
                    // What is taken counts as new, so that what is used keeps its copy and the rest goes first.
                    if (folder == _folder)
                        File.SetLastWriteTimeUtc(path, FileClock);
                    return true;
                }
                Log.Warning($"The kept {_noun} {Path.GetFileName(path)} is not whole, and is passed over.");
                LetDamagedGo(folder, path);
            }
            catch (InvalidDataException)
            {
                Log.Warning($"The kept {_noun} {Path.GetFileName(path)} is not whole, and is passed over.");
                LetDamagedGo(folder, path);
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"The kept {_noun} {Path.GetFileName(path)} cannot be read ({refusal.Message}), and is passed over."
                );
            }
        }
        return false;
    }

    // How many bytes a copy must hold (or -1 for any number up to the most that a copy may hold), and the bytes taken
    // where the caller gave no room of its own.
    private struct Taking(int length)
    {
        public int Length = length;
        public byte[]? Whole;
    }

    /// <summary>Whether either folder holds a copy whose name begins so, whole or not.</summary>
    public bool HasAny(string namePrefix)
    {
        foreach (var folder in (string?[])[_folder, _shipped])
            try
            {
                if (folder is not null && Directory.Exists(folder))
                    if (Directory.EnumerateFiles(folder, namePrefix + "*" + _extension).Any())
                        return true;
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                // As though it held none: the thing is made as it was before anything was kept.
            }
        return false;
    }

    // A damaged copy of the player's own goes, so that the next start neither reads it nor tells of it again: where the
    // shipped copy stands in for it, the thing is not made, and nothing would be kept in its place.
    private void LetDamagedGo(string folder, string path)
    {
        if (folder != _folder)
            return;
        try
        {
            File.Delete(path);
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // Told of again at the next start, and made or taken from the shipped copies as now.
        }
    }

    /// <summary>Writes a copy aside and then swaps it in, so that a start cut short leaves no part of one.</summary>
    /// <returns>Whether it is kept; where it cannot be, the next start makes the thing as this one did.</returns>
    public bool Keep(string name, ReadOnlySpan<byte> bytes)
    {
        var path = Path.Combine(_folder, name + _extension);
        var making = path + ".new";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = File.Create(making))
            {
                file.Write(_kind);
                file.Write(Encoding.ASCII.GetBytes(name));
                Span<byte> length = stackalloc byte[sizeof(int)];
                BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
                file.Write(length);
                using var deflating = new ZLibStream(file, CompressionLevel.Optimal);
                deflating.Write(bytes);
            }
            File.Move(making, path, overwrite: true);
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {_noun} {name} cannot be kept ({refusal.Message}).");
            return false;
        }
    }

    /// <summary>Lets the copies go that were used longest ago, beyond the few kept, and any left half written.</summary>
    public void LetOldestGo()
    {
        try
        {
            var folder = new DirectoryInfo(_folder);
            if (!folder.Exists)
                return;
            foreach (var halfWritten in folder.GetFiles("*" + _extension + ".new"))
                if (halfWritten.LastWriteTimeUtc < FileClock.AddMinutes(-1))
                    halfWritten.Delete();
            foreach (
                var old in folder
                    .GetFiles("*" + _extension)
                    .OrderByDescending(file => file.LastWriteTimeUtc)
                    .Skip(_mostKept)
            )
                old.Delete();
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // Tried again after the next copy kept.
        }
    }

    // The files' own times are the file system's, which the game's clock, moved or stepped by hand, does not move.
#pragma warning disable RS0030
    private static DateTime FileClock => DateTime.UtcNow;
#pragma warning restore RS0030

    // A copy of unknown length is refused beyond this, as a damaged length would be.
    private const int MostBytes = 64 << 20;

    private bool Read(Stream file, string name, ref Taking into, Span<byte> bytes)
    {
        var expected = Encoding.ASCII.GetBytes(name);
        Span<byte> head = stackalloc byte[_kind.Length + expected.Length + sizeof(int)];
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) != head.Length)
            return false;
        var length = BinaryPrimitives.ReadInt32LittleEndian(head[^sizeof(int)..]);
        if (
            !head[.._kind.Length].SequenceEqual(_kind)
            || !head[_kind.Length..^sizeof(int)].SequenceEqual(expected)
            || (into.Length >= 0 ? length != into.Length : length is < 0 or > MostBytes)
        )
            return false;
        if (into.Length < 0)
            bytes = into.Whole = new byte[length];
        // Read on past the bytes to the end, where the inflating checks them: a damaged file throws there.
        using var inflating = new ZLibStream(file, CompressionMode.Decompress);
        Span<byte> beyond = stackalloc byte[1];
        return inflating.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            && inflating.ReadAtLeast(beyond, 1, throwOnEndOfStream: false) == 0;
    }
}
