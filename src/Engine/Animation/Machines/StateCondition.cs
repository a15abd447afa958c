using System.Globalization;

namespace Windage.Engine.Animation;

/// <summary>A test of one parameter, written "name", "!name" or "name &gt; 2" (also &lt;, == and !=).</summary>
public readonly record struct StateCondition(string Parameter, string Comparison, float Value)
{
    /// <summary>Null when the text is no condition.</summary>
    public static StateCondition? Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [['!', .. var name]] => new(name, "==", 0),
            [var name] => new(name, "!=", 0),
            [var name, var comparison and ("<" or ">" or "==" or "!="), var number]
                when float.TryParse(number, CultureInfo.InvariantCulture, out var value) => new(
                name,
                comparison,
                value
            ),
            _ => null,
        };

    public bool HoldsFor(float actual) =>
        Comparison switch
        {
            "<" => actual < Value,
            ">" => actual > Value,
            "==" => actual == Value,
            _ => actual != Value,
        };
}
