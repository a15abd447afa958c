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

    // Chinese and Japanese may break between any two characters, but not before their punctuation.
    private static bool MayBreakBetween(in Glyph before, in Glyph after) =>
        before.IsSpace
        || before.CodePoint == '-'
        || after.CodePoint is >= 0x3040 and <= 0x9FFF
        || before.CodePoint is 0x3001 or 0x3002 or 0xFF0C;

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
        var total = Vector2.Zero;
        for (var start = 0; start < glyphs.Length; start = _lines[^1].End)
        {
            var end = start + LineLength(glyphs[start..], room, ref splitsWord);
            var (pen, width, size) = (0f, 0f, 0f);
            foreach (var glyph in glyphs[start..end])
            {
                pen += glyph.Advance;
                size = Math.Max(size, glyph.Size);
                if (!glyph.IsSpace)
                    width = pen;
            }
            _lines.Add(new(start, end, width, size));
            total = new(Math.Max(total.X, width), total.Y + HeightOf(_lines[^1]));
        }
        return total;
    }

    private static int LineLength(ReadOnlySpan<Glyph> glyphs, float room, ref bool splitsWord)
    {
        var (pen, lastBreak) = (0f, 0);
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].CodePoint == '\n')
                return i + 1;
            pen += glyphs[i].Advance;
            if (i == 0 || glyphs[i].IsSpace)
                continue;
            if (MayBreakBetween(glyphs[i - 1], glyphs[i]))
                lastBreak = i;
            if (pen <= room + Slack)
                continue;
            splitsWord |= lastBreak == 0;
            return lastBreak > 0 ? lastBreak : i;
        }
        return glyphs.Length;
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
