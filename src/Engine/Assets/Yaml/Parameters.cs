/*
 * Scopes form a chain of links that never change: With puts one name in front of an existing
 * scope, and a lookup walks outwards from there. Apply rebuilds a YAML tree's lists and maps,
 * handing each text that holds a dollar sign to Interpolate, which has YamlExpression read the
 * references against this same scope. What a parameter yields is put in as it stands, without
 * being expanded again.
 */
using System.Text;

namespace Windage.Engine.Content;

/// <summary>The values that <c>$name</c> and <c>$(expression)</c> stand for in a piece of YAML.</summary>
public sealed class Parameters
{
    public static readonly Parameters None = new(null, "", null);

    private readonly Parameters? _outer;
    private readonly string _name;
    private readonly YamlValue? _value;

    private Parameters(Parameters? outer, string name, YamlValue? value) =>
        (_outer, _name, _value) = (outer, name, value);

    /// <summary>
    /// The innermost link wins, so a repeated name hides the outer one. Null means that no link has
    /// the name, unlike a parameter whose value is a YAML null.
    /// </summary>
    public YamlValue? this[string name] => name == _name ? _value : _outer?[name];

    public Parameters With(string name, YamlValue value) => new(this, name, value);

    /// <summary>Adds each declared parameter: its argument, or else its default.</summary>
    public Parameters Declare(YamlMap defaults, YamlMap arguments)
    {
        foreach (var argument in arguments.Entries)
            if (defaults[argument.Key] is null)
                throw argument.Error(
                    Spelling.Unknown("parameter", argument.Key, defaults.Entries.Select(entry => entry.Key))
                );

        var scope = this;
        // Each default sees the parameters declared before it: with a: 2, a default of $(a * 3)
        // for b gives 6. An argument is taken unexpanded, and one written as null still beats the
        // default.
        foreach (var (name, fallback) in defaults.Entries)
            scope = scope.With(name, arguments[name] ?? scope.Apply(fallback));
        return scope;
    }

    /// <summary>The scope of each copy that the map's <c>repeat</c>, <c>as</c> and <c>if</c> keys ask for.</summary>
    public IEnumerable<Parameters> Copies(YamlMap map)
    {
        // The repeat value is expanded in this scope, but the condition in each copy's own, so it
        // can test the copy's item.
        var copies = map["repeat"] is { } repeat ? Repeat(Apply(repeat), map["as"]?.AsText()) : [this];
        return map["if"] is { } condition ? copies.Where(scope => IsTrue(scope.Apply(condition))) : copies;
    }

    /// <summary>The value with every parameter filled in. Keys whose parameter is null are left out.</summary>
    public YamlValue Apply(YamlValue value) =>
        value switch
        {
            YamlScalar { Text: { } text } when text.Contains('$') => Interpolate(text, value),
            YamlList list => new YamlList([.. list.Items.Select(Apply)], list.Where),
            YamlMap map => ApplyToMap(map),
            _ => value,
        };

    public string Apply(string text, SourceLine where) =>
        text.Contains('$') ? Apply(new YamlScalar(text, where)).AsText() : text;

    internal static bool IsTrue(YamlValue value) =>
        value is not (YamlScalar { Text: null or "" or "false" or "0" } or YamlList { Items.Count: 0 });

    private IEnumerable<Parameters> Repeat(YamlValue repeat, string? alias)
    {
        // A count of 3 gives the items 0, 1 and 2, and a negative one gives none. With an alias
        // only that name is bound, not i, n or item.
        var items =
            repeat is YamlList || repeat.IsNull
                ? repeat.AsList()
                : [.. Enumerable.Range(0, Math.Max(0, repeat.AsInt())).Select(index => repeat.Scalar(index))];
        return items.Select(
            (item, index) =>
                alias is not null
                    ? With(alias, item)
                    : With("i", repeat.Scalar(index)).With("n", repeat.Scalar(index + 1)).With("item", item)
        );
    }

    private YamlMap ApplyToMap(YamlMap map)
    {
        var result = new YamlMap(map.Where);
        foreach (var entry in map.Entries)
        {
            var value = Apply(entry.Value);
            // Only a null that came from expansion drops its key; one written in the file stays.
            // Keys expand too, and if two become equal the later value replaces the earlier.
            if (!value.IsNull || entry.Value.IsNull)
                result.Set(new YamlEntry(Apply(entry.Key, entry.Where), value, entry.Where));
        }
        return result;
    }

    private YamlValue Interpolate(string text, YamlValue source)
    {
        var result = new StringBuilder();
        for (var at = 0; at < text.Length; )
        {
            var following = at + 1 < text.Length ? text[at + 1] : ' ';
            // A dollar sign before anything but a letter or bracket is plain text, and a doubled
            // one writes a single sign: "$$name" becomes "$name".
            if (text[at] != '$' || !(following == '(' || char.IsAsciiLetter(following)))
            {
                result.Append(text[at]);
                at += text[at] == '$' && following == '$' ? 2 : 1;
                continue;
            }
            var expression = new YamlExpression(text, at + 1, this, source);
            var value = expression.ReadReference();
            // One null reference makes the whole text null. A text that is nothing but one
            // reference returns the value itself, so a list or map survives.
            if (value.IsNull || (at == 0 && expression.Position == text.Length))
                return value;
            result.Append(
                value is YamlScalar scalar ? scalar.Text : throw source.Error($"{value} cannot be part of a text")
            );
            at = expression.Position;
        }
        return source.Scalar(result.ToString());
    }
}
