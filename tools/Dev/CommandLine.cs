using System.Globalization;

namespace Windage.Dev;

/// <summary>A command's arguments: plain words, "--switch" and "--option value".</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> _options = [];

    /// <param name="arguments">What followed the command's name.</param>
    /// <param name="switches">The options that never take a value.</param>
    public CommandLine(string[] arguments, params string[] switches)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] is not ['-', '-', .. var name])
                Words.Add(arguments[i]);
            else
                _options[name] =
                    switches.Contains(name)
                    || i + 1 == arguments.Length
                    || arguments[i + 1].StartsWith("--", StringComparison.Ordinal)
                        ? "true"
                        : arguments[++i];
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
