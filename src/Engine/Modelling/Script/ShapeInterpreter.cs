/*
 * Runs script lines in order against one builder, whose placement and finish carry over from a
 * line to what is nested in it. For each line it first reads the words into an action, a list of
 * placements and a finish, and only then performs the action at each placement. A group, or a call
 * to a library group, comes back into Run with its own lines, so blocks nest by recursion.
 */
namespace Windage.Engine.Modelling;

/// <summary>Carries out the lines of a shape script on a builder.</summary>
internal sealed class ShapeInterpreter(MeshBuilder builder, ShapeLibrary library)
{
    private const int DeepestNesting = 32;
    private const float SmallestDistantPart = 0.04f;

    private int _depth;

    public void Run(List<ShapeLine> lines, IReadOnlyDictionary<string, string> parameters)
    {
        // A 'units' line holds to the end of its block.
        using var block = builder.At(Matrix4x4.Identity);
        foreach (var line in lines)
        {
            // Readers and sums do not know their line, so the innermost line being run adds its
            // place to their message.
            try
            {
                Run(line, parameters);
            }
            catch (Exception fault) when (fault is FormatException or ArgumentException)
            {
                throw line.Error(fault.Message);
            }
        }
    }

    private void Run(ShapeLine line, IReadOnlyDictionary<string, string> parameters)
    {
        var words = new ShapeWords(line, parameters);
        if (words.Kind != "group" && line.Children.Count > 0)
            throw new FormatException("only a 'group' has lines indented under it");
        if (words.Kind == "units")
        {
            builder.Placement = Matrix4x4.CreateScale(Unit(words.Name())) * builder.Placement;
            words.RejectLeftovers();
            return;
        }
        // A missing 'if' gives null, which is not 0, so the line runs. A 0 skips it before a call
        // is looked up, which is how a group that calls itself can end.
        if (words.Number("if") == 0)
            return;
        if (words.Kind == "reflect")
        {
            builder.Placement = Matrix4x4.CreateScale(-1, 1, 1) * builder.Placement;
            words.RejectLeftovers();
            return;
        }

        // Order matters: the solid or call takes its words, then the placement takes its own,
        // before ReadFinish treats a bare name as a colour.
        var solid = words.Kind == "group" ? null : SolidReaders.Read(words);
        var add = words.Kind == "group" ? _ => Run(line.Children, parameters) : solid ?? ReadCall(words);
        var placements = ReadPlacements(words);
        var finish = library.ReadFinish(words, builder.Finish);
        words.RejectLeftovers();
        foreach (var placement in placements)
        {
            using var copy = builder.At(placement);
            builder.Finish = finish;
            var (vertices, indices) = (builder.VertexCount, builder.IndexCount);
            add(builder);
            // Afar, details smaller than a pixel or two are left out.
            if (solid is not null && SolidReaders.IsCoarse && builder.SizeSince(vertices) < SmallestDistantPart)
                builder.Truncate(vertices, indices);
        }
    }

    private Action<MeshBuilder> ReadCall(ShapeWords words)
    {
        var definition = library.FindGroup(words.Kind) ?? throw new FormatException($"unknown shape '{words.Kind}'");
        var arguments = new Dictionary<string, string>();
        foreach (var declared in definition.Words.AsSpan(2))
        {
            if (declared.Split('=') is not [var name, var usual])
                throw definition.Error($"'{declared}' needs a default value");
            // A default may use parameters declared before it. Reducing each value first keeps
            // sums whole: with w=1+2, $w*3 becomes 3*3, not 1+2*3.
            arguments[name] = ShapeWords.Simplify(words.Option(name) ?? ShapeWords.Fill(usual, arguments));
        }
        return _ =>
        {
            // Counts calls open inside each other, not copies side by side; the thirty-third
            // fails.
            if (++_depth > DeepestNesting)
                throw new FormatException($"'{words.Kind}' contains itself");
            Run(definition.Children, arguments);
            _depth--;
        };
    }

    private static List<Matrix4x4> ReadPlacements(ShapeWords words)
    {
        var own = MeshBuilder.Compose(
            words.Triple("at") ?? default,
            words.Triple("rot") ?? default,
            words.Triple("scale") ?? Vector3.One
        );
        var (count, step, turn) = (
            words.Number("repeat") ?? 1,
            words.Triple("step") ?? default,
            words.Triple("turn") ?? default
        );
        var placements = new List<Matrix4x4>();
        // Copy i is placed by own first, then by i steps and turns, so copy 0 stays at own. A
        // repeat of 2.5 gives 2 copies, and one below 1 gives none.
        for (var i = 0; i + 1 <= count; i++)
            placements.Add(own * MeshBuilder.Compose(step * i, turn * i, Vector3.One));

        // Each axis doubles the list, earlier reflections included: 3 placements with mirror=xz
        // become 12.
        foreach (var axis in words.Flag("mirror") ? "x" : words.Option("mirror") ?? "")
        {
            var reflection = axis switch
            {
                'x' => Matrix4x4.CreateScale(-1, 1, 1),
                'y' => Matrix4x4.CreateScale(1, -1, 1),
                'z' => Matrix4x4.CreateScale(1, 1, -1),
                _ => throw new FormatException("'mirror' takes x, y and z"),
            };
            placements.AddRange(placements.ConvertAll(placement => placement * reflection));
        }
        return placements;
    }

    private static float Unit(string? name) =>
        name switch
        {
            "cm" => 0.01f,
            "mm" => 0.001f,
            _ => throw new FormatException("'units' takes cm or mm"),
        };
}
