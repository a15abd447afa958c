using Windage.Engine.Content;

namespace Windage.Engine.Modelling;

/// <summary>Shapes written one a line, as docs/art/modelling.md describes. Nothing is read until the geometry is wanted.</summary>
[Shared]
public sealed class ShapeScript(string text, SourceLine? start = null)
{
    private MeshBuilder? _geometry;
    private MeshBuilder? _distant;

    public string Text { get; } = text;

    /// <summary>
    /// To be appended to another builder, never changed: scripts with the same text share it. The script holds it until
    /// the game lets go of geometry on its way out of a place (<see cref="Model.LetGoOfGeometry"/>): a template kept for
    /// its windows or its cast would otherwise hold every model's long after their meshes were on the card.
    /// </summary>
    /// <exception cref="ContentException">A line is malformed.</exception>
    public MeshBuilder Geometry => _geometry ??= Held(Runtime.Get<ModelCache>().Geometries.GetOrMake(Text, Build));

    /// <summary>The same shapes with fewer sides and no bevels, for drawing where they cover few pixels.</summary>
    public MeshBuilder DistantGeometry =>
        _distant ??= Held(Runtime.Get<ModelCache>().DistantGeometries.GetOrMake(Text, () => Build(coarse: true)));

    /// <summary>
    /// Makes, on the main thread, what building geometry reads, so that a worker may then build from scripts while
    /// the game goes on.
    /// </summary>
    public static void ReadyForWorkers()
    {
        _ = Runtime.Get<ShapeLibrary>();
        _ = Runtime.Get<ModelCache>();
        _ = Palette.TryGet("white", out _);
    }

    internal void LetGoOfGeometry() => (_geometry, _distant) = (null, null);

    private MeshBuilder Held(MeshBuilder geometry)
    {
        Runtime.Get<ModelCache>().Holds(this);
        return geometry;
    }

    private MeshBuilder Build() => Build(coarse: false);

    private MeshBuilder Build(bool coarse)
    {
        var builder = new MeshBuilder();
        var lines = ShapeLine.Parse(Text, start ?? new SourceLine("shapes", 1));
        var wasCoarse = SolidReaders.IsCoarse;
        SolidReaders.IsCoarse = coarse;
        try
        {
            new ShapeInterpreter(builder, Runtime.Get<ShapeLibrary>()).Run(lines, ShapeLibrary.NoParameters);
        }
        finally
        {
            SolidReaders.IsCoarse = wasCoarse;
        }
        builder.Trim();
        return builder;
    }
}

internal sealed class ShapeScriptConverter : ValueConverter<ShapeScript>
{
    public override ShapeScript Read(YamlValue yaml)
    {
        var text = string.Join('\n', yaml.AsList().Select(item => item.AsText()));
        // A block's text begins on the line after its '|', and alone ends with a line break.
        var isBlock = yaml is YamlScalar && text.EndsWith('\n');
        return new ShapeScript(text, yaml.Where with { Line = yaml.Where.Line + (isBlock ? 1 : 0) });
    }
}
