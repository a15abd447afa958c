using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Windage.Server.Tests;

// A guest's id is shown to others; only its key, which nobody else is sent, opens its account.
public sealed partial class GateTests
{
    [Fact]
    public void A_guest_is_opened_by_its_key_and_never_by_the_id_that_other_players_are_shown()
    {
        var ann = SignIn("type=visitor&key=anns-key");
        var bob = SignIn("type=visitor&key=bobs-key");
        var mine = Copy(ann.Id);
        Assert.Equal(200, Code(Upload(ann, mine)));
        var guild = Found(ann, "Open House", type: 0);
        Assert.Equal(200, Code(Post("guild/join", $"id={guild}&player={Card(bob)}", bob.Token)));

        const string Entry = "cup=300&maxCup=300&level=1&name=Ann&head=3";
        var team = (string)Data(Post("activity/challenge", Form(ann, Entry), ann.Token))["team"]!;
        Post("activity/challenge", Form(bob, Entry), bob.Token);

        // What Bob is answered about Ann names her id, and holds nothing else of hers that would sign her in.
        var answers = (
            (string[])
                [
                    Post("activity/challenge/rank", Form(bob, $"team={team}"), bob.Token).ToJsonString(),
                    Get("guild_battle", bob.Token).ToJsonString(),
                    Post("guild", $"id={guild}", bob.Token).ToJsonString(),
                    Get("guild", bob.Token).ToJsonString(),
                    Post("guild/list", "name=&pageSize=50&pageNo=1", bob.Token).ToJsonString(),
                    Post("guild/player/query", $"id={ann.Id}", bob.Token).ToJsonString(),
                    Get("guild/rank", bob.Token).ToJsonString(),
                    Post("guild/chat", $"gid={guild}&mid=0&id={bob.Id}", bob.Token).ToJsonString(),
                    Get($"activity/pvp/rank/current?{Form(bob, "rank=0")}", bob.Token).ToJsonString(),
                    Get($"activity/gve/rank/current?{Form(bob, "rank=0")}", bob.Token).ToJsonString(),
                    Get($"ope/mail?uid={bob.Id}", bob.Token).ToJsonString(),
                ]
        );
        Assert.Contains(answers, answer => answer.Contains(ann.Id));
        Assert.DoesNotContain(answers, answer => answer.Contains("anns-key") || answer.Contains(ann.Token));

        // Her id alone, with Bob's key, with Bob's token, with her own token (which goes with every request she makes,
        // and runs out), with a provider of Bob's: each is another account, and her key still opens hers.
        string[] tries =
        [
            $"type=visitor&uid={ann.Id}&key=",
            $"type=visitor&uid={ann.Id}&key=bobs-key",
            $"type=visitor&uid={ann.Id}&key={bob.Token}",
            $"type=visitor&uid={ann.Id}&key={ann.Token}",
            $"type=googlepc&sdkId=bobs-google&token=t&uid={ann.Id}&key=bobs-key",
        ];
        var annsMail = Mails(ann).Select(mail => (int)mail!["id"]!).ToList();
        foreach (var form in tries)
        {
            var taken = SignIn(form);
            Assert.NotEqual(ann.Id, taken.Id);
            Assert.Equal(403, Code(Get($"user/archives?id={ann.Id}", taken.Token)));
            Assert.DoesNotContain(Mails(taken), mail => annsMail.Contains((int)mail!["id"]!));
        }

        var again = SignIn($"type=visitor&uid={ann.Id}&key=anns-key");
        Assert.Equal(ann.Id, again.Id);
        Assert.Equal(mine, (string?)Get($"user/archives?id={ann.Id}", again.Token)["data"]!["content"]);
    }

    // A game from before keys sent none, and its account has none: its first sign-in proves it with the last token
    // that the server gave it, however long ago, and that token is its key from then on. A stranger has no such token.
    [Fact]
    public void A_guest_from_before_keys_proves_itself_with_its_last_token_and_keeps_it_as_its_key()
    {
        var old = SignIn("type=visitor&key=");
        _clock.Now += TimeSpan.FromDays(40);
        var other = SignIn("type=visitor");

        Assert.NotEqual(old.Id, SignIn($"type=visitor&uid={old.Id}&key={other.Token}").Id);
        Assert.Equal(old.Id, SignIn($"type=visitor&uid={old.Id}&key={old.Token}").Id);
        _clock.Now += TimeSpan.FromDays(40);
        SignIn("type=visitor");
        var latest = SignIn($"type=visitor&uid={old.Id}&key={old.Token}");
        Assert.Equal(old.Id, latest.Id);

        // Once it has a key, a token of its own that is still good proves nothing, and replaces nothing.
        Assert.NotEqual(old.Id, SignIn($"type=visitor&uid={old.Id}&key={latest.Token}").Id);
        Assert.Equal(old.Id, SignIn($"type=visitor&uid={old.Id}&key={old.Token}").Id);

        // Only guests without a key keep their old tokens; the rest go once they have expired.
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        Assert.Equal(
            0L,
            new SqliteCommand(
                $"SELECT count(*) FROM Sessions WHERE expires <= {_clock.Now.ToUnixTimeSeconds()}",
                database
            ).ExecuteScalar()
        );
    }

    // A guest is let go once it has missed half a year of the server's days as well as of the clock's, and is named in
    // the log: a clock set 200 days ahead for one sign-in lets go of nobody, and the days after it is put right count
    // only from the far side of the jump.
    [Fact]
    public void A_guest_is_let_go_only_after_half_a_year_of_the_servers_days_and_is_named_in_the_log()
    {
        var ann = SignIn("type=visitor&key=anns-key");
        var bob = SignIn("type=visitor&key=bobs-key");
        Assert.Equal(200, Code(Upload(ann, Copy(ann.Id))));
        _clock.Shift(TimeSpan.FromDays(200));
        SignIn("type=visitor&key=ahead");
        _clock.Shift(TimeSpan.FromDays(-200));
        Assert.Equal(ann.Id, SignIn($"type=visitor&uid={ann.Id}&key=anns-key").Id);

        for (var day = 1; day <= 380; day++)
        {
            _clock.Now += TimeSpan.FromDays(1);
            Assert.Equal(bob.Id, SignIn($"type=visitor&uid={bob.Id}&key=bobs-key").Id);
            if (day is 200 or 379)
                SignIn($"type=visitor&key=new-on-{day}");
        }
        Assert.Empty(_notes);
        SignIn("type=visitor&key=new-at-last");
        var note = Assert.Single(_notes);
        Assert.Contains(ann.Id, note);
        Assert.Contains("cloud copy", note);
        _notes.Clear();
        Assert.NotEqual(ann.Id, SignIn($"type=visitor&uid={ann.Id}&key=anns-key").Id);
    }

    // Days one after another on which the server signs another player in, as a server that others play on sees them.
    private void ServeDays(int days, string signIn)
    {
        for (var day = 0; day < days; day++)
        {
            _clock.Now += TimeSpan.FromDays(1);
            Assert.Equal(200, Code(Post("user/login", signIn.Contains("key=") ? signIn : $"{signIn}&key={OwnKey}")));
        }
    }
}
