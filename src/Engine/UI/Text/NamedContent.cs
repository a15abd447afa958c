namespace Windage.Engine.UI;

/// <summary>The colours and icons that markup may name.</summary>
internal static class NamedContent
{
    public static bool TryColor(ReadOnlySpan<char> name, out Color color) => Color.TryParse(name, out color);

    public static Sprite? Icon(ReadOnlySpan<char> name) => null;
}
