using Windage.Engine.Content;

namespace Windage.Engine.Rendering;

/// <summary>Reads a spread from one number or from [min, max].</summary>
public sealed class SpreadConverter : ValueConverter<Spread>
{
    public override Spread Read(YamlValue yaml)
    {
        var ends = YamlBinder.Read<Vector2>(yaml);
        return new Spread(ends.X, ends.Y);
    }
}
