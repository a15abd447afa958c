/*
 * Turns one, two or four numbers into insets, so that [12, 6] gives 12 left and right and 6 top
 * and bottom; other counts throw.
 */
using Windage.Engine.Content;

namespace Windage.Engine.UI;

internal sealed class InsetsConverter : ValueConverter<Insets>
{
    public override Insets Read(YamlValue yaml) =>
        yaml.AsFloats() switch
        {
            [var all] => new(all),
            [var sides, var ends] => new(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw yaml.Error("expected one number, [sides, top and bottom] or [left, top, right, bottom]"),
        };
}
