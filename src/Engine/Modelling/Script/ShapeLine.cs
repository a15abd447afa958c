using Windage.Engine.Content;

namespace Windage.Engine.Modelling;

/// <summary>One line of a shape script, split into words, with the lines indented under it.</summary>
internal sealed class ShapeLine(string[] words, SourceLine where)
{
    public string[] Words { get; private set; } = words;

    public List<ShapeLine> Children { get; } = [];

    public static List<ShapeLine> Parse(string text, SourceLine start)
    {
        var lines = new List<ShapeLine>();
        var open = new Stack<(int Indent, ShapeLine Line)>();
        var number = start.Line - 1;
        foreach (var row in text.Split('\n'))
        {
            number++;
            var comment = row.IndexOf("//", StringComparison.Ordinal);
            var words = (comment < 0 ? row : row[..comment]).Split(
                (char[]?)null,
                StringSplitOptions.RemoveEmptyEntries
            );
            if (words.Length == 0)
                continue;
            if (words[0] == "..." && open.TryPeek(out var above))
            {
                above.Line.Words = [.. above.Line.Words, .. words[1..]];
                continue;
            }

            var indent = row.Length - row.AsSpan().TrimStart().Length;
            while (open.Count > 0 && open.Peek().Indent >= indent)
                open.Pop();
            var line = new ShapeLine(words, start with { Line = number });
            (open.Count > 0 ? open.Peek().Line.Children : lines).Add(line);
            open.Push((indent, line));
        }
        return lines;
    }

    public ContentException Error(string message) => new(where, message);
}
