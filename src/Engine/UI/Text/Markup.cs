/*
 * Walks a label's text once from left to right and fills the caller's list with glyphs that are
 * sized but not yet positioned; TextLayout breaks them into lines and places them. Read offers a
 * '<...>' run to ReadTag, which either changes the style kept in the fields or fills in the glyph
 * at hand. The stacks and counters hold the styles open at the current point, so one Read must end
 * before another starts on the same instance.
 */
using System.Globalization;
using System.Text;

namespace Windage.Engine.UI;

/// <summary>
/// Turns text into glyphs, obeying the tags color, size, b, i, br, sprite and quad, and lt and at for the '<' and '@'
/// of what a player wrote (<see cref="TextLabel.Escaped"/>). Anything else is shown as written.
/// </summary>
internal sealed class Markup
{
    private const int Picture = 0xFFFC;
    private const float PictureAdvance = 1.15f;
    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _sizes = [];
    private readonly Fonts _fonts = Runtime.Get<Fonts>();
    private int _bold;
    private int _italic;

    public void Read(string text, TextLabel label, List<Glyph> glyphs)
    {
        glyphs.Clear();
        // Tags left open by the last text must not style this one.
        _colors.Clear();
        _sizes.Clear();
        _bold = _italic = 0;
        var capitals = label.IsUpperCase ? Localisation.Current : null;
        var english = capitals?.EnglishNamesIn(text);
        for (int i = 0, length; i < text.Length; i += length)
        {
            var glyph = new Glyph
            {
                SourceIndex = i,
                Size = _sizes.Count > 0 ? _sizes.Peek() : label.FontSize,
                IsItalic = _italic > 0,
            };
            // Stays 0 when no '>' follows, as IndexOf gives -1, and the '<' is then read as a
            // letter. For "<b>" it is 3, and ReadTag gets the one character between.
            length = text[i] == '<' && !label.IsLiteral ? text.AsSpan(i).IndexOf('>') + 1 : 0;
            var copies = 1;
            if (length == 0 || !ReadTag(text.AsSpan(i + 1, length - 2), ref glyph))
            {
                Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out length);
                glyph.CodePoint = (capitals?.Upper(rune, english?[i] == true) ?? rune).Value;
                if (capitals is not null && Localisation.IsDoubledInCapitals(rune))
                    copies = 2;
            }

            // Style tags leave the code point at 0 and so add no glyph; dropping '\r' makes "\r\n"
            // a single line break.
            if (glyph.CodePoint is 0 or '\r')
                continue;
            if (glyph.CodePoint is not ('\n' or Picture))
            {
                glyph.Font = _fonts.Find(
                    glyph.CodePoint == '\t' ? ' ' : glyph.CodePoint,
                    _bold > 0 ? FontWeight.Bold : label.Weight
                );
                // Both terms are fractions of the size: 0.5 with a tracking of 0.1 advances 19.2
                // at size 32.
                glyph.Advance = (glyph.Font.Advance + label.Tracking) * glyph.Size;
                glyph.Color = _colors.Count > 0 ? _colors.Peek() : null;
            }
            for (var copy = 0; copy < copies; copy++)
                glyphs.Add(glyph);
        }
    }

    private static bool TryNumber(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out number) && number is > 0 and < 2000;

    /// <summary>
    /// Refuses an unknown name or a bad value before it changes the glyph or a style; Read then
    /// shows the '&lt;' and goes on with the letter after it.
    /// </summary>
    private bool ReadTag(ReadOnlySpan<char> tag, ref Glyph glyph)
    {
        var split = tag.IndexOfAny('=', ' ');
        var value = split < 0 ? [] : tag[(split + 1)..].Trim("'\" ");
        switch (split < 0 ? tag : tag[..split])
        {
            case "b":
                _bold++;
                break;
            case "/b":
                // Stops at 0, so that a stray closing tag does not cancel a later "<b>".
                _bold = Math.Max(0, _bold - 1);
                break;
            case "i":
                _italic++;
                break;
            case "/i":
                _italic = Math.Max(0, _italic - 1);
                break;
            case "br":
                glyph.CodePoint = '\n';
                break;
            case "lt":
                glyph.CodePoint = '<';
                break;
            case "at":
                glyph.CodePoint = '@';
                break;
            case "color" when NamedContent.TryColor(value, out var color):
                _colors.Push(color);
                break;
            case "/color":
                _colors.TryPop(out _);
                break;
            case "size" when TryNumber(value, out var size):
                _sizes.Push(size);
                break;
            case "/size":
                _sizes.TryPop(out _);
                break;
            case "sprite" when NamedContent.Icon(value) is { } sprite:
                (glyph.CodePoint, glyph.Sprite, glyph.Advance) = (Picture, sprite, glyph.Size * PictureAdvance);
                break;
            // Sets no sprite, so it only keeps a square of room. In "quad size=20 x=1" the number
            // ends at the space, which gives a side of 20.
            case "quad" when value.IndexOf("size=") is >= 0 and var at:
                var rest = value[(at + "size=".Length)..];
                if (!TryNumber(rest.IndexOf(' ') is >= 0 and var end ? rest[..end] : rest, out var side))
                    return false;
                (glyph.CodePoint, glyph.Size, glyph.Advance) = (Picture, side, side);
                break;
            default:
                return false;
        }
        return true;
    }
}
