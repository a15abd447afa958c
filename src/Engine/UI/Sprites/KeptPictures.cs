using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Windage.Engine.UI;

/// <summary>
/// The large vector pictures as they were drawn, kept on disk between starts under a name of their markup, the code
/// that drew them and their size: the next start that shows one at the same size reads its pixels back rather than
/// reading the markup and drawing it. The start screen's backdrop took four cores some 85 processor milliseconds to draw
/// at every start, while the start's other work wanted them. A game keeps them only once the host says where.
/// </summary>
public sealed class KeptPictures
{
    public const string FolderName = "pictures";

    // The start screen's backdrop and the lobby's banners at a size or two: a few megabytes in all.
    internal const int MostKept = 12;

    // The file's kind and the version of its layout, as the kept light's.
    private const string Kind = "WPICTR01";

    // What draws the pixels besides the markup: the engine's drawing of them and the libraries beneath it.
    private static readonly string Build =
        $"{typeof(KeptPictures).Assembly.ManifestModule.ModuleVersionId} "
        + $"{typeof(SKCanvas).Assembly.ManifestModule.ModuleVersionId} "
        + $"{typeof(SKSvg).Assembly.ManifestModule.ModuleVersionId}";

    private readonly KeptCopies _copies;
    private Task _writing = Task.CompletedTask;

    /// <param name="folder">Where the game keeps what it draws, made when first kept into.</param>
    /// <param name="shipped">Where the copies that ship with the game lie, only read.</param>
    public KeptPictures(string folder, string? shipped) =>
        _copies = new(folder, shipped, Kind, ".picture", MostKept, "picture");

    /// <summary>The copies being written, for a test to wait for.</summary>
    internal Task Writing => _writing;

    /// <summary>The part of a copy's name that stands for the picture, whatever its size.</summary>
    internal static string NameOf(string markup) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Build + "\n" + markup)))[..32];

    /// <summary>Whether a copy of the picture is kept at some size, so that its drawing is likely to be read back.</summary>
    internal bool HasAny(string picture) => _copies.HasAny(picture + "-");

    /// <summary>Fills the pixels from the copy kept of the picture at the size.</summary>
    internal bool TryTake(string picture, int width, int height, Span<byte> pixels) =>
        _copies.TryTake(SizedName(picture, width, height), pixels);

    /// <summary>Keeps a copy of the pixels on a worker, so that the one who drew them need not wait for it.</summary>
    internal void Keep(string picture, int width, int height, byte[] pixels)
    {
        var name = SizedName(picture, width, height);
        var writing = Background.Run(() =>
        {
            if (_copies.Keep(name, pixels))
                _copies.LetOldestGo();
        });
        lock (_copies)
            _writing = Task.WhenAll(_writing, writing);
    }

    private static string SizedName(string picture, int width, int height) => $"{picture}-{width}x{height}";
}
