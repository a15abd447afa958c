/*
 * Turns the loops of one line into a list of variable scopes, one for each row to be made. Expand
 * takes the loops from left to right and replaces the list after each, Values supplies what a loop
 * runs over, and Evaluate works out bounds and conditions with the variables bound so far.
 */
using System.Text.RegularExpressions;

namespace Windage.Packer.Tables;

/// <summary>
/// Expands a line's <c>for</c> cell, such as <c>gun in WeaponData if gun.type == 2; level in 1..6</c>,
/// into the variables of each row that the line stands for. Later loops run inside earlier ones.
/// </summary>
internal sealed partial class Series(Func<string, IEnumerable<YamlValue>> rowsOfTable, SourceLine where)
{
    public List<Parameters> Expand(string loops)
    {
        // One empty scope to start with means that a line without loops still gives one row. "a in
        // 1..2; b in [x y]" gives four: 1 x, 1 y, 2 x, 2 y.
        List<Parameters> scopes = [Parameters.None];
        foreach (
            string loop in loops.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        )
        {
            var parts = Loop().Match(loop) is { Success: true } match
                ? match.Groups
                : throw new ContentException(where, $"expected 'name in values [if condition]', not '{loop}'");
            scopes =
            [
                .. scopes
                    .SelectMany(scope =>
                        Values(parts["values"].Value, scope).Select(value => scope.With(parts["name"].Value, value))
                    )
                    .Where(scope =>
                        !parts["condition"].Success
                        || Evaluate($"!({parts["condition"].Value})", scope).AsText() == "false"
                    ),
            ];
        }
        return scopes;
    }

    [GeneratedRegex(@"^(?<name>\w+) in (?<values>.+?)( if (?<condition>.+))?$")]
    private static partial Regex Loop();

    private IEnumerable<YamlValue> Values(string values, Parameters scope)
    {
        if (values.Split("..") is [var from, var to])
        {
            var first = Evaluate(from, scope);
            // Both ends are included: 1..6 counts six numbers, and 3..2 gives none rather than a
            // negative count.
            return Enumerable
                .Range(first.AsInt(), Math.Max(0, Evaluate(to, scope).AsInt() - first.AsInt() + 1))
                .Select(number => first.Scalar(number));
        }
        if (values is ['[', .. var items, ']'])
            return items.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(item => new YamlScalar(item, where));
        return rowsOfTable(values);
    }

    private YamlValue Evaluate(string expression, Parameters scope) =>
        scope.Apply(new YamlScalar($"$({expression})", where));
}
