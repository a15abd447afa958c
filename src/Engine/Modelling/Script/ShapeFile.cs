/*
 * Turns a ".shapes" asset into parsed lines, counted from 1 so that errors point at the right row.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Modelling;

/// <summary>One file of the shape library.</summary>
internal sealed record ShapeFile(List<ShapeLine> Lines);

internal sealed class ShapeFileLoader() : AssetLoader<ShapeFile>(".shapes")
{
    public override ShapeFile Load(AssetFile file) =>
        new(ShapeLine.Parse(file.ReadText(), file.Where with { Line = 1 }));
}
