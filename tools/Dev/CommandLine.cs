using System.Globalization;
using System.Text.RegularExpressions;

namespace Windage.Dev;

/// <summary>
/// A command's arguments: plain words, "--switch" and "--option value". The options are those that the command's usage
/// names; any other, or an option without its value, is refused, naming it and the options there are.
/// </summary>
public sealed partial class CommandLine
{
    private readonly Dictionary<string, string> _options = [];

    /// <param name="arguments">What followed the command's name.</param>
    /// <param name="usage">The command's usage: every "--option" that it names is one that the command takes.</param>
    /// <param name="switches">The options that never take a value.</param>
    public CommandLine(string[] arguments, string usage, params string[] switches)
    {
        var known = OptionName().Matches(usage).Select(match => match.Groups[1].Value).Union(switches).Order().ToList();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] is ['-', '-', .. var name])
            {
                if (!known.Contains(name))
                    throw new DriverException($"There is no option --{name}. {Known(known)}");
                if (switches.Contains(name))
                    _options[name] = "true";
                else if (i + 1 == arguments.Length || arguments[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new DriverException($"--{name} takes a value.");
                else
                    _options[name] = arguments[++i];
            }
            // A negative number is a word; "-window" is an option mistyped.
            else if (arguments[i] is ['-', var first, ..] && char.IsLetter(first))
                throw new DriverException($"'{arguments[i]}' is no option: options begin with '--'. {Known(known)}");
            else
                Words.Add(arguments[i]);
        }
    }

    public List<string> Words { get; } = [];

    public string? this[string option] => _options.GetValueOrDefault(option);

    public bool Has(string option) => _options.ContainsKey(option);

    /// <summary>An option read as in a template; commas make a list, as in "--at 1,2,3".</summary>
    public T Get<T>(string option, T fallback) =>
        this[option] is { } text ? (T)Convert(typeof(T), text, new SourceLine("--" + option))! : fallback;

    /// <summary>The "--size WIDTHxHEIGHT" option.</summary>
    public (int Width, int Height) Size(int width, int height) =>
        this["size"]?.Split('x') switch
        {
            null => (width, height),
            [var x, var y]
                when int.TryParse(x, CultureInfo.InvariantCulture, out width)
                    && int.TryParse(y, CultureInfo.InvariantCulture, out height)
                    && width > 0
                    && height > 0 => (width, height),
            _ => throw new DriverException("--size takes WIDTHxHEIGHT, such as 1280x720."),
        };

    private static string Known(List<string> known) =>
        known.Count == 0
            ? "This command takes no options."
            : $"The options are {string.Join(", ", known.Select(option => "--" + option))}.";

    [GeneratedRegex("--([a-z][a-z-]*)")]
    private static partial Regex OptionName();

    internal static object? Convert(Type type, string text, SourceLine where) =>
        type == typeof(string)
            ? text
            : YamlBinder.Read(
                type,
                text.Contains(',')
                    ? new YamlList([.. text.Split(',').Select(item => new YamlScalar(item, where))], where)
                    : new YamlScalar(text, where)
            );
}
