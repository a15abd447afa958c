using System.Globalization;
using System.Text;

namespace Windage.Server;

/// <summary>
/// What the server takes of the text that players write: names that show what they are, and free text that cannot
/// turn the text around it.
/// </summary>
internal static class PlayerText
{
    // Letters that draw nothing, which the categories below do not catch.
    private static readonly int[] Blanks = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    /// <summary>
    /// A name holds no control, format or direction character (zero-width spaces and joiners, byte-order marks,
    /// right-to-left overrides), no separator of lines, nothing unassigned or private, and no blank letter, so that it
    /// cannot pass for another or hide.
    /// </summary>
    public static bool IsFairName(string name)
    {
        foreach (var rune in name.EnumerateRunes())
        {
            if (rune == Rune.ReplacementChar || Blanks.Contains(rune.Value))
                return false;
            if (
                Rune.GetUnicodeCategory(rune)
                is UnicodeCategory.Control
                    or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator
                    or UnicodeCategory.Surrogate
                    or UnicodeCategory.PrivateUse
                    or UnicodeCategory.OtherNotAssigned
            )
                return false;
        }
        return true;
    }

    /// <summary>Free text, such as a motto or a chat line, holds no control character and nothing that turns its direction.</summary>
    public static bool IsPlain(string text)
    {
        foreach (var c in text)
            if (char.IsControl(c) || IsDirection(c))
                return false;
        return true;
    }

    /// <summary>
    /// How names are told apart: in any case, and with the full-width and the mathematical styled letters and digits
    /// read as the plain ones, so that a name that only looks like another is the same. The game runs without the
    /// system's Unicode tables, so the forms that pass for Latin letters are folded here.
    /// </summary>
    public static string Key(string name)
    {
        var plain = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
            plain.Append(Plain(rune.Value) is var c and > 0 ? (char)c : rune.ToString());
        return plain.ToString().ToLowerInvariant();
    }

    /// <summary>The ASCII character that a look-alike stands for, or 0.</summary>
    private static int Plain(int c) =>
        c switch
        {
            >= 0xFF01 and <= 0xFF5E => c - 0xFF01 + '!',
            0x3000 => ' ',
            >= MathLetters and < MathLetters + 13 * 52 => (c - MathLetters) % 52 is var i && i < 26
                ? 'A' + i
                : 'a' + i - 26,
            >= MathDigits and <= 0x1D7FF => '0' + (c - MathDigits) % 10,
            _ => 0,
        };

    // Thirteen styles of A to Z and a to z, then five of 0 to 9.
    private const int MathLetters = 0x1D400;
    private const int MathDigits = 0x1D7CE;

    private static bool IsDirection(char c) =>
        c is '\u061C' or '\u200E' or '\u200F' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
}
