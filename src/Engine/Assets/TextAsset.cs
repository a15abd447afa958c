/*
 * Hands out a content file's text or bytes, each read on first use and then kept by the asset.
 */
using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>A file as it stands, as text or as bytes.</summary>
public sealed class TextAsset(AssetFile file)
{
    private string? _text;
    private byte[]? _bytes;

    public string Name => file.Name;

    public string Text => _text ??= file.ReadText();

    public byte[] Bytes => _bytes ??= file.ReadBytes();
}

internal sealed class TextAssetLoader() : AssetLoader<TextAsset>(".json", ".txt", ".csv", ".bytes")
{
    /// <summary>
    /// A match as long as the path asked for is taken; anything else is left to the base lookup.
    /// </summary>
    public override AssetFile? Locate(AssetIndex index, string path) =>
        index.Find(path) is { } exact && exact.Path.Length == path.Length ? exact : base.Locate(index, path);

    public override TextAsset Load(AssetFile file) => new(file);
}
