using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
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

    // The file's kind and the version of its layout; then the key, the texels' length, and the texels deflated, whose
    // check the inflating reads at their end.
    private const string Kind = "WLIGHT01";

    private const MeshPainter.Features KnownFeatures =
        MeshPainter.Features.Skinned
        | MeshPainter.Features.DepthOnly
        | MeshPainter.Features.Effects
        | MeshPainter.Features.Unlit
        | MeshPainter.Features.Water
        | MeshPainter.Features.Lamplit
        | MeshPainter.Features.SoftShadows;

    private readonly KeptCopies _copies;

    /// <param name="folder">Where the game keeps what it draws, made when first kept into.</param>
    /// <param name="shipped">Where the copies that ship with the game lie, only read.</param>
    /// <param name="build">What drew the texels besides the things drawn: the code, its shaders, the driver.</param>
    public KeptLight(string folder, string? shipped, string build)
    {
        _copies = new(folder, shipped, Kind, ".light", MostKept, "light");
        Build = build;
    }

    internal string Build { get; }

    /// <summary>What draws the light: the renderer's code and shaders, the engine's light boxes and the driver.</summary>
    public static string BuildOf(string driver) =>
        $"{typeof(KeptLight).Assembly.ManifestModule.ModuleVersionId} "
        + $"{typeof(Engine.Rendering.LightBox).Assembly.ManifestModule.ModuleVersionId} {driver}";

    /// <summary>
    /// Fills the texels from the copy kept under the key. A copy that cannot be read, or is not whole, is passed over
    /// with a line in the log, and the piece is drawn.
    /// </summary>
    internal bool TryTake(LightKey key, Span<byte> texels) => _copies.TryTake(key.Name, texels);

    /// <summary>Writes a copy aside and then swaps it in, so that a start cut short leaves no part of one.</summary>
    /// <returns>Whether it is kept; where it cannot be, the next start draws the piece as this one did.</returns>
    internal bool Keep(LightKey key, ReadOnlySpan<byte> texels) => _copies.Keep(key.Name, texels);

    /// <summary>
    /// What the passes of a world's first picture drew with (<see cref="MeshPainter.Met"/>), for the next start to
    /// meet ahead (<see cref="WorldRenderer.MeetStatesAhead"/>); null where none is kept for this build.
    /// </summary>
    internal int[]? TakeFirstPasses()
    {
        if (_copies.TryTake(PassesName) is not { } bytes || bytes.Length % sizeof(int) != 0)
            return null;
        var met = MemoryMarshal.Cast<byte, int>(bytes).ToArray();
        foreach (var each in met)
            if (
                MeshPainter.OfMet(each) is var (pass, features)
                && (pass is < MeshPainter.Pass.Probe or > MeshPainter.Pass.Blended || (features & ~KnownFeatures) != 0)
            )
                return null;
        return met;
    }

    internal bool KeepFirstPasses(ReadOnlySpan<int> met) => _copies.Keep(PassesName, MemoryMarshal.AsBytes(met));

    /// <summary>
    /// The pieces that a world's first picture asked for, by their keys' names and their texels' lengths, for the next
    /// start to read ahead (<see cref="LightReadAhead"/>); null where none are listed for this build, or the list is
    /// not whole.
    /// </summary>
    internal List<(string Name, int Length)>? TakeFirstPieces()
    {
        if (_copies.TryTake(PiecesName) is not { } bytes || bytes.Length % PieceEntry != 0)
            return null;
        List<(string, int)> pieces = [];
        for (var at = 0; at < bytes.Length; at += PieceEntry)
        {
            var name = Encoding.ASCII.GetString(bytes, at, KeyLength);
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + KeyLength));
            if (length is <= 0 or > MostPieceBytes || !IsKeyName(name))
                return null;
            pieces.Add((name, length));
        }
        return pieces;
    }

    internal bool KeepFirstPieces(ReadOnlySpan<(string Name, int Length)> pieces)
    {
        var bytes = new byte[pieces.Length * PieceEntry];
        for (var i = 0; i < pieces.Length; i++)
        {
            Encoding.ASCII.GetBytes(pieces[i].Name, bytes.AsSpan(i * PieceEntry, KeyLength));
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * PieceEntry + KeyLength), pieces[i].Length);
        }
        return _copies.Keep(PiecesName, bytes);
    }

    // A key's name is its digest in lower-case hexadecimal; each listed piece is its name and its length.
    private const int KeyLength = 64,
        PieceEntry = KeyLength + sizeof(int);

    // The largest piece drawn: the ground map, four bytes a texel of 1024 square; a sun's tile of the highest quality is
    // less. A list that names more is no list of this build's.
    private const int MostPieceBytes = 16 << 20;

    private static bool IsKeyName(string name)
    {
        foreach (var letter in name)
            if (!char.IsAsciiHexDigitLower(letter) && !char.IsAsciiDigit(letter))
                return false;
        return name.Length == KeyLength;
    }

    // Under a name of the build, whose passes and programs another build may make otherwise.
    private string PassesName => field ??= "passes-" + BuildName;

    private string PiecesName => field ??= "first-" + BuildName;

    private string BuildName =>
        field ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Build)))[..16];

    /// <summary>Lets the copies go that were used longest ago, beyond the few kept, and any left half written.</summary>
    internal void LetOldestGo() => _copies.LetOldestGo();
}
