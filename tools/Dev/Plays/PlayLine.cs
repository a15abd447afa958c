using System.Reflection;
using System.Text.RegularExpressions;

namespace Windage.Dev.Plays;

/// <summary>One line of a play script: a verb and its words.</summary>
public sealed partial record PlayLine(SourceLine Where, string Verb, string[] Words)
{
    /// <summary>Quits and starts the game afresh on the same files.</summary>
    public const string Restart = "restart";

    private static readonly IReadOnlyDictionary<string, MethodInfo> Verbs = typeof(PlayLine)
        .Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(method => method.IsDefined(typeof(PlayVerbAttribute)))
        .ToDictionary(method => InnerCapital().Replace(method.Name, "-$0").ToLowerInvariant());

    public static IEnumerable<string> Usages => Verbs.Keys.Select(UsageOf).Append(Restart).Order();

    /// <summary>
    /// Splits a script at line ends and semicolons, and rejects unknown verbs and words that their verb cannot read
    /// before anything runs.
    /// </summary>
    public static List<PlayLine> Parse(string script, string file)
    {
        List<PlayLine> lines = [];
        foreach (var (index, text) in script.Split('\n').Index())
        {
            List<string> words = [];
            foreach (
                var token in Token()
                    .Matches(text)
                    .Select(match => match.Value)
                    .TakeWhile(token => token[0] != '#')
                    .Append(";")
            )
            {
                if (token != ";")
                    words.Add(token.Trim('"'));
                else if (words.Count > 0)
                {
                    lines.Add(new PlayLine(new SourceLine(file, index + 1), words[0], [.. words[1..]]));
                    words.Clear();
                }
            }
        }
        lines.ForEach(line => line.Validate());
        return lines;
    }

    public void Run(Play play)
    {
        var method = Verbs[Verb];
        object?[] arguments;
        try
        {
            arguments = [play, .. Arguments(method)];
        }
        catch (Exception failure) when (IsWordFault(failure))
        {
            throw new ContentException(
                Where,
                $"'{UsageOf(Verb)}' cannot take {string.Join(' ', Words)}: {failure.Message}"
            );
        }
        try
        {
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (DriverException failure)
        {
            throw new ContentException(Where, failure.Message);
        }
        // The words were read, so what broke is the verb's own work: its exception and where it came from tell more
        // than the words would.
        catch (Exception failure) when (IsWordFault(failure))
        {
            throw new DriverException(
                $"{Where}: '{string.Join(' ', Words.Prepend(Verb))}' broke in the driver's own work: "
                    + $"{failure.GetType().Name}: {failure.Message}\n{TopOfStack(failure)}"
            );
        }
    }

    private static bool IsWordFault(Exception failure) =>
        failure is ArgumentException or IndexOutOfRangeException or KeyNotFoundException;

    private static string TopOfStack(Exception failure, int frames = 6) =>
        string.Join('\n', (failure.StackTrace ?? "").Split('\n').Take(frames).Select(frame => frame.TrimEnd()));

    // Each word read as its parameter's type, the defaults standing in for the words left out.
    private object?[] Arguments(MethodInfo method) =>
        [
            .. method
                .GetParameters()
                .Skip(1)
                .Select((parameter, i) => i < Words.Length ? Read(parameter, Words[i]) : Default(parameter)),
        ];

    // Reflection gives an enum's default as its number.
    private static object? Default(ParameterInfo parameter) =>
        parameter.ParameterType.IsEnum && parameter.DefaultValue is { } number
            ? Enum.ToObject(parameter.ParameterType, number)
            : parameter.DefaultValue;

    // A word that names one of a closed set is taken in any case, and refused with the whole set when it names none.
    private object? Read(ParameterInfo parameter, string word)
    {
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        var known =
            parameter.GetCustomAttribute<NameOfAttribute>()?.Names() ?? (type.IsEnum ? Enum.GetNames(type) : null);
        if (known is not null)
            word =
                known.FirstOrDefault(name => string.Equals(name, word, StringComparison.OrdinalIgnoreCase))
                ?? throw new ContentException(
                    Where,
                    $"expected {parameter.Name!.ToUpperInvariant()} to be one of {string.Join(", ", known)}; found '{word}'"
                );
        return CommandLine.Convert(type, word, Where) switch
        {
            float number when !float.IsFinite(number) => throw NotFinite(parameter, word),
            double number when !double.IsFinite(number) => throw NotFinite(parameter, word),
            var value => value,
        };
    }

    private ContentException NotFinite(ParameterInfo parameter, string word) =>
        new(Where, $"expected {parameter.Name!.ToUpperInvariant()} to be a finite number; found '{word}'");

    private static string UsageOf(string verb) =>
        string.Join(
            ' ',
            Verbs[verb]
                .GetParameters()
                .Skip(1)
                .Select(word => word.IsOptional ? $"[{word.Name!.ToUpperInvariant()}]" : word.Name!.ToUpperInvariant())
                .Prepend(verb)
        );

    private void Validate()
    {
        if (Verb == Restart)
            return;
        if (!Verbs.TryGetValue(Verb, out var method))
            throw new ContentException(Where, Spelling.Unknown("verb", Verb, Verbs.Keys));
        var parameters = method.GetParameters()[1..];
        if (Words.Length > parameters.Length || Words.Length < parameters.Count(parameter => !parameter.IsOptional))
            throw new ContentException(Where, $"expected '{UsageOf(Verb)}'");
        Arguments(method);
    }

    [GeneratedRegex("\"[^\"]*\"|;|[^\\s;]+")]
    private static partial Regex Token();

    [GeneratedRegex("(?<=.)[A-Z]")]
    private static partial Regex InnerCapital();
}
