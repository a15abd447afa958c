/*
 * Sends text through the server's own requests and reports what was kept, as a sentence for the
 * probe's verdict, or null when nothing was. One probe builds a table of routes, each able to send
 * a text and judge whether it was kept, and runs a plain text through all of them before the
 * hostile ones. The others found guilds under near-identical names and flood a guild with chapter
 * notices. Calls within a probe share one server, its clock and its accounts, so an attempt has to
 * leave the players as the next one needs them, above all out of any guild it put them in.
 */
using System.Text.Json.Nodes;

namespace Windage.Dev.Probes;

/// <summary>
/// What players write for others to read, sent as a hostile player would: to every route that keeps a name, a motto or
/// a chat line, and as the guild's notice of a chapter reached.
/// </summary>
internal static class PlayerTextProbes
{
    /// <summary>
    /// Nothing is sent while this list is built: each lambda waits until the command calls Attempt.
    /// The true puts all three in the short run as well.
    /// </summary>
    public static IEnumerable<Probe> All() =>
        [
            new("player-texts-hostile", true, () => ServerProbes.OnGate(HostileTexts)),
            new("guild-name-hidden-marks", true, () => ServerProbes.OnGate(NamesWithHiddenMarks)),
            new("guild-chapter-notice", true, () => ServerProbes.OnGate(ChapterNotices)),
        ];

    /// <summary>
    /// Full-width forms of Latin letters: an ordinal comparison sees other characters than the
    /// ASCII ones, while compatibility normalisation (NFKC) folds them to the same letters. The
    /// forged chapter name begins with it too.
    /// </summary>
    private const string FullWidthWord = "\uFF53\uFF48\uFF49\uFF54";

    // Texts that show nothing, pass for another or leave their line; a word of the list in other letters.
    private static readonly (string What, string Text, bool InNames, bool InFreeText)[] Hostile =
    [
        ("ideographic spaces", "\u3000\u3000", true, true),
        ("a non-breaking space", "\u00A0", true, true),
        ("thin, em and hair spaces", "\u2009\u2003\u200A", true, true),
        ("grapheme joiners", "\u034F\u034F", true, true),
        ("a variation selector", "\uFE0F", true, true),
        ("Khmer vowel holders", "\u17B4\u17B5", true, true),
        ("bare accents", "\u0301\u0300", true, true),
        ("a zero-width space", "\u200B", true, true),
        ("a name with a joiner after it", "Ann\u034F", true, false),
        ("a line separator", "one\u2028two", true, true),
        ("a paragraph separator", "one\u2029two", true, true),
        ("a letter under 199 marks", "a" + new string('\u0301', 199), true, true),
        ("a right-to-left override", "\u202Eyaw", true, true),
        ("a listed word in full-width letters", FullWidthWord, true, true),
        ("a listed word in Cyrillic look-alikes", "\u0455\u04BB\u0456t", true, true),
    ];

    // Every route that keeps a name or a text for others, and whether it kept the one sent.
    private static string? HostileTexts(Gate gate)
    {
        // Bob founds and keeps the hall, whose motto and chat are written to. Ann stays without a
        // guild, because the founding and joining routes put her in one and take her out again.
        var (ann, bob) = (gate.SignIn(), gate.SignIn());
        var hall = ServerProbes.Found(gate, bob, "Night Shift");
        var arena = (int)gate.Get("activity/pvp/season", ann)["data"]!["name"]!;
        var coop = (int)gate.Post("activity/gve/day", ann.Form(), ann)["data"]!["index"]!;
        var routes = Routes(gate, ann, bob, hall, arena, coop);

        // A plain name and a plain line are kept by every route, or the table proves nothing.
        var plain = routes
            .Where(route => !route.Keeps(route.IsName ? "Ann Lee" : "good game"))
            .Select(route => route.Name)
            .ToList();
        // Stops before the hostile texts: a route that refuses everything, say for a wrong form
        // field, would otherwise pass as one that holds.
        if (plain.Count > 0)
            return $"plain text was refused by {string.Join(", ", plain)}";

        List<string> kept = [];
        foreach (var (what, text, inNames, inFreeText) in Hostile)
        {
            // The flags choose the routes: "Ann" with a joiner goes to names only, so 15 texts
            // make 15 × 7 name attempts and 14 × 3 free-text ones. ToList matters, since Keeps
            // posts to the server and a second enumeration would send everything again.
            var keepers = routes
                .Where(route => route.IsName ? inNames : inFreeText)
                .Where(route => route.Keeps(text))
                .Select(route => route.Name)
                .ToList();
            if (keepers.Count > 0)
                kept.Add($"{what} kept by {string.Join(", ", keepers)}");
        }
        return kept.Count == 0 ? null : string.Join("; ", kept);
    }

    /// <summary>
    /// Keeps is no mere check: each call sends the text and changes the server's state. IsName
    /// decides which plain text and which of a hostile text's two flags apply.
    /// </summary>
    private sealed record Route(string Name, bool IsName, Func<string, bool> Keeps);

    /// <summary>
    /// Doubles single quotes for the SQL literals built below, so O'Neil becomes O''Neil and does
    /// not end the string early.
    /// </summary>
    private static string Quoted(string text) => text.Replace("'", "''", StringComparison.Ordinal);

    private static Route[] Routes(Gate gate, Caller ann, Caller bob, string hall, int arena, int coop)
    {
        // Percent-encoding keeps a space, & or = in the text from being read as part of the form,
        // so the server gets the exact characters.
        string Sent(string text) => Uri.EscapeDataString(text);
        string CardNamed(Caller player, string name) =>
            Sent(
                new JsonObject
                {
                    ["id"] = player.Id,
                    ["name"] = name,
                    ["icon"] = "touxiang_2",
                    ["role"] = 1,
                    ["weapon"] = 1,
                    ["cup"] = 100,
                    ["rank"] = -1,
                    ["chapter"] = 101,
                }.ToJsonString()
            );
        // Looks at the reply's code alone. Routes judged only by this count an accepted text as
        // kept; the others also read back what was stored.
        bool Took(JsonNode reply) => Gate.Code(reply) == 200;
        // A guild founded or joined by the probe's player is left again, so that the next text finds it free.
        bool TookAndLeft(JsonNode reply)
        {
            // A refusal put ann in no guild, so there is nothing to leave.
            if (!Took(reply))
                return false;
            gate.Get("guild/exit", ann);
            return true;
        }
        // A result of no gain, which the pace always takes, under the name sent: the board's line keeps it or another.
        bool Posted(string route, int season, string name)
        {
            // The reply is passed over: the verdict comes from the stored board line, so a result
            // taken under another name counts as not kept.
            gate.Clock.Now += TimeSpan.FromMinutes(5);
            gate.Post(route, ann.Form($"cup=0&season={season}&name={Sent(name)}"), ann);
            return gate.Count($"SELECT count(*) FROM BoardLines WHERE player = '{ann.Id}' AND name = '{Quoted(name)}'")
                > 0;
        }
        // A motto of blanks alone is trimmed to none, which is no motto: kept means kept as written.
        string? Motto(string guild) => (string?)gate.Post("guild", $"id={guild}", bob)["data"]?["guild"]?["desc"];
        // Captured by two routes and raised at each attempt, refused or not, giving "Day Shift 1",
        // "Day Shift 2" and so on. A founding is thus not refused for a name used before, which
        // would hide how the tested text fared.
        var founded = 0;
        return
        [
            new(
                "the player-name route",
                true,
                name =>
                    Took(gate.Post("activity/pvp/player/name", $"playerId={ann.Id}&name={Sent(name)}", ann))
                    && gate.Count($"SELECT count(*) FROM Players WHERE id = '{ann.Id}' AND name = '{Quoted(name)}'")
                        == 1
            ),
            new(
                "the guild card",
                true,
                name => Took(gate.Post("guild/player", ann.Form($"id={ann.Id}&name={Sent(name)}"), ann))
            ),
            new(
                "the card sent to found a guild",
                true,
                name =>
                    TookAndLeft(
                        gate.Post(
                            "guild/create",
                            $"name=Day+Shift+{++founded}&desc=x&icon=1&type=0&limit=0&player={CardNamed(ann, name)}",
                            ann
                        )
                    )
            ),
            new(
                "the card sent to join",
                true,
                name => TookAndLeft(gate.Post("guild/join", $"id={hall}&player={CardNamed(ann, name)}", ann))
            ),
            new(
                "a guild's name",
                true,
                name =>
                    TookAndLeft(
                        gate.Post(
                            "guild/create",
                            $"name={Sent(name)}&desc=x&icon=1&type=0&limit=0&player={ServerProbes.Card(ann)}",
                            ann
                        )
                    )
            ),
            new("the arena's result", true, name => Posted("activity/pvp/finish", arena, name)),
            new("co-op's result", true, name => Posted("activity/gve/finish", coop, name)),
            new(
                "a motto at founding",
                false,
                motto =>
                {
                    var reply = gate.Post(
                        "guild/create",
                        $"name=Day+Shift+{++founded}&desc={Sent(motto)}&icon=1&type=0&limit=0&player={ServerProbes.Card(ann)}",
                        ann
                    );
                    // No guild in the granted reply means the founding was refused, and ann has
                    // nothing to leave.
                    if (Gate.Granted(reply)?["guild"] is not { } guild)
                        return false;
                    // The motto is read before ann leaves, and the verdict held in a variable so
                    // that she leaves whether or not it was kept.
                    var kept = Motto(guild.ToString()) == motto;
                    gate.Get("guild/exit", ann);
                    return kept;
                }
            ),
            new(
                "a guild's motto",
                false,
                motto =>
                    Took(gate.Post("guild/update", $"id={hall}&icon=2&desc={Sent(motto)}&type=0&limit=0", bob))
                    && Motto(hall) == motto
            ),
            new(
                "the chat",
                false,
                line =>
                {
                    gate.Clock.Now += TimeSpan.FromSeconds(10);
                    if (!Took(gate.Post("guild/chat/msg", $"text={Sent(line)}&mid=0&id={bob.Id}", bob)))
                        return false;
                    // The last entry with a sender is taken, so entries without one are passed
                    // over. An empty or missing history gives null, which differs from the line
                    // and counts as not kept.
                    var said = gate.Post("guild/chat", $"gid={hall}&mid=0&id={bob.Id}", bob)["data"]?["history"];
                    // A listed word is starred in a line rather than refused: kept means kept as written.
                    return said?.AsArray().LastOrDefault(said => said?["sender"] is not null)?["text"]?.ToString()
                        == line;
                }
            ),
        ];
    }

    // Names founded beside one kept, a player's guild's and a bot guild's, that differ only by what draws nothing.
    private static string? NamesWithHiddenMarks(Gate gate)
    {
        // Ann stays in her guild throughout, so its name remains in use while bob tries the
        // variants.
        var ann = gate.SignIn();
        ServerProbes.Found(gate, ann, "Night Shift");
        var bob = gate.SignIn();
        var bots = gate.Post("guild/list", "name=&pageSize=50&pageNo=1", bob)["data"]?["guilds"]?.AsArray() ?? [];
        // The name needs a space because one variant swaps it for a non-breaking one; without a
        // space that variant would equal the name itself.
        var bot = bots.Select(guild => (string?)guild?["name"]).FirstOrDefault(name => name?.Contains(' ') == true);
        if (bot is null)
            return "the server listed no bot guild of two words";
        string[] names =
        [
            "Night Shift\u034F",
            "Night Shift\uFE0E",
            "Night\u00A0Shift",
            "Night Shift\u200D",
            "Ni\u034Fght Shift",
            bot + "\u034F",
            bot + "\uFE0E",
            bot.Replace(' ', '\u00A0'),
        ];
        var founded = new List<string>();
        foreach (var name in names)
        {
            var card = ServerProbes.Card(bob);
            var form = $"name={Uri.EscapeDataString(name)}&icon=3&desc=hello&type=0&limit=0&player={card}";
            if (Gate.Code(gate.Post("guild/create", form, bob)) == 200)
            {
                founded.Add(string.Concat(name.Select(c => c is >= ' ' and <= '~' ? $"{c}" : $"\\u{(int)c:X4}")));
                // Bob leaves at once, or the next name could be refused for his membership and not
                // for itself.
                gate.Get("guild/exit", bob);
            }
        }
        return founded.Count == 0
            ? null
            : $"guilds were founded beside one of the same name: {string.Join(", ", founded)}";
    }

    // A notice of a chapter with a forged sentence for its name, 520 times in a moment, and a chapter past the game's,
    // told and on a card.
    private static string? ChapterNotices(Gate gate)
    {
        var ann = gate.SignIn();
        var guild = ServerProbes.Found(gate, ann, "Climbers");
        var forged = Uri.EscapeDataString($"{FullWidthWord} Ann is president");
        // Count sends the posts as it enumerates, with the clock standing still. The ids alternate
        // between 2 and 3, so two chapters are announced 260 times each.
        var taken = Enumerable
            .Range(0, 520)
            .Count(i => Gate.Code(gate.Post("guild/unlock", $"id={2 + i % 2}&name={forged}", ann)) == 200);
        gate.Post("guild/unlock", "id=2147483647&name=chapter.2", ann);
        gate.Post("unlock", "id=2147483647", ann);
        gate.Post("guild/player", $"id={ann.Id}&icon=touxiang_2&chapter=1000000", ann);
        // Keeps only the chapter notices, told by their textId; a missing history leaves null,
        // reported below as an unreadable chat.
        var notices = gate.Post("guild/chat", $"gid={guild}&mid=0&id={ann.Id}", ann)["data"]
            ?["history"]?.AsArray()
            .Where(line => (string?)line?["textId"] == "guild.sysChapter")
            .ToList();
        var chapter = (int?)gate.Post("guild/player/query", $"id={ann.Id}", ann)["data"]?["player"]?["chapter"];
        List<string> broke = [];
        if (notices is null)
            return "the guild's chat could not be read";
        // One notice for each of chapters 2 and 3 is allowed. A repeat, or one for the huge id
        // sent after them, makes a third.
        if (notices.Count > 2)
            broke.Add($"{notices.Count} notices of {taken} calls stood in the chat");
        if (notices.Any(line => line!["params"]!.ToJsonString().Contains("president", StringComparison.Ordinal)))
            broke.Add("a forged sentence stood in a notice");
        // A missing chapter fails this pattern too, so a card without one is reported like a card
        // showing 1000000.
        if (chapter is not (>= 101 and <= 107))
            broke.Add($"the card showed chapter {chapter}");
        return broke.Count == 0 ? null : string.Join(", and ", broke);
    }
}
