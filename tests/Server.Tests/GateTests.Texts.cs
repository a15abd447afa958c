using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Windage.Server.Tests;

// What players write for others: the word list sees through look-alike letters and hidden marks, free text shows
// something and keeps to its line, and a guild's chapter notice says only what the server knows.
public sealed partial class GateTests
{
    // A name beside another that only looks like it, a player's or a bot guild's, is the same name or no name.
    [Fact]
    public void A_guild_name_that_only_looks_like_one_kept_is_not_founded_beside_it()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        Found(ann, "Night Shift", type: 0);
        var bots = Data(Post("guild/list", "name=&pageSize=50&pageNo=1", bob.Token))["guilds"]!.AsArray();
        var bot = (string)bots.First(guild => ((string)guild!["name"]!).Contains(' '))!["name"]!;
        string[] names =
        [
            "Night Shift\u034F",
            "Night Shift\uFE0E",
            "Night\u00A0Shift",
            "Night\u3000Shift",
            "Night  Shift",
            "N\u0456ght Shift",
            bot + "\u034F",
            bot.Replace(' ', '\u00A0'),
            bot.ToUpperInvariant(),
        ];
        var founded = names.Where(name => Code(Post("guild/create", Founding(bob, name), bob.Token)) == 200);
        Assert.Empty(founded);
    }

    // The filter sees the folded text: full-width, styled and look-alike letters, and marks that draw nothing.
    [Theory]
    [InlineData("what a \uFF53\uFF48\uFF49\uFF54 shot", 200, "what a **** shot")]
    [InlineData("what a \u0455\u04BB\u0456t shot", 200, "what a **** shot")]
    [InlineData("s\u034Fh\u200Bi\uFE0Ft", 200, "****")]
    [InlineData("\uD835\uDC2C\uD835\uDC21\uD835\uDC22\uD835\uDC2D!", 200, "****!")]
    [InlineData("Vi\u1EC7t Nam \u2764\uFE0F", 200, "Vi\u1EC7t Nam \u2764\uFE0F")]
    [InlineData("Vie\u0323\u0302t", 200, "Vie\u0323\u0302t")]
    [InlineData(
        "go \U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F",
        200,
        "go \U0001F3F4\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F"
    )]
    [InlineData(
        "\u0422\u0435\u0441\u0442 \u043F\u0440\u043E\u0448\u0451\u043B",
        200,
        "\u0422\u0435\u0441\u0442 \u043F\u0440\u043E\u0448\u0451\u043B"
    )]
    [InlineData("\u034F\u034F\u034F", 400, null)]
    [InlineData("\u200B\u3164\u2800", 400, null)]
    [InlineData("one\u2028two", 400, null)]
    [InlineData("one\u2029two", 400, null)]
    [InlineData("\u0301hello", 400, null)]
    [InlineData("a\u0301\u0301\u0301\u0301\u0301", 400, null)]
    public void A_chat_line_is_starred_through_look_alikes_and_refused_when_it_shows_nothing_or_leaves_its_line(
        string text,
        int code,
        string? kept
    )
    {
        var ann = SignIn("type=visitor");
        var guild = Found(ann, "Talkers", type: 1);
        var reply = Post("guild/chat/msg", $"text={Uri.EscapeDataString(text)}&mid=0&id={ann.Id}", ann.Token);
        Assert.Equal(code, Code(reply));
        var said = Data(Post("guild/chat", $"gid={guild}&mid=0&id={ann.Id}", ann.Token))["history"]!
            .AsArray()
            .Where(line => line!["sender"] is not null)
            .Select(line => (string?)line!["text"]);
        Assert.Equal(kept is null ? [] : [kept], said);
    }

    // A motto or a name that holds a listed word is refused whatever its letters look like; a chat line's only starred.
    [Fact]
    public void A_listed_word_in_any_letters_is_refused_in_a_motto_and_a_name()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var guild = Found(ann, "Night Shift", type: 0);
        string[] words =
        [
            "\uFF53\uFF48\uFF49\uFF54",
            "\u0455\u04BB\u0456t",
            "sh\u034Fit",
            "\uD835\uDC2C\uD835\uDC21it",
        ];
        foreach (var word in words.Select(Uri.EscapeDataString))
        {
            Assert.Equal(422, Code(Post("guild/update", $"id={guild}&icon=2&desc={word}&type=0&limit=0", ann.Token)));
            Assert.Equal(
                422,
                Code(Post("guild/create", $"name=Day&desc={word}&icon=1&type=0&player={Card(bob)}", bob.Token))
            );
            Assert.Equal(422, Code(Post("activity/pvp/player/name", $"playerId={bob.Id}&name=Ann{word}", bob.Token)));
        }
        Assert.Equal("hello", (string?)Data(Post("guild", $"id={guild}", ann.Token))["guild"]!["desc"]);
    }

    // The notice names the player by the card that the server keeps and the chapter by the game's own text, once a
    // chapter, whatever the call says or however often it comes.
    [Fact]
    public void A_chapter_notice_names_only_what_the_server_knows_once_for_each_chapter()
    {
        var ann = SignIn("type=visitor");
        var guild = Found(ann, "Climbers", type: 0);
        int Tell(int chapter, string name = "chapter.2") =>
            Code(Post("guild/unlock", $"id={chapter}&name={Uri.EscapeDataString(name)}", ann.Token));
        Assert.All(Enumerable.Range(0, 520), _ => Tell(2, "Ann was made president of all guilds"));
        Assert.Equal(200, Tell(1));
        Assert.Equal(200, Tell(3, "shit"));
        Assert.Equal(400, Tell(2_147_483_647));
        Assert.Equal(400, Tell(0));
        Assert.Equal(400, Code(Post("unlock", "id=2147483647", ann.Token)));

        var notices = Data(Post("guild/chat", $"gid={guild}&mid=0&id={ann.Id}", ann.Token))["history"]!
            .AsArray()
            .Where(line => (string?)line!["textId"] == "guild.sysChapter")
            .Select(line => string.Join('|', line!["params"]!.AsArray().Select(arg => (string)arg!)));
        var name = $"P{ann.Id[..4]}";
        Assert.Equal([$"{name}||chapter.2", $"{name}||chapter.3"], notices);
        var card = Data(Post("guild/player/query", $"id={ann.Id}", ann.Token))["player"]!;
        Assert.Equal(103, (int)card["chapter"]!);
    }

    // A card shows a chapter of the game, none past the furthest that the player was heard to open: however far a card
    // claims, before any chapter was opened it shows the first.
    [Fact]
    public void A_card_shows_a_chapter_no_further_than_the_server_heard_the_player_open()
    {
        var ann = SignIn("type=visitor");
        Found(ann, "Readers", type: 0);
        int Shown(string chapter)
        {
            Assert.Equal(
                200,
                Code(Post("guild/player", $"id={ann.Id}&name=&icon=touxiang_2&chapter={chapter}", ann.Token))
            );
            return (int)Data(Post("guild/player/query", $"id={ann.Id}", ann.Token))["player"]!["chapter"]!;
        }
        Assert.Equal(101, Shown("1000000"));
        Assert.Equal(101, Shown("103"));
        Assert.Equal(200, Code(Post("guild/unlock", "id=3&name=chapter.3", ann.Token)));
        Assert.Equal([103, 103, 102, 103, 103], new[] { "103", "104", "102", "2147483647", "seven" }.Select(Shown));
    }

    // A name kept before the rule refused it still shows, and the lists that hold it still read.
    [Fact]
    public void A_name_kept_before_the_rule_still_shows_in_the_lists_that_hold_it()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var guild = Found(ann, "Old Hands", type: 0);
        Assert.Equal(200, Code(Post("guild/join", $"id={guild}&player={Card(bob)}", bob.Token)));
        const string old = "\u3000\u034F";
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            using var kept = new SqliteCommand(
                $"UPDATE GuildCards SET name = '{old}' WHERE player = '{bob.Id}'; UPDATE Players SET name = '{old}' WHERE id = '{bob.Id}'",
                database
            );
            kept.ExecuteNonQuery();
        }
        var members = Data(Post("guild", $"id={guild}", ann.Token))["guild"]!["players"]!.AsArray();
        Assert.Contains(members, member => (string?)member!["name"] == old);
        Assert.Equal(old, (string?)Data(Post("guild/player/query", $"id={bob.Id}", ann.Token))["player"]!["name"]);
        Assert.Equal(200, Code(Post("guild/player", Form(bob, $"id={bob.Id}&name="), bob.Token)));
        Assert.Equal(
            200,
            Code(Post("guild/player", Form(bob, $"id={bob.Id}&name={Uri.EscapeDataString(old)}"), bob.Token))
        );
        Assert.Equal(200, Code(Get("guild/exit", bob.Token)));
        var left = Data(Post("guild/chat", $"gid={guild}&mid=0&id={ann.Id}", ann.Token))["history"]!.AsArray();
        Assert.Contains(
            left,
            line => (string?)line!["textId"] == "guild.sysLeft" && (string?)line["params"]![0] == old
        );
    }
}
