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

    /// <summary>Splits a script at line ends and semicolons, and rejects unknown verbs before anything runs.</summary>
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
        var arguments = method
            .GetParameters()
            .Skip(1)
            .Select(
                (parameter, i) =>
                    i < Words.Length
                        ? CommandLine.Convert(parameter.ParameterType, Words[i], Where)
                        : parameter.DefaultValue
            );
        try
        {
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [play, .. arguments], null);
        }
        catch (DriverException failure)
        {
            throw new ContentException(Where, failure.Message);
        }
    }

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
    }

    [GeneratedRegex("\"[^\"]*\"|;|[^\\s;]+")]
    private static partial Regex Token();

    [GeneratedRegex("(?<=.)[A-Z]")]
    private static partial Regex InnerCapital();
}
