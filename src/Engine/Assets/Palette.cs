/*
 * Keeps the table of named colours and turns text or lists of numbers into colours. The static
 * methods pass on to a Table taken from Runtime, whose constructor loads the palette files and
 * collects their mistakes in Problems instead of throwing. Entries are read by the same Read as
 * later requests, so a colour may build on one loaded before it but not on one that follows.
 * ColorConverter brings the same rules to bound content.
 */
using System.Globalization;
using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>
/// The named colours of every file in the Palettes folder. Nested maps give dotted names, and any name may
/// be prefixed with its file's, as in "ui.amber".
/// </summary>
public static class Palette
{
    public const string Folder = "Palettes/";

    /// <summary>Reads a name or hex digits, followed by any "*brightness" and "/percent opacity".</summary>
    /// <exception cref="ContentException">The text is no colour.</exception>
    public static Color Get(string text) => Read(new YamlScalar(text, new SourceLine(Folder)));

    public static bool TryGet(string text, out Color color) => Runtime.Get<Table>().TryRead(text, out color);

    /// <summary>What is wrong in the palette files.</summary>
    public static IReadOnlyList<ContentProblem> Problems => Runtime.Get<Table>().Problems;

    internal static Color Read(YamlValue yaml) => Runtime.Get<Table>().Read(yaml);

    private sealed class Table
    {
        private readonly Dictionary<string, (Color Color, SourceLine Where)> _colours = new(
            StringComparer.OrdinalIgnoreCase
        );

        public Table()
        {
            foreach (var file in Assets.Index.List(Folder, ".yaml"))
                Problems.Attempt(() => AddAll(file.ReadYaml().AsMap(), file.Name, ""));
        }

        public List<ContentProblem> Problems { get; } = [];

        public Color Read(YamlValue yaml)
        {
            // Three numbers give an opaque colour, and a fourth is the alpha.
            if (yaml is YamlList { Items: [var r, var g, var b, ..] and { Count: <= 4 } items })
                return new Color(r.AsFloat(), g.AsFloat(), b.AsFloat(), items.Count == 4 ? items[3].AsFloat() : 1);
            if (yaml.IsNull)
                throw yaml.Error("a colour is missing; put \"#rrggbb\" in quotes, as # starts a comment");
            return TryRead(yaml.AsText(), out var color)
                ? color
                : throw yaml.Error(Spelling.Unknown("colour", yaml.AsText(), _colours.Keys));
        }

        public bool TryRead(string text, out Color color)
        {
            // Modifiers are taken off from the right: "amber*0.5/80" sets aside "/80", reads
            // "amber*0.5" by calling itself, and so shades amber by 0.5 before setting its alpha
            // to 0.8. If no number follows the mark or the rest is no colour, the whole text is
            // tried as a name.
            var mark = text.LastIndexOfAny(['*', '/']);
            if (
                mark >= 0
                && float.TryParse(text.AsSpan(mark + 1), CultureInfo.InvariantCulture, out var amount)
                && TryRead(text[..mark], out color)
            )
            {
                color = text[mark] == '*' ? color.Shaded(amount) : color.WithAlpha(amount / 100);
                return true;
            }
            // A palette entry comes before a basic colour of the same name, and the text is parsed
            // as a colour only when neither is found.
            var named = _colours.TryGetValue(text, out var entry) ? entry.Color : Basic(text);
            color = named.GetValueOrDefault();
            return named.HasValue || Color.TryParse(text, out color);
        }

        private static Color? Basic(string name) =>
            name switch
            {
                "white" => Color.White,
                "black" => Color.Black,
                "clear" => Color.Clear,
                _ => null,
            };

        private void AddAll(YamlMap map, string file, string prefix)
        {
            foreach (var entry in map.Entries)
            {
                if (entry.Value is YamlMap group)
                    AddAll(group, file, $"{prefix}{entry.Key}.");
                else
                    Problems.Attempt(() => Add(file, prefix + entry.Key, entry));
            }
        }

        private void Add(string file, string name, YamlEntry entry)
        {
            var colour = (Color: Read(entry.Value), entry.Where);
            // Set before the check for a clash, so that when two files give "amber" different
            // colours, both can be reached by their prefixed names. The bare name keeps the first
            // colour, and repeating the same colour is no error.
            _colours[$"{file}.{name}"] = colour;
            if (!_colours.TryAdd(name, colour) && _colours[name].Color != colour.Color)
                throw entry.Error($"'{name}' is already another colour at {_colours[name].Where}");
        }
    }
}

internal sealed class ColorConverter : ValueConverter<Color>
{
    public override Color Read(YamlValue yaml) => Palette.Read(yaml);
}
