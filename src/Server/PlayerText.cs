using System.Globalization;
using System.Text;
using Windage.Server.Guilds;

namespace Windage.Server;

/// <summary>Why a player's text was refused: the reply's code and what it says.</summary>
internal sealed record TextFlaw(int Code, string Message)
{
    public Refusal Refusal() => new(Code, Message);
}

/// <summary>
/// The one rule for every text that a player stores for others to read: names (a player's, a card's, a guild's),
/// mottos, chat lines and what a notice carries. A name shows what it is, so that it can neither hide nor pass for
/// another; free text cannot turn the text around it nor show nothing; and the game's list of words is looked for in
/// a text's folded form (<see cref="Folded"/>), where full-width, styled and look-alike letters read as plain ones and
/// what draws nothing is gone.
/// </summary>
internal static class PlayerText
{
    /// <summary>
    /// The most marks (accents, and what draws nothing) that one letter carries. Vietnamese stacks two and the Indic
    /// and Thai scripts three; a tower of them only draws over the lines around it.
    /// </summary>
    public const int MostMarks = 4;

    // Letters that draw nothing, which the categories do not catch.
    private static readonly int[] Blanks = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    /// <summary>Why a name cannot be stored for others, or null where it can.</summary>
    /// <remarks>
    /// A name holds no control, format or direction character, no separator of lines, nothing unassigned or
    /// private, no blank but single plain spaces between words, no mark that draws nothing, no mark without a letter
    /// under it and no letter under more than <see cref="MostMarks"/> marks; it does not mix Latin letters with
    /// Cyrillic or Greek ones that look like them, and holds no word of the game's list.
    /// </remarks>
    public static TextFlaw? NameFlaw(string name)
    {
        if (name.Trim().Length == 0)
            return new(Refusal.BadRequest, "A name must show something.");
        if (HoldsListedWord(name))
            return new(ListedWord, "The name holds a word that is not allowed.");
        if (name.StartsWith(' ') || name.EndsWith(' ') || name.Contains("  ", StringComparison.Ordinal))
            return new(Refusal.BadRequest, "A name neither starts nor ends with a space, nor holds two together.");
        var (latin, lookalike) = (false, false);
        foreach (var rune in name.EnumerateRunes())
        {
            if (rune.Value == ' ')
                continue;
            if (IsHidden(rune) || IsIgnorable(rune.Value))
                return new(Refusal.BadRequest, "A name may not hold a character that draws nothing or turns the text.");
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.SpaceSeparator)
                return new(Refusal.BadRequest, "A name may hold no blank but the plain space.");
            latin |= rune.Value is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= 0xC0 and <= 0x24F;
            lookalike |= rune.Value >= 0x370 && LookAlike(Rune.ToLowerInvariant(rune).Value) > 0;
        }
        if (Marks(name) is { } marks)
            return marks;
        return latin && lookalike
            ? new(Refusal.BadRequest, "A name may not mix Latin letters with Cyrillic or Greek ones.")
            : null;
    }

    /// <summary>Why free text (a motto, a chat line) cannot be stored for others, or null where it can.</summary>
    /// <remarks>
    /// It holds no control or direction character, no separator of lines, nothing unassigned or private, no mark
    /// without a letter under it and no letter under more than <see cref="MostMarks"/> marks, and shows something
    /// unless it is empty. The game's words are left to the caller, which refuses or stars them.
    /// </remarks>
    public static TextFlaw? FreeFlaw(string text)
    {
        var shows = text.Length == 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (
                rune == Rune.ReplacementChar
                || IsDirection(rune.Value)
                || Rune.GetUnicodeCategory(rune)
                    is UnicodeCategory.Control
                        or UnicodeCategory.LineSeparator
                        or UnicodeCategory.ParagraphSeparator
                        or UnicodeCategory.PrivateUse
                        or UnicodeCategory.OtherNotAssigned
            )
                return new(Refusal.BadRequest, "The text may not hold a character that breaks or turns its line.");
            shows |= Draws(rune);
        }
        if (!shows)
            return new(Refusal.BadRequest, "The text must show something.");
        return Marks(text);
    }

    public static bool IsFairName(string name) => NameFlaw(name) is null;

    public static bool IsPlain(string text) => FreeFlaw(text) is null;

    /// <summary>The code of a refusal for a word of the game's list.</summary>
    public const int ListedWord = 422;

    /// <summary>
    /// The code of a refusal for the player's own name on a card sent to found or join a guild, so that the game can
    /// say that it is the player's name, not the guild's, that must change.
    /// </summary>
    public const int OwnNameRefused = 4100;

    public static bool HoldsListedWord(string text) => ChatFilter.Holds(Folded(text).Text);

    /// <summary>
    /// The text with each word of the game's list starred out where its folded form finds one: a star for each
    /// character that draws, and the marks among them gone.
    /// </summary>
    public static string Starred(string text)
    {
        var folded = Folded(text);
        var starred = new bool[text.Length + 1];
        foreach (var (at, length) in ChatFilter.Find(folded.Text))
            for (var i = folded.From[at]; i < folded.From[at + length]; i++)
                starred[i] = true;
        var shown = new StringBuilder(text.Length);
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!starred[index])
                shown.Append(rune.ToString());
            else if (Draws(rune))
                shown.Append('*');
            index += rune.Utf16SequenceLength;
        }
        return shown.ToString();
    }

    /// <summary>
    /// How names are told apart: in any case, with the full-width and the mathematical styled letters and digits read
    /// as the plain ones, every blank as one plain space and what draws nothing gone, so that a name that only looks
    /// like another is the same. The game runs without the system's Unicode tables, so the forms that pass for Latin
    /// letters are folded here.
    /// </summary>
    public static string Key(string name)
    {
        var plain = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            if (IsIgnorable(rune.Value) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format)
                continue;
            if (IsBlank(rune))
            {
                if (plain.Length > 0 && plain[^1] != ' ')
                    plain.Append(' ');
                continue;
            }
            plain.Append(Plain(rune.Value) is var c and > 0 ? (char)c : rune.ToString());
        }
        return plain.ToString().TrimEnd(' ').ToLowerInvariant();
    }

    /// <summary>
    /// The form in which the game's words are looked for: <see cref="Key"/>'s letters, with Cyrillic and Greek letters
    /// that look like Latin ones read as those, and every mark gone. <c>From[i]</c> is where the folded text's
    /// character <c>i</c> starts in the text, and its last entry the text's end.
    /// </summary>
    public static (string Text, int[] From) Folded(string text)
    {
        var folded = new StringBuilder(text.Length);
        var from = new List<int>(text.Length + 1);
        var at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (
                !IsIgnorable(rune.Value)
                && category
                    is not (UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            )
            {
                var shown =
                    IsBlank(rune) ? " "
                    : Plain(rune.Value) is var c and > 0 ? ((char)c).ToString()
                    : Rune.ToLowerInvariant(rune).ToString();
                var lower = shown.ToLowerInvariant();
                foreach (var letter in lower)
                {
                    folded.Append(LookAlike(letter) is var latin and > 0 ? (char)latin : letter);
                    from.Add(at);
                }
            }
            at += rune.Utf16SequenceLength;
        }
        from.Add(text.Length);
        return (folded.ToString(), [.. from]);
    }

    /// <summary>A mark with no letter under it, or a letter under too many.</summary>
    private static TextFlaw? Marks(string text)
    {
        var onLetter = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsMark(rune))
            {
                if (onLetter < 0)
                    return new(Refusal.BadRequest, "A mark must sit on a letter.");
                // A flag's tags spell its region after the picture; they draw nothing and do not pile up.
                if (rune.Value is not (>= 0xE0020 and <= 0xE007F) && ++onLetter > MostMarks)
                    return new(Refusal.BadRequest, $"A letter may carry at most {MostMarks} marks.");
            }
            else
                onLetter = Draws(rune) ? 0 : -1;
        }
        return null;
    }

    // What a name can hide behind: a control, format or separator character, a lone half of a pair, something
    // private or unassigned, or a letter that draws nothing.
    private static bool IsHidden(Rune rune) =>
        rune == Rune.ReplacementChar
        || Blanks.Contains(rune.Value)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned;

    /// <summary>Whether the character leaves ink: not a blank, a mark, nor anything that draws nothing.</summary>
    private static bool Draws(Rune rune) =>
        !IsIgnorable(rune.Value)
        && !Blanks.Contains(rune.Value)
        && Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
            );

    // A mark that sits on the letter before it; the characters that draw nothing count among them, so that neither
    // can stand alone or pile up.
    private static bool IsMark(Rune rune) =>
        IsIgnorable(rune.Value)
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private static bool IsBlank(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// The characters that draw nothing wherever they stand, though some count as marks: the grapheme joiner,
    /// variation selectors, the Khmer and Mongolian vowel holders, the zero-width and direction characters, the
    /// Hangul fillers, the shorthand and musical format controls and the tags.
    /// </summary>
    private static bool IsIgnorable(int c) =>
        c
            is 0x00AD
                or 0x034F
                or 0x061C
                or 0x115F
                or 0x1160
                or 0x17B4
                or 0x17B5
                or >= 0x180B
                and <= 0x180F
                or >= 0x200B
                and <= 0x200F
                or >= 0x202A
                and <= 0x202E
                or >= 0x2060
                and <= 0x206F
                or 0x3164
                or >= 0xFE00
                and <= 0xFE0F
                or 0xFEFF
                or 0xFFA0
                or >= 0xFFF0
                and <= 0xFFF8
                or >= 0x1BCA0
                and <= 0x1BCA3
                or >= 0x1D173
                and <= 0x1D17A
                or >= 0xE0000
                and <= 0xE0FFF;

    /// <summary>The ASCII character that a full-width or styled look-alike stands for, or 0.</summary>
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

    /// <summary>
    /// The Latin letter that a small Cyrillic or Greek letter passes for (in either case, since the capital is
    /// lowered first), or 0.
    /// </summary>
    private static int LookAlike(int c) =>
        c switch
        {
            'а' => 'a',
            'в' => 'b',
            'е' or 'ё' => 'e',
            'һ' or 'н' => 'h',
            'і' or 'ї' => 'i',
            'ј' => 'j',
            'к' => 'k',
            'ӏ' => 'l',
            'м' => 'm',
            'о' => 'o',
            'р' => 'p',
            'ԛ' => 'q',
            'с' => 'c',
            'ѕ' => 's',
            'т' => 't',
            'у' => 'y',
            'х' => 'x',
            'ԝ' => 'w',
            'ԁ' => 'd',
            'α' => 'a',
            'β' => 'b',
            'ε' => 'e',
            'ζ' => 'z',
            'η' => 'h',
            'ι' => 'i',
            'κ' => 'k',
            'μ' => 'm',
            'ν' => 'n',
            'ο' => 'o',
            'ρ' => 'p',
            'τ' => 't',
            'υ' => 'y',
            'χ' => 'x',
            _ => 0,
        };

    private static bool IsDirection(int c) =>
        c is 0x061C or 0x200E or 0x200F or >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069;
}
