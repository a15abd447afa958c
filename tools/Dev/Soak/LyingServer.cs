using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Windage.Dev.Soak;

/// <summary>
/// Stands between a game and its server and, while it lies, spoils some of the answers: text that is no JSON or is
/// cut short, the right envelope with wrong values, an answer that the same route gave long ago, or one that it gave
/// another player.
/// </summary>
internal sealed class LyingServer(int seed) : GateInterceptor
{
    private const int LiesInTen = 4;
    private const int ShownLength = 80;

    // What each route answered the other careers of this soak: another player's data, fresh from the same server.
    private static readonly ConcurrentDictionary<string, string> OthersAnswers = [];

    private static readonly string[] Garbage =
    [
        "",
        "{",
        "null",
        "[]",
        "<html><body>502 Bad Gateway</body></html>",
        """{"code":200}""",
        """{"code":200,"data":null}""",
        """{"code":200,"data":[]}""",
        """{"code":200,"data":"ok"}""",
        """{"code":"500","data":{},"msg":"Internal error"}""",
        """{"code":-1,"data":{},"msg":"signed out"}""",
        "\uFEFF\0\u00ff",
    ];

    private readonly Random _dice = new(seed);
    private readonly ConcurrentDictionary<string, string> _firstAnswers = [];
    private volatile bool _isLying;

    public bool IsLying
    {
        get => _isLying;
        set => _isLying = value;
    }

    protected override string Rewrite(string route, string answer)
    {
        _firstAnswers.TryAdd(route, answer);
        var lie = _isLying ? Lie(route, answer) : null;
        if (lie == null)
            OthersAnswers[route] = answer;
        else
            Log.Info($"The server lies about {route}: {lie[..Math.Min(lie.Length, ShownLength)]}");
        return lie ?? answer;
    }

    private string? Lie(string route, string answer)
    {
        int roll;
        lock (_dice)
        {
            if (_dice.Next(10) >= LiesInTen)
                return null;
            roll = _dice.Next(6);
        }
        return roll switch
        {
            0 => Pick(Garbage),
            1 => answer[..(answer.Length / 2)],
            2 => _firstAnswers.GetValueOrDefault(route, answer),
            3 => OthersAnswers.GetValueOrDefault(route, answer),
            _ => Spoil(answer),
        };
    }

    /// <summary>Keeps the shape of the answer and changes some of its values to ones of another kind or size.</summary>
    private string Spoil(string answer)
    {
        JToken tree;
        try
        {
            tree = JToken.Parse(answer);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return answer;
        }
        foreach (var value in tree.SelectTokens("$..*").OfType<JValue>().ToList())
            lock (_dice)
                if (_dice.Next(4) == 0 && value.Path != "code")
                    value.Replace(Spoiled(value));
        return tree.ToString(Newtonsoft.Json.Formatting.None);
    }

    private JToken Spoiled(JValue value)
    {
        JToken[] others =
        [
            JValue.CreateNull(),
            new JValue(-1),
            new JValue(long.MaxValue),
            new JValue(1e308),
            new JValue(""),
            new JValue("x"),
            new JValue("-5"),
            new JValue("1970-01-01 00:00:00"),
            new JValue("2999-12-31 23:59:59"),
            new JArray(),
            new JObject(),
            new JValue(true),
        ];
        return others[_dice.Next(others.Length)];
    }

    private string Pick(string[] choices)
    {
        lock (_dice)
            return choices[_dice.Next(choices.Length)];
    }
}
