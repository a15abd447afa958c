/*
 * Turns link tags into coloured words and maps those words back to boxes. Prepare rewrites the
 * text and records in _anchors the range that each link's words take in the rewritten string;
 * hrefInfos matches those ranges with the source indices of the laid-out glyphs. Subclasses choose
 * the colour, handle the click and can report a link through RaiseLink.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace FrameWork;

/// <summary>A label that shows each <c>&lt;a href=URL&gt;words&lt;/a&gt;</c> as coloured words, and knows where they lie.</summary>
public abstract partial class AnchorText : TextLabel, IClickHandler
{
    private readonly List<(string Url, int Start, int End)> _anchors = [];

    /// <summary>Raised with the address of a link.</summary>
    public event Action<string>? onHrefClick;

    /// <summary>The links in reading order, each with a box for every line that it touches.</summary>
    public List<HyperlinkInfo> hrefInfos
    {
        get
        {
            var glyphs = Glyphs.ToArray();
            // A link broken over two lines gets two boxes, each from its first glyph's Min to its
            // last glyph's Max on that line; a link without glyphs gets an empty list.
            return _anchors.ConvertAll(anchor => new HyperlinkInfo(
                anchor.Url,
                [
                    .. glyphs
                        .Where(glyph => glyph.SourceIndex >= anchor.Start && glyph.SourceIndex < anchor.End)
                        .GroupBy(glyph => glyph.Line, glyph => glyph.Box)
                        .Select(line => Windage.Engine.Rect.Between(line.First().Min, line.Last().Max)),
                ]
            ));
        }
    }

    protected abstract string LinkColor { get; }

    public abstract void OnClick(PointerEvent e);

    protected void RaiseLink(string url) => onHrefClick?.Invoke(url);

    protected override string Prepare(string text)
    {
        _anchors.Clear();
        var shown = new StringBuilder();
        var read = 0;
        foreach (Match match in AnchorTag().Matches(text))
        {
            var words = match.Groups[2];
            shown.Append(text, read, match.Index - read).Append("<color=").Append(LinkColor).Append('>');
            // The range counts the colour tag just written: with #ffb72b, a link on "here" after
            // "Go " starts at 3 + 15 = 18 and ends before 22.
            _anchors.Add((match.Groups[1].Value, shown.Length, shown.Length + words.Length));
            shown.Append(words.ValueSpan).Append("</color>");
            read = match.Index + match.Length;
        }
        return shown.Append(text.AsSpan(read)).ToString();
    }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex AnchorTag();

    public sealed record HyperlinkInfo(string linkUrl, List<Rect> clickAreas);
}
