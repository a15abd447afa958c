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
        // The rows are read where they lie in the text: only the words are made into strings.
        for (var rest = text.AsSpan(); ; )
        {
            var end = rest.IndexOf('\n');
            var row = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            number++;
            var comment = row.IndexOf("//", StringComparison.Ordinal);
            var words = SplitWords(comment < 0 ? row : row[..comment]);
            if (words.Length > 0 && words[0] == "..." && open.TryPeek(out var above))
                above.Line.Words = [.. above.Line.Words, .. words[1..]];
            else if (words.Length > 0)
            {
                var indent = row.Length - row.TrimStart().Length;
                while (open.Count > 0 && open.Peek().Indent >= indent)
                    open.Pop();
                var line = new ShapeLine(words, start with { Line = number });
                (open.Count > 0 ? open.Peek().Line.Children : lines).Add(line);
                open.Push((indent, line));
            }
            if (end < 0)
                return lines;
        }
    }

    // Split at white space as a text's own split is, without the row's own string.
    private static string[] SplitWords(ReadOnlySpan<char> row)
    {
        var count = 0;
        for (var i = 0; i < row.Length; i++)
            if (!char.IsWhiteSpace(row[i]) && (i == 0 || char.IsWhiteSpace(row[i - 1])))
                count++;
        if (count == 0)
            return [];
        var words = new string[count];
        for (int i = 0, word = 0; word < count; word++)
        {
            while (char.IsWhiteSpace(row[i]))
                i++;
            var from = i;
            while (i < row.Length && !char.IsWhiteSpace(row[i]))
                i++;
            words[word] = row[from..i].ToString();
        }
        return words;
    }

    public ContentException Error(string message) => new(where, message);
}
