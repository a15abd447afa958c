using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Windage.Engine.Content;

/// <summary>
/// Turns parser events into a <see cref="YamlValue"/> tree. Trees are kept for as long as the game may build from them,
/// so each is kept small: its maps and lists hold no room to grow, and a key or value written many times in a file is
/// held once.
/// </summary>
internal sealed class YamlReader(Parser parser, string file)
{
    private readonly Dictionary<AnchorName, YamlValue> _anchors = [];
    private readonly HashSet<string> _texts = [];

    // What the maps and lists being read hold so far, one of each for each depth, so that a tree's maps and lists
    // are made once at their size rather than grown and trimmed.
    private readonly List<List<YamlEntry>> _openMaps = [];
    private readonly List<List<YamlValue>> _openLists = [];
    private int _mapsOpen;
    private int _listsOpen;
    private int _lastLine = 1;

    public static YamlValue Read(string text, string file) =>
        new YamlReader(new Parser(new StringReader(text)), file).ReadDocument();

    private YamlValue ReadDocument()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new YamlScalar(null, new(file, 1));
            var root = ReadValue();
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return root;
        }
        // The scanner reports an unclosed bracket as an invalid operation, without a position.
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            var line = error is YamlException located ? (int)located.Start.Line : _lastLine;
            throw new ContentException(new SourceLine(file, line), $"malformed YAML: {error.Message}");
        }
    }

    private YamlValue ReadValue()
    {
        var next = parser.Consume<ParsingEvent>();
        var where = new SourceLine(file, _lastLine = (int)next.Start.Line);
        var value = next switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new YamlScalar(null, where),
            Scalar scalar => new YamlScalar(Shared(scalar.Value), where),
            SequenceStart => ReadList(where),
            MappingStart => ReadMap(where),
            AnchorAlias alias when _anchors.TryGetValue(alias.Value, out var anchored) => anchored,
            _ => throw new ContentException(where, "malformed YAML: unknown anchor"),
        };
        if (next is NodeEvent { Anchor.IsEmpty: false } node)
            _anchors[node.Anchor] = value;
        return value;
    }

    private YamlList ReadList(SourceLine where)
    {
        var items = Open(_openLists, ref _listsOpen);
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadValue());
        var list = new YamlList(items.Count == 0 ? [] : items.ToArray(), where);
        Close(items, ref _listsOpen);
        return list;
    }

    private YamlMap ReadMap(SourceLine where)
    {
        var entries = Open(_openMaps, ref _mapsOpen);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadValue();
            var text = key.AsText();
            if (Holds(entries, text))
                throw key.Error($"the key {key} is given twice");
            entries.Add(new YamlEntry(text, ReadValue(), key.Where));
        }
        var map = new YamlMap(where, entries);
        Close(entries, ref _mapsOpen);
        return map;
    }

    // A malformed file ends the reading, and the reader with it, so a list left open is never met again.
    private static List<T> Open<T>(List<List<T>> open, ref int depth)
    {
        if (depth == open.Count)
            open.Add([]);
        return open[depth++];
    }

    private static void Close<T>(List<T> items, ref int depth)
    {
        items.Clear();
        depth--;
    }

    private static bool Holds(List<YamlEntry> entries, string key)
    {
        foreach (var entry in entries)
            if (entry.Key == key)
                return true;
        return false;
    }

    private string Shared(string text)
    {
        if (_texts.TryGetValue(text, out var earlier))
            return earlier;
        _texts.Add(text);
        return text;
    }
}
