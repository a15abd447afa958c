using System.Runtime.InteropServices;

namespace Windage.Engine.UI;

/// <summary>Breaks a label's glyphs into lines, shrinks them to fit, and places them.</summary>
internal sealed class TextLayout(TextLabel label)
{
    private const float CapHeight = 0.71f;
    private const float ShrinkStep = 0.04f;
    private const float Slack = 0.05f;

    // The blank above and below the letters may spill out of the rectangle.
    private const float SpareLeading = 0.3f;
    private readonly List<Glyph> _source = [];
    private readonly List<Line> _lines = [];

    public List<Glyph> Placed { get; } = [];

    /// <summary>How far the text was shrunk when it was last placed.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Whether, when last placed, the text ended in an ellipsis for want of room even at its smallest size.</summary>
    public bool IsCutShort { get; private set; }

    public void Read(string text) => Runtime.Get<Markup>().Read(text, label, _source);

    public Vector2 Measure(float width) => Break(label.Wraps && width > 0 ? width : float.PositiveInfinity, out _);

    public void Place(Rect area)
    {
        var room = new Vector2(
            area.Width > 0 ? area.Width : float.PositiveInfinity,
            area.Height > 0 ? area.Height : float.PositiveInfinity
        );
        var size = Shrink(room);
        Placed.Clear();
        IsCutShort = false;
        var shown = _lines.Count;
        while (label.Shrinks && shown > 1 && !FitsHeight(size.Y, room.Y))
            size.Y -= HeightOf(_lines[--shown]);

        var align = label.Align.Fraction();
        var top = area.Top - (area.Height - size.Y * Scale) * (1 - align.Y);
        for (var i = 0; i < shown; i++)
        {
            var first = Placed.Count;
            var width = AddLine(_lines[i], room.X / Scale, isCutShort: i == shown - 1 && shown < _lines.Count) * Scale;
            var height = HeightOf(_lines[i]) * Scale;
            var pen = new Vector2(
                area.X + (area.Width - width) * align.X,
                top - (height + _lines[i].Size * Scale * CapHeight) / 2
            );
            foreach (ref var glyph in CollectionsMarshal.AsSpan(Placed)[first..])
            {
                glyph.Line = i;
                glyph.Origin = pen;
                glyph.Size *= Scale;
                glyph.Box = new(pen.X, top - height, glyph.Advance * Scale, height);
                pen.X += glyph.Box.Width;
            }
            top -= height;
        }
    }

    // Chinese and Japanese may break between any two characters, but never before closing punctuation, a small kana
    // or the long-vowel mark, nor after an opening bracket, nor inside a katakana word. Korean, like Latin, breaks at
    // spaces.
    // A run of katakana is one loanword, kept whole like a Latin word, so that a narrow label shrinks it instead; the
    // middle dot between the words of a compound ("ラストマン・スタンディング") is where such a run may break.
    internal static bool MayBreakBetween(int before, int after) =>
        !IsOpening(before)
        && !IsClosing(after)
        && !(IsKatakana(before) && IsKatakana(after) && before != MiddleDot)
        && (
            before is ' ' or '-'
            || IsIdeographic(after)
            || IsIdeographic(before)
            || before >= 0x3000 && IsClosing(before)
        );

    private const int MiddleDot = 0x30FB;

    private static bool MayBreakBetween(in Glyph before, in Glyph after) =>
        before.IsSpace || MayBreakBetween(before.CodePoint, after.CodePoint);

    /// <summary>
    /// Whether a break before the glyph at <paramref name="at"/> falls between two phrases. Japanese sets no spaces, but
    /// its words show in the change of script: a word of kanji begins after the kana that ended the last phrase, and a
    /// loanword in katakana stands apart; kana that follow kanji belong to it ("受け入れて"), and so do the kanji of
    /// one word ("加入"). An honorific "お" or "ご" goes with the kanji it comes before.
    /// </summary>
    internal static bool EndsPhrase(ReadOnlySpan<Glyph> glyphs, int at)
    {
        var (before, after) = (glyphs[at - 1].CodePoint, glyphs[at].CodePoint);
        if (glyphs[at - 1].IsSpace || before is ' ' or '-' || IsOpening(after))
            return true;
        // A closing mark ends a phrase; a small kana or the long-vowel mark, which may not begin a line either, does not.
        if (before >= 0x3000 && IsClosing(before) && !IsKana(before))
            return true;
        var next = at + 1 < glyphs.Length ? glyphs[at + 1].CodePoint : 0;
        var hiraganaRun = 0;
        for (var i = at - 1; i >= 0 && IsHiragana(glyphs[i].CodePoint); i--)
            hiraganaRun++;
        var afterKanji = at - 1 - hiraganaRun >= 0 && IsHan(glyphs[at - 1 - hiraganaRun].CodePoint);
        return EndsPhrase(before, after, next, hiraganaRun, afterKanji);
    }

    internal static bool EndsPhrase(int before, int after, int next, int hiraganaRun, bool hiraganaFollowsKanji)
    {
        if (IsHan(after))
            return IsHiragana(before)
                ? !IsHonorific(before) && (hiraganaRun > 1 || !hiraganaFollowsKanji || IsParticle(before))
                : IsKatakana(before);
        if (IsKatakana(after))
            return IsCjk(before) && (!IsKatakana(before) || before == MiddleDot);
        if (IsHiragana(after))
            return IsHonorific(after) && IsHan(next) && IsCjk(before);
        // A figure or a Latin word after Japanese begins a phrase ("カップ / 500以上"); the kanji after a figure belong
        // to it.
        return IsCjk(before) && !IsClosing(after);
    }

    private static bool IsKana(int codePoint) => codePoint is >= 0x3040 and <= 0x30FF;

    private static bool IsHonorific(int codePoint) => codePoint is 'お' or 'ご';

    // The particles that, alone between two words of kanji, end the first: "日本の首都", "私は".
    private static bool IsParticle(int codePoint) =>
        codePoint is 'の' or 'は' or 'が' or 'を' or 'に' or 'で' or 'と' or 'も' or 'へ' or 'や' or 'か';

    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3040 and <= 0x309F;

    // Kanji and hanzi, with the mark that repeats the one before it ("人々").
    private static bool IsHan(int codePoint) => IsHanCharacter(codePoint) || codePoint == 0x3005;

    private static bool IsCjk(int codePoint) => IsIdeographic(codePoint) || codePoint is >= 0x3000 and <= 0x303F;

    private static bool IsIdeographic(int codePoint) => IsKana(codePoint) || IsHanCharacter(codePoint);

    private static bool IsHanCharacter(int codePoint) =>
        codePoint
            is >= 0x3400
                and <= 0x4DBF
                or >= 0x4E00
                and <= 0x9FFF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0x20000
                and <= 0x3134F;

    private static bool IsKatakana(int codePoint) => codePoint is >= 0x30A0 and <= 0x30FF;

    private static bool IsOpening(int codePoint) =>
        codePoint
            is '('
                or '['
                or '“'
                or '‘'
                or 0x3008
                or 0x300A
                or 0x300C
                or 0x300E
                or 0x3010
                or 0x3014
                or 0x3016
                or 0xFF08
                or 0xFF3B
                or 0xFF5B;

    private static bool IsClosing(int codePoint) =>
        codePoint
            is ')'
                or ']'
                or '”'
                or '’'
                or '!'
                or '?'
                or '.'
                or ','
                or ':'
                or ';'
                or '…'
                or '%'
                or 0x3001
                or 0x3002
                or 0x3009
                or 0x300B
                or 0x300D
                or 0x300F
                or 0x3011
                or 0x3015
                or 0x3017
                or 0x30FB
                or 0x30FC
                or 0x30FD
                or 0x30FE
                or 0x309D
                or 0x309E
                or 0x3041
                or 0x3043
                or 0x3045
                or 0x3047
                or 0x3049
                or 0x3063
                or 0x3083
                or 0x3085
                or 0x3087
                or 0x308E
                or 0x30A1
                or 0x30A3
                or 0x30A5
                or 0x30A7
                or 0x30A9
                or 0x30C3
                or 0x30E3
                or 0x30E5
                or 0x30E7
                or 0x30EE
                or 0x30F5
                or 0x30F6
                or 0xFF01
                or 0xFF09
                or 0xFF0C
                or 0xFF0E
                or 0xFF1A
                or 0xFF1B
                or 0xFF1F
                or 0xFF3D
                or 0xFF5D;

    private bool FitsHeight(float height, float room) =>
        (height - label.FontSize * SpareLeading) * Scale <= room + Slack;

    private float HeightOf(Line line) => line.Size * label.LineSpacing;

    private Vector2 Shrink(Vector2 room)
    {
        for (Scale = 1; ; Scale -= ShrinkStep)
        {
            var size = Break(label.Wraps ? room.X / Scale : float.PositiveInfinity, out var splitsWord);
            var fits = !splitsWord && size.X * Scale <= room.X + Slack && FitsHeight(size.Y, room.Y);
            if (fits || !label.Shrinks || Scale - ShrinkStep < Math.Max(ShrinkStep, label.SmallestScale))
                return size;
        }
    }

    /// <summary>Copies a line's glyphs, ending it with an ellipsis if need be, and returns its width.</summary>
    private float AddLine(Line line, float room, bool isCutShort)
    {
        var source = CollectionsMarshal.AsSpan(_source)[line.Start..line.End];
        if (source.IsEmpty || !(isCutShort || (label.Shrinks && line.Width > room + Slack)))
        {
            Placed.AddRange(source);
            return line.Width;
        }

        IsCutShort = true;
        var dots = source[^1] with
        {
            CodePoint = '…',
            Sprite = null,
            Font = Runtime.Get<Fonts>().Find('…', label.Weight),
        };
        var width = dots.Advance = dots.Font.Advance * dots.Size;
        foreach (var glyph in source)
        {
            if (width + glyph.Advance > room)
                break;
            Placed.Add(glyph);
            width += glyph.Advance;
        }
        Placed.Add(dots);
        return width;
    }

    private Vector2 Break(float room, out bool splitsWord)
    {
        _lines.Clear();
        splitsWord = false;
        var glyphs = CollectionsMarshal.AsSpan(_source);
        for (var start = 0; start < glyphs.Length; start = _lines[^1].End)
            _lines.Add(LineOf(glyphs, start, start + LineLength(glyphs, start, room, ref splitsWord)));
        KeepLastLineFromStandingAlone(glyphs, room);
        var total = Vector2.Zero;
        foreach (var line in _lines)
            total = new(Math.Max(total.X, line.Width), total.Y + HeightOf(line));
        return total;
    }

    private static Line LineOf(ReadOnlySpan<Glyph> glyphs, int start, int end)
    {
        var (pen, width, size) = (0f, 0f, 0f);
        foreach (var glyph in glyphs[start..end])
        {
            pen += glyph.Advance;
            size = Math.Max(size, glyph.Size);
            if (!glyph.IsSpace)
                width = pen;
        }
        return new(start, end, width, size);
    }

    // Where a phrase ends on the line, the line ends there; a break between any two characters is for a line that has
    // no such place far enough along, as a long run of Chinese has none.
    private const float PhraseReach = 1 / 3f;

    private static int LineLength(ReadOnlySpan<Glyph> glyphs, int start, float room, ref bool splitsWord)
    {
        var (pen, lastBreak, lastPhrase, phrasePen) = (0f, 0, 0, 0f);
        for (var i = start; i < glyphs.Length; i++)
        {
            if (glyphs[i].CodePoint == '\n')
                return i + 1 - start;
            pen += glyphs[i].Advance;
            if (i == start || glyphs[i].IsSpace)
                continue;
            if (MayBreakBetween(glyphs[i - 1], glyphs[i]))
            {
                lastBreak = i - start;
                if (EndsPhrase(glyphs, i))
                    (lastPhrase, phrasePen) = (i - start, pen - glyphs[i].Advance);
            }
            if (pen <= room + Slack)
                continue;
            splitsWord |= lastBreak == 0;
            if (lastPhrase > 0 && phrasePen >= room * PhraseReach)
                return lastPhrase;
            return lastBreak > 0 ? lastBreak : i - start;
        }
        return glyphs.Length - start;
    }

    // A last line of one character, "ん。" under a line of its sentence, reads as a slip: it takes the characters
    // before it down with it, back to where a phrase ends if that still fits, else one more.
    private void KeepLastLineFromStandingAlone(ReadOnlySpan<Glyph> glyphs, float room)
    {
        if (_lines.Count < 2 || _lines[^2].End > 0 && glyphs[_lines[^2].End - 1].CodePoint == '\n')
            return;
        var (above, last) = (_lines[^2], _lines[^1]);
        if (LettersIn(glyphs[last.Start..last.End]) != 1 || !IsIdeographic(glyphs[last.Start].CodePoint))
            return;
        var (chosen, anyBreak) = (0, 0);
        for (var i = last.Start - 1; i > above.Start + 1; i--)
        {
            if (!MayBreakBetween(glyphs[i - 1], glyphs[i]))
                continue;
            if (LineOf(glyphs, i, last.End).Width > room + Slack)
                break;
            if (anyBreak == 0)
                anyBreak = i;
            if (!EndsPhrase(glyphs, i))
                continue;
            chosen = i;
            break;
        }
        if ((chosen = chosen > 0 ? chosen : anyBreak) == 0)
            return;
        _lines[^2] = LineOf(glyphs, above.Start, chosen);
        _lines[^1] = LineOf(glyphs, chosen, last.End);
    }

    private static int LettersIn(ReadOnlySpan<Glyph> glyphs)
    {
        var letters = 0;
        foreach (var glyph in glyphs)
            if (!glyph.IsSpace && glyph.CodePoint != '\n' && !IsClosing(glyph.CodePoint))
                letters++;
        return letters;
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
