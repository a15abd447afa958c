/*
 * Finds the colour or sprite that a tag's value names, for the markup reader.
 */
using Windage.Engine.Content;

namespace Windage.Engine.UI;

/// <summary>The colours and icons that markup may name.</summary>
internal static class NamedContent
{
    public const string IconFolder = "Icons/";

    /// <summary>
    /// A '#' name that does not parse is still tried in the palette.
    /// </summary>
    public static bool TryColor(ReadOnlySpan<char> name, out Color color) =>
        (name.StartsWith('#') && Color.TryParse(name, out color)) || Palette.TryGet(name.ToString(), out color);

    public static Sprite? Icon(ReadOnlySpan<char> name) => Assets.Find<Sprite>($"{IconFolder}{name}");
}
