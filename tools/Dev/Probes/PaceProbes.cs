using System.Net;

namespace Windage.Dev.Probes;

/// <summary>
/// What a post on a board is worth after a long wait, and who a guest's token and the computer's other loopback
/// addresses let a caller be.
/// </summary>
internal static class PaceProbes
{
    public static IEnumerable<Probe> All() =>
        [
            new("guest-token-as-key", true, () => OnGate(TokenGivenAsKey)),
            new("accounts-a-day-loopback", true, () => OnGate(AccountsFromLoopbackAddresses)),
            new("post-after-idle-week", true, PostsAfterAnIdleWeek),
        ];

    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    // An account enters each board that paces its posts, plays nothing for a week (or for as long as the board's
    // period runs), and posts the most that the board holds, then less and less until a post is taken. The largest
    // taken is no more than one match gives there: the board's most where that is one match, the list's tasks'
    // whole where it is more.
    private static string? PostsAfterAnIdleWeek()
    {
        List<string> broke = [];
        foreach (var board in (string[])["pvp", "gve", "challenge", "championship", "week", "guild"])
        {
            using var gate = new Gate();
            var (largest, bound) = LargestAfterAnIdleWeek(gate, board);
            if (largest > bound)
                broke.Add($"{board}: {largest:N0} taken, where one match gives at most {bound:N0}");
            if (gate.Faults is [var first, ..])
                broke.Add($"{board}: the server failed: {first}");
        }
        return broke.Count == 0 ? null : "after a week away " + string.Join("; ", broke);
    }

    private static (int Largest, int Bound) LargestAfterAnIdleWeek(Gate gate, string board)
    {
        switch (board)
        {
            case "pvp" or "gve":
            {
                var asker = gate.SignIn();
                var season =
                    board == "pvp"
                        ? gate.Get("activity/pvp/season", asker)["data"]!
                        : gate.Post("activity/gve/day", asker.Form(), asker)["data"]!;
                gate.Clock.Now = Parse((string)season[board == "pvp" ? "startTime" : "start"]!) + TimeSpan.FromHours(1);
                var ann = gate.SignIn();
                var id = board == "pvp" ? (int)season["name"]! : (int)season["index"]!;
                gate.Post($"activity/{board}/season", ann.Form("cup=0&season=-1&name=Ann&head=3&level=1"), ann);
                gate.Clock.Now += Week;
                return (
                    Largest(
                        65_535,
                        cup => gate.Post($"activity/{board}/finish", ann.Form($"cup={cup}&season={id}"), ann)
                    ),
                    board == "pvp" ? 200 : 40_000
                );
            }
            case "guild":
            {
                var ann = gate.SignIn();
                ServerProbes.Found(gate, ann, "Idle Week");
                var now = gate.Clock.Now;
                var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7 + 7);
                gate.Clock.Now = new DateTimeOffset(monday, TimeSpan.Zero).AddHours(6);
                if ((int?)gate.Get("guild_battle", ann)["data"]?["stage"] != 1)
                    throw new Broke("the probe's guild was not paired on the Monday");
                // The fight runs from Tuesday to Sunday midnight: its last hour, with nothing posted since it began.
                gate.Clock.Now = new DateTimeOffset(monday.AddDays(7), TimeSpan.Zero).AddHours(-1);
                var earned = Gate.Granted(gate.Post("guild_battle/pvp", "con=0&score=3000", ann));
                return ((int?)earned?["score"] ?? 0, 3000);
            }
            default:
            {
                const string entry = "cup=300&maxCup=300&level=1&name=Ann&head=3";
                var asker = gate.SignIn();
                var running = (long)gate.Post($"activity/{board}", asker.Form(entry), asker)["data"]!["createdTime"]!;
                var (length, most) = board switch
                {
                    "challenge" => (TimeSpan.FromHours(1), 20_000),
                    "championship" => (TimeSpan.FromDays(1), 550),
                    _ => (Week, 5_600),
                };
                // Entered in the next period's first minute, and back in its last.
                gate.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(running) + length + TimeSpan.FromMinutes(1);
                var ann = gate.SignIn();
                var team = (string)gate.Post($"activity/{board}", ann.Form(entry), ann)["data"]!["team"]!;
                gate.Clock.Now += length - TimeSpan.FromMinutes(3);
                var largest = Largest(
                    most,
                    score => gate.Post($"activity/{board}/score", ann.Form($"team={team}&score={score}&name=Ann"), ann)
                );
                // A period of more than one match's whole: none of it may fill at once.
                return (largest, board == "challenge" ? most : most - 1);
            }
        }
    }

    // The largest of the most and its halves that a board takes: a refused post changes nothing.
    private static int Largest(int most, Func<int, System.Text.Json.Nodes.JsonNode> post)
    {
        for (var score = most; score > 0; score /= 2)
            if (Gate.Granted(post(score)) != null)
                return score;
        return 0;
    }

    private static DateTimeOffset Parse(string text) =>
        DateTimeOffset.Parse(text + "Z", System.Globalization.CultureInfo.InvariantCulture);

    private static string? OnGate(Func<Gate, string?> attempt)
    {
        using var gate = new Gate();
        var broke = attempt(gate);
        return broke ?? (gate.Faults is [var first, ..] ? $"the server failed: {first}" : null);
    }

    // Whoever has seen a guest's sign-in token (it goes with every request, and runs out) signs in with it as the key:
    // the account must stay the guest's, and open to the guest's own key.
    private static string? TokenGivenAsKey(Gate gate)
    {
        var ann = gate.SignIn("type=visitor&key=anns-own-key");
        var copy = Gate.CopyOf(ann);
        gate.Post("user/archives", $"id={ann.Id}&content={Uri.EscapeDataString(copy)}", ann);
        var taker = gate.SignIn($"type=visitor&uid={ann.Id}&key={ann.Token}");
        gate.Clock.Now += TimeSpan.FromDays(31);
        var back = gate.SignIn($"type=visitor&uid={ann.Id}&key=anns-own-key");
        List<string> broke = [];
        if (taker.Id == ann.Id)
            broke.Add("her token given as a key signed in as her");
        if (back.Id != ann.Id)
            broke.Add("her own key then opened a new account");
        else if ((string?)gate.Get($"user/archives?id={ann.Id}", back)["data"]?["content"] != copy)
            broke.Add("her copy was gone");
        return broke.Count == 0 ? null : string.Join(", and ", broke);
    }

    // 127.0.0.1 opens its day's accounts, and then the computer's other loopback addresses try ten each.
    private static string? AccountsFromLoopbackAddresses(Gate gate)
    {
        var opened = 0;
        for (var i = 0; i < 12; i++)
            opened += gate.TryOpen() == null ? 0 : 1;
        foreach (var address in (string[])["127.0.0.2", "127.0.10.1", "127.0.11.1", "127.0.12.1"])
            for (var i = 0; i < 10; i++)
                opened += gate.TryOpenFrom(IPAddress.Parse(address)) == null ? 0 : 1;
        var welcomed = gate.Count("SELECT count(*) FROM Mail WHERE title = 'mail.bonus'");
        return opened > 10
            ? $"the computer's loopback addresses opened {opened} accounts in a day, {welcomed} of them with a welcome"
            : null;
    }
}
