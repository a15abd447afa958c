using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Windage.RaylibHost.Rendering;

/// <summary>
/// A place's static light as it was drawn, kept on disk between starts: the ground map and the sun's kept tiles, each
/// under the key of all that made it (<see cref="LightKey"/>). The next draw of the same piece takes the copy rather
/// than drawing it again; a piece whose key has changed is drawn as before and kept anew. A start looks for a copy in
/// the data folder first, and then among those that ship with the game, which a new player's first start takes.
/// </summary>
public sealed class KeptLight
{
    public const string FolderName = "light";

    // Some six places of four pieces each: a few hundred kilobytes in all.
    internal const int MostKept = 24;

    private const string Extension = ".light";

    // The file's kind and the version of its layout; then the key, the texels' length, and the texels deflated, whose
    // check the inflating reads at their end.
    private static ReadOnlySpan<byte> Kind => "WLIGHT01"u8;

    private readonly string _folder;
    private readonly string? _shipped;

    /// <param name="folder">Where the game keeps what it draws, made when first kept into.</param>
    /// <param name="shipped">Where the copies that ship with the game lie, only read.</param>
    /// <param name="build">What drew the texels besides the things drawn: the code, its shaders, the driver.</param>
    public KeptLight(string folder, string? shipped, string build) =>
        (_folder, _shipped, Build) = (folder, shipped, build);

    internal string Build { get; }

    /// <summary>What draws the light: the renderer's code and shaders, the engine's light boxes and the driver.</summary>
    public static string BuildOf(string driver) =>
        $"{typeof(KeptLight).Assembly.ManifestModule.ModuleVersionId} "
        + $"{typeof(Engine.Rendering.LightBox).Assembly.ManifestModule.ModuleVersionId} {driver}";

    /// <summary>
    /// Fills the texels from the copy kept under the key. A copy that cannot be read, or is not whole, is passed over
    /// with a line in the log, and the piece is drawn.
    /// </summary>
    internal bool TryTake(LightKey key, Span<byte> texels)
    {
        foreach (var folder in (string?[])[_folder, _shipped])
        {
            if (folder is null)
                continue;
            var path = Path.Combine(folder, key.Name + Extension);
            try
            {
                if (!File.Exists(path))
                    continue;
                bool isWhole;
                using (var file = File.OpenRead(path))
                    isWhole = Read(file, key, texels);
                if (isWhole)
                {
                    // What is taken counts as new, so that the places played keep their light and others go first.
                    if (folder == _folder)
                        File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
                    return true;
                }
                Log.Warning($"The kept light {Path.GetFileName(path)} is not whole, and is passed over.");
                LetDamagedGo(folder, path);
            }
            catch (InvalidDataException)
            {
                Log.Warning($"The kept light {Path.GetFileName(path)} is not whole, and is passed over.");
                LetDamagedGo(folder, path);
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"The kept light {Path.GetFileName(path)} cannot be read ({refusal.Message}), and is passed over."
                );
            }
        }
        return false;
    }

    // A damaged copy of the player's own goes, so that the next start neither reads it nor tells of it again: where the
    // shipped copy stands in for it, the piece is not drawn, and nothing would be kept in its place.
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
            // Told of again at the next start, and drawn or taken from the shipped copies as now.
        }
    }

    /// <summary>Writes a copy aside and then swaps it in, so that a start cut short leaves no part of one.</summary>
    /// <returns>Whether it is kept; where it cannot be, the next start draws the piece as this one did.</returns>
    internal bool Keep(LightKey key, ReadOnlySpan<byte> texels)
    {
        var path = Path.Combine(_folder, key.Name + Extension);
        var making = path + ".new";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var file = File.Create(making))
            {
                file.Write(Kind);
                file.Write(Encoding.ASCII.GetBytes(key.Name));
                Span<byte> length = stackalloc byte[sizeof(int)];
                BinaryPrimitives.WriteInt32LittleEndian(length, texels.Length);
                file.Write(length);
                using var deflating = new ZLibStream(file, CompressionLevel.Optimal);
                deflating.Write(texels);
            }
            File.Move(making, path, overwrite: true);
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The place's light cannot be kept ({refusal.Message}).");
            return false;
        }
    }

    /// <summary>Lets the copies go that were used longest ago, beyond the few kept, and any left half written.</summary>
    internal void LetOldestGo()
    {
        try
        {
            var folder = new DirectoryInfo(_folder);
            if (!folder.Exists)
                return;
            foreach (var halfWritten in folder.GetFiles("*" + Extension + ".new"))
                if (halfWritten.LastWriteTimeUtc < DateTime.UtcNow.AddMinutes(-1))
                    halfWritten.Delete();
            foreach (
                var old in folder
                    .GetFiles("*" + Extension)
                    .OrderByDescending(file => file.LastWriteTimeUtc)
                    .Skip(MostKept)
            )
                old.Delete();
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // Tried again after the next piece drawn.
        }
    }

    private static bool Read(Stream file, LightKey key, Span<byte> texels)
    {
        Span<byte> head = stackalloc byte[Kind.Length + key.Name.Length + sizeof(int)];
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) != head.Length)
            return false;
        if (
            !head[..Kind.Length].SequenceEqual(Kind)
            || !head[Kind.Length..^sizeof(int)].SequenceEqual(Encoding.ASCII.GetBytes(key.Name))
            || BinaryPrimitives.ReadInt32LittleEndian(head[^sizeof(int)..]) != texels.Length
        )
            return false;
        // Read on past the texels to the end, where the inflating checks them: a damaged file throws there.
        using var inflating = new ZLibStream(file, CompressionMode.Decompress);
        Span<byte> beyond = stackalloc byte[1];
        return inflating.ReadAtLeast(texels, texels.Length, throwOnEndOfStream: false) == texels.Length
            && inflating.ReadAtLeast(beyond, 1, throwOnEndOfStream: false) == 0;
    }
}
