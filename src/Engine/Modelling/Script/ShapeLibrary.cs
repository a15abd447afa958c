using System.Collections.Concurrent;
using Windage.Engine.Content;

namespace Windage.Engine.Modelling;

/// <summary>The named groups and finishes of every ".shapes" file, read when a script first runs.</summary>
internal sealed class ShapeLibrary
{
    public static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();

    private readonly Dictionary<string, ShapeLine> _groups = [];
    private readonly Dictionary<string, Finish> _finishes = [];

    // Scripts are run on the mesh worker as well as the game's thread, so the colours read on the way are shared.
    private readonly ConcurrentDictionary<string, Color> _colors = new();

    public ShapeLibrary()
    {
        foreach (var path in Assets.List<ShapeFile>("Shapes"))
        foreach (var line in Assets.Load<ShapeFile>(path).Lines)
            Declare(line);
    }

    public ShapeLine? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Takes the words that describe a surface. It must come last, as it reads any bare name as a colour.</summary>
    public Finish ReadFinish(ShapeWords words, Finish inherited)
    {
        var takesTint = words.Flag("tint");
        var finish =
            words.Name() is not { } name ? inherited
            : _finishes.TryGetValue(name, out var named) ? named
            : ReadColor(name);
        return new Finish(
            finish.Color.Shaded(words.Number("shade") ?? 1),
            words.Number("gloss") ?? finish.Gloss,
            words.Number("glow") ?? finish.Emission
        )
        {
            NightGlow = words.Number("night") ?? finish.NightGlow,
            Window = words.Number("window") ?? finish.Window,
            TakesTint = takesTint || finish.TakesTint,
        };
    }

    private Color ReadColor(string name)
    {
        if (_colors.TryGetValue(name, out var color))
            return color;
        try
        {
            return _colors.GetOrAdd(name, YamlBinder.Read<Color>(new YamlScalar(name, default)));
        }
        catch (ContentException)
        {
            throw new FormatException($"'{name}' is no colour, finish or option here");
        }
    }

    private void Declare(ShapeLine line)
    {
        if (line.Words is not [("define" or "finish") and var kind, [>= 'A' and <= 'Z', ..] name, ..])
            throw line.Error("expected 'define' or 'finish' and a capitalised name");
        if (!(kind == "define" ? _groups.TryAdd(name, line) : _finishes.TryAdd(name, ReadDeclaredFinish(line))))
            throw line.Error($"'{name}' is declared twice");
    }

    private Finish ReadDeclaredFinish(ShapeLine line)
    {
        try
        {
            var words = new ShapeWords(line, NoParameters);
            words.Name();
            var finish = ReadFinish(words, Color.White);
            words.RejectLeftovers();
            return finish;
        }
        catch (FormatException fault)
        {
            throw line.Error(fault.Message);
        }
    }
}
