using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Windage.Routes;

namespace Windage.Server.Tests;

// The cloud copy held against what the server has seen the account do and has granted it.
public sealed partial class GateTests
{
    private static readonly string RunningEnds = string.Join('&', CopyFields.Ends.Select(name => $"{name}=0"));

    // Each arranges what the server knows of the account, then uploads a copy that says otherwise, and one that agrees.
    [Theory]
    [InlineData("account")]
    [InlineData("arena season")]
    [InlineData("co-op season")]
    [InlineData("arena season paid")]
    [InlineData("mail row dropped")]
    [InlineData("mail unclaimed")]
    [InlineData("end never told")]
    [InlineData("end past the told")]
    [InlineData("vip with no end")]
    [InlineData("vip flag with no end")]
    [InlineData("vip plus with no end")]
    public void An_upload_that_the_servers_records_contradict_is_refused_and_the_stored_copy_kept(string craft)
    {
        var ann = SignIn("type=visitor");
        var (arena, coop) = (Season("activity/pvp/season"), CoopSeason(ann));
        var mail = (long)Mails(ann)[0]!["id"]!;
        var vip = _clock.Now.AddDays(30).UtcDateTime;
        Assert.Equal(200, Code(Upload(ann, Copy(ann.Id, "{}"))));
        var (agrees, contradicts) = craft switch
        {
            "account" => (Copy(ann.Id), Copy(SignIn("type=visitor").Id)),
            "arena season" => Seasons(ann, "PlayerSeasonData", Enter(ann, "activity/pvp/season", arena)),
            "co-op season" => Seasons(ann, "PlayerGVESeasonData", Enter(ann, "activity/gve/finish", coop)),
            "arena season paid" => PaidSeason(ann, arena),
            "mail row dropped" => (Copy(ann.Id, Claim(ann, mail, state: 2)), Copy(ann.Id)),
            "mail unclaimed" => (Copy(ann.Id, Claim(ann, mail, state: 4)), Copy(ann.Id, MailRow(mail, state: 3))),
            "end never told" => (Copy(ann.Id), Copy(ann.Id, Vip(vip))),
            "end past the told" => (Copy(ann.Id, Tell(ann, vip)), Copy(ann.Id, Vip(vip.AddDays(2)))),
            // Bought with every end told as none, so that a copy's flag has nothing to be held to but its own end.
            _ => Unending(ann, craft, vip),
        };
        var kept = Stored(ann);

        var refusal = Upload(ann, contradicts);
        Assert.Equal(CopyFields.Refused, Code(refusal));
        Assert.Equal(kept, Stored(ann));
        Assert.Equal(200, Code(Upload(ann, agrees)));
        Assert.NotEqual(kept, Stored(ann));
    }

    // The game names its account in every copy, so one that names none, or names it by no name, is no copy of the
    // career's own: taken, it would hold VIP to 9999 on an account that bought nothing, or another account's career
    // with its name cut out. Uploaded before the game told any purchase's end.
    [Fact]
    public void A_copy_that_names_no_account_is_refused_before_any_end_is_told()
    {
        var ann = SignIn("type=visitor");
        Assert.Equal(200, Code(Upload(ann, Copy(ann.Id))));
        var kept = Stored(ann);
        const string Forever = "9999-12-31 00:00:00Z";
        const string Profile =
            $"{{\"PlayerData\":[{{\"IsVip\":true,\"IsVipServer\":true,\"IsVipPlus\":true,\"VipTime\":\"{Forever}\",\"PVPPremiumPlusEndTime\":\"{Forever}\",\"diamond\":4611686018427387904}}]}}";
        (string Named, int Code)[] copies =
        [
            ("", CopyFields.Refused),
            ($"*{{\"{CopyFields.Account}\":\"\"}}", CopyFields.Refused),
            ($"*{{\"{CopyFields.Account}\":12345}}", 400),
            ($"*{{\"{CopyFields.Account}\":null}}", 400),
            ($"*{{\"{CopyFields.Account}\":[\"{ann.Id}\"]}}", 400),
        ];
        Assert.All(
            copies,
            copy => Assert.Equal((copy.Code, kept), (Code(Upload(ann, Pack(Profile + copy.Named))), Stored(ann)))
        );
        // Named as its own, the same profile is held to the ends told, and none was.
        Assert.Equal(CopyFields.Refused, Code(Upload(ann, Copy(ann.Id, Profile))));
    }

    // What is no copy restores nothing, and would put out the copy kept: a text that is not packed, or packed cut short,
    // or that unpacks to no save, or to one without the career's profile.
    [Fact]
    public void An_upload_that_is_no_copy_is_refused_and_the_copy_kept()
    {
        var ann = SignIn("type=visitor");
        Assert.Equal(200, Code(Upload(ann, Copy(ann.Id))));
        var kept = Stored(ann);
        var whole = Convert.FromBase64String(Copy(ann.Id));
        string[] none =
        [
            "hello world",
            "",
            Pack("hello world"),
            Pack(""),
            Pack($"{{\"DS_Mail\":[]}}*{{\"{CopyFields.Account}\":\"{ann.Id}\"}}"),
            Pack("{\"PlayerData\":[]}"),
            Convert.ToBase64String(whole[..^6]),
            // Some 300 KB of empty sections, packed to a few: no career's, and a long read for the server's turn.
            Copy(ann.Id, [.. Enumerable.Repeat("{}", 150_000)]),
        ];
        Assert.All(none, content => Assert.Equal((400, kept), (Code(Upload(ann, content)), Stored(ann))));
        // Each is said in the server's log, naming the account.
        Assert.Equal(none.Length, _notes.Count(note => note.Contains(ann.Id) && note.StartsWith("Refused")));
    }

    // A copy held up on its way arrives after the one made after it: the server keeps the later one, whatever comes
    // after it. A copy without a stamp, as older games sent some, is behind none.
    [Fact]
    public void A_copy_made_before_the_one_kept_is_refused_and_the_later_one_kept()
    {
        var ann = SignIn("type=visitor");
        string Stamped(long stamp, int level) =>
            Copy(ann.Id, $"{{\"PlayerData\":[{{\"level\":{level},\"UpDateDataVersion\":\"{stamp}\"}}]}}");
        var later = Stamped(1_900_000_100, 5);
        Assert.Equal(200, Code(Upload(ann, later)));
        Assert.Equal((CopyFields.Behind, later), (Code(Upload(ann, Stamped(1_900_000_099, 4))), Stored(ann)));
        Assert.Contains(_notes, note => note.Contains("made at 1900000099") && note.Contains(ann.Id));
        _notes.Clear();
        Assert.Equal(200, Code(Upload(ann, Stamped(1_900_000_100, 6))));
        Assert.Equal(200, Code(Upload(ann, Copy(ann.Id))));
        Assert.Equal(200, Code(Upload(ann, Stamped(1_800_000_000, 7))));
    }

    // The records go with every reply.
    [Fact]
    public void The_copys_reply_holds_the_accounts_records_and_a_purchase_tells_no_end_past_the_longest()
    {
        var ann = SignIn("type=visitor");
        var arena = Season("activity/pvp/season");
        Enter(ann, "activity/pvp/season", arena);
        var mail = (long)Mails(ann)[0]!["id"]!;
        Claim(ann, mail, state: 2);
        Tell(ann, _clock.Now.AddDays(366).UtcDateTime);

        var records = Get($"user/archives?id={ann.Id}", ann.Token)["data"]!["records"]!;
        Assert.Equal(ann.Id, (string?)records["account"]);
        Assert.Equal(arena, (int)records["arenaSeason"]!);
        Assert.Equal([mail], records["claimedMail"]!.AsArray().Select(id => (long)id!));
        Assert.True((bool)Mails(ann).First(one => (long)one!["id"]! == mail)!["claimed"]!);

        // Each purchase adds to the running end, by a year at most.
        var pastTheNext = _clock.Now.AddDays(366 + 368).ToUnixTimeSeconds();
        var form = $"playerId={ann.Id}&{RunningEnds.Replace("VipTime=0", $"VipTime={pastTheNext}")}";
        Assert.Equal(400, Code(Post(Api.User.Purchase[Api.Version.Length..], form, ann.Token)));
        var bob = SignIn("type=visitor");
        Assert.Equal(403, Code(Post("ope/mail/claimed", $"uid={ann.Id}&id={mail}", bob.Token)));
    }

    // The game pays an ended season only when the arena's lobby opens, so a save that enters two seasons without
    // opening it still stands in the first one, whose rewards wait, and one whose payment a store begun anew never heard
    // of stands in a later one: a copy may stand in any season of that chain of enters until one is told paid.
    [Fact]
    public void A_copy_may_stand_in_a_season_that_waits_through_two_enters()
    {
        var ann = SignIn("type=visitor");
        var first = Season("activity/pvp/season");
        string In(int season) => Copy(ann.Id, $"{{\"PlayerSeasonData\":[{{\"currentID\":{season}}}]}}");
        EnterFrom(ann, first - 1);
        foreach (var ended in (int[])[first, first + 1])
        {
            _clock.Now += TimeSpan.FromDays(28);
            ann = SignIn($"type=visitor&uid={ann.Id}");
            EnterFrom(ann, ended);
        }
        Assert.Equal(
            [CopyFields.Refused, 200, 200, 200, 200],
            ((int[])[first - 2, first - 1, first, first + 1, first + 2]).Select(season => Code(Upload(ann, In(season))))
        );

        var paid = Form(ann, $"season={first}");
        Assert.Equal(200, Code(Post(Api.Arena.SeasonPaid[Api.Version.Length..], paid, ann.Token)));
        Assert.Equal(
            [CopyFields.Refused, CopyFields.Refused, 200, 200],
            ((int[])[first - 1, first, first + 1, first + 2]).Select(season => Code(Upload(ann, In(season))))
        );
    }

    private void EnterFrom(Session player, int ended)
    {
        _clock.Now += TimeSpan.FromMinutes(1);
        var form = Form(player, $"cup=0&season={ended}&name=Ann&level=1");
        Assert.Equal(200, Code(Post("activity/pvp/season", form, player.Token)));
    }

    // The game begins a granted period where the bought one ends, so a week granted after a bought year ends past a
    // year from now; the tell is judged by that chaining, and the copy that holds both ends is taken.
    [Fact]
    public void A_week_granted_after_a_bought_year_is_told_and_its_copy_taken()
    {
        var ann = SignIn("type=visitor");
        var year = _clock.Now.AddDays(365);
        var week = year.AddDays(7);
        var form =
            $"playerId={ann.Id}&"
            + RunningEnds
                .Replace("VipTime=0", $"VipTime={year.ToUnixTimeSeconds()}")
                .Replace("VipLocalTime=0", $"VipLocalTime={week.ToUnixTimeSeconds()}");
        Assert.Equal(200, Code(Post(Api.User.Purchase[Api.Version.Length..], form, ann.Token)));
        var both =
            $"{{\"PlayerData\":[{{\"VipTime\":\"{year.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z\",\"VipLocalTime\":\"{week.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z\"}}]}}";
        Assert.Equal(200, Code(Upload(ann, Copy(ann.Id, both))));

        // A granted week follows only a bought period: on its own it runs from now.
        var alone =
            $"playerId={ann.Id}&"
            + RunningEnds.Replace("VipLocalTime=0", $"VipLocalTime={week.AddDays(368).ToUnixTimeSeconds()}");
        Assert.Equal(400, Code(Post(Api.User.Purchase[Api.Version.Length..], alone, ann.Token)));
    }

    // Each names a member twice, which one reader takes first and another last: the server and the game would judge
    // one profile and restore another.
    [Theory]
    [InlineData("{\"PlayerData\":[{\"gold\":1}],\"PlayerData\":[{\"gold\":2}]}")]
    [InlineData("{\"PlayerData\":[{\"gold\":1}]}*{\"PlayerData\":[{\"gold\":2}]}")]
    [InlineData("{\"DS_Mail\":[{\"MailID\":7,\"State\":2,\"State\":3}]}")]
    public void A_copy_that_names_a_member_twice_is_refused(string sections)
    {
        var ann = SignIn("type=visitor");
        Assert.Equal(400, Code(Upload(ann, Copy(ann.Id, sections))));
        Assert.Equal("", Stored(ann));
    }

    // A small upload that unpacks to far more than any career writes is refused before the whole is read, and a player
    // sends no more than a minute's share of uploads, counted by the time that passes.
    [Fact]
    public void A_copy_past_the_largest_career_is_refused_and_uploads_keep_a_pace()
    {
        var ann = SignIn("type=visitor");
        var rows = string.Join(',', Enumerable.Repeat("{\"MailID\":1,\"State\":0}", CopyText.MostUnpackedBytes / 20));
        var bomb = Copy(ann.Id, $"{{\"DS_Mail\":[{rows}]}}");
        Assert.True(bomb.Length < CopyText.MostPackedChars / 10);
        Assert.Equal(400, Code(Upload(ann, bomb)));
        Assert.Equal("", Stored(ann));

        var copy = Copy(ann.Id, "{}");
        for (var upload = 1; upload < 60; upload++)
            Assert.Equal(200, Code(Upload(ann, copy)));
        Assert.Equal(429, Code(Upload(ann, copy)));
        _clock.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(200, Code(Upload(ann, copy)));
    }

    // The two replies that a start waits for are written from types of their own: each names every field that the game
    // reads, as it did when they were written from what they held.
    [Fact]
    public void The_sign_in_and_the_copy_name_every_field_that_the_game_reads()
    {
        var signedIn = Post("user/login", "type=visitor&key=k").AsObject();
        Assert.Equal(["code", "msg", "token", "expire", "userId", "g", "a", "f"], signedIn.Select(field => field.Key));
        var ann = new Session((string)signedIn["userId"]!, (string)signedIn["token"]!);

        var copy = Get($"user/archives?id={ann.Id}", ann.Token).AsObject();
        Assert.Equal(["code", "msg", "data"], copy.Select(field => field.Key));
        Assert.Equal(["content", "records"], copy["data"]!.AsObject().Select(field => field.Key));
        Assert.Equal(
            [
                "account",
                "arenaSeason",
                "arenaSeasonsWaiting",
                "coopSeason",
                "coopSeasonsWaiting",
                "claimedMail",
                "ends",
            ],
            copy["data"]!["records"]!.AsObject().Select(field => field.Key)
        );
    }

    private int Season(string route) => (int)Data(Get(route, SignIn("type=visitor").Token))["name"]!;

    private int CoopSeason(Session player) =>
        (int)Data(Post("activity/gve/day", Form(player, ""), player.Token))["index"]!;

    private int Enter(Session player, string route, int season)
    {
        _clock.Now += TimeSpan.FromMinutes(1);
        var form = route.EndsWith("finish", StringComparison.Ordinal) ? $"cup=10&season={season}" : "cup=0&season=-1";
        Assert.Equal(200, Code(Post(route, Form(player, form + "&name=Ann&level=1"), player.Token)));
        return season;
    }

    // The season played, and the one before it.
    private static (string Agrees, string Contradicts) Seasons(Session player, string table, int season) =>
        (
            Copy(player.Id, $"{{\"{table}\":[{{\"currentID\":{season}}}]}}"),
            Copy(player.Id, $"{{\"{table}\":[{{\"currentID\":{season - 1}}}]}}")
        );

    // The running season entered from the one before, which the save stood in, though the server never saw it played
    // (as after a store lost): a copy may stand in it until its rewards are paid, and in no season before it.
    private (string Agrees, string Contradicts) PaidSeason(Session player, int running)
    {
        _clock.Now += TimeSpan.FromMinutes(1);
        var form = Form(player, $"cup=0&season={running - 1}&name=Ann&level=1");
        Assert.Equal(200, Code(Post("activity/pvp/season", form, player.Token)));
        string In(int season) => Copy(player.Id, $"{{\"PlayerSeasonData\":[{{\"currentID\":{season}}}]}}");
        Assert.Equal(200, Code(Upload(player, In(running - 1))));
        Assert.Equal(CopyFields.Refused, Code(Upload(player, In(running - 2))));
        var paid = Form(player, $"season={running - 1}");
        Assert.Equal(200, Code(Post(Api.Arena.SeasonPaid[Api.Version.Length..], paid, player.Token)));
        return (In(running), In(running - 1));
    }

    private string Claim(Session player, long mail, int state)
    {
        Assert.Equal(200, Code(Post("ope/mail/claimed", $"uid={player.Id}&id={mail}", player.Token)));
        return MailRow(mail, state);
    }

    private static string MailRow(long mail, int state) => $"{{\"DS_Mail\":[{{\"MailID\":{mail},\"State\":{state}}}]}}";

    private string Tell(Session player, DateTime vip)
    {
        var end = new DateTimeOffset(vip).ToUnixTimeSeconds();
        var form = $"playerId={player.Id}&{RunningEnds.Replace("VipTime=0", $"VipTime={end}")}";
        Assert.Equal(200, Code(Post(Api.User.Purchase[Api.Version.Length..], form, player.Token)));
        return Vip(vip);
    }

    // The flags of a VIP, a stored VIP flag or a VIP plus bought, with its end told: held with that end the copy
    // agrees, held without one it is a copy that no purchase made.
    private (string Agrees, string Contradicts) Unending(Session player, string craft, DateTime vip)
    {
        var (flags, end) = craft switch
        {
            "vip with no end" => ("\"IsVipServer\":true,\"IsVip\":true", "VipTime"),
            "vip flag with no end" => ("\"IsVip\":true", "VipLocalTime"),
            _ => ("\"IsVipPlus\":true", "PVPPremiumPlusEndTime"),
        };
        var unix = new DateTimeOffset(vip).ToUnixTimeSeconds();
        var form =
            $"playerId={player.Id}&{string.Join('&', CopyFields.Ends.Select(name => $"{name}={(name == end ? unix : 0)}"))}";
        Assert.Equal(200, Code(Post(Api.User.Purchase[Api.Version.Length..], form, player.Token)));
        return (
            Copy(player.Id, $"{{\"PlayerData\":[{{{flags},\"{end}\":\"{vip:yyyy-MM-dd HH:mm:ss}Z\"}}]}}"),
            Copy(player.Id, $"{{\"PlayerData\":[{{{flags},\"{end}\":\"0001-01-01 00:00:00\"}}]}}")
        );
    }

    private static string Vip(DateTime end) => $"{{\"PlayerData\":[{{\"VipTime\":\"{end:yyyy-MM-dd HH:mm:ss}Z\"}}]}}";

    // Packed as the game packs a copy: its sections joined by '*', then gzip and Base64. Every copy holds the career's
    // profile, as the game writes it; a copy whose sections hold none is given one.
    private static string Copy(string account, params string[] sections) =>
        Pack(
            string.Join(
                '*',
                [
                    .. sections.Any(section => section.Contains("\"PlayerData\"", StringComparison.Ordinal))
                        ? sections
                        : ["{\"PlayerData\":[{\"level\":1}]}", .. sections],
                    new JsonObject { [CopyFields.Account] = account }.ToJsonString(),
                ]
            )
        );

    private static string Pack(string text, CompressionLevel level = CompressionLevel.Fastest)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, level, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    // A copy stored as it stands, its name padded until the packed text is exactly so long.
    private static string CopyPackedTo(string account, int length)
    {
        for (var name = length * 3 / 4 - 200; ; )
        {
            var profile = $"{{\"PlayerData\":[{{\"nickName\":\"{new string('a', name)}\"}}]}}";
            var copy = Pack(
                $"{profile}*{new JsonObject { [CopyFields.Account] = account }.ToJsonString()}",
                CompressionLevel.NoCompression
            );
            if (copy.Length == length)
                return copy;
            name += (length - copy.Length) * 3 / 4;
        }
    }

    private JsonNode Upload(Session player, string content) =>
        Post("user/archives", $"id={player.Id}&content={Uri.EscapeDataString(content)}", player.Token);

    private string? Stored(Session player) =>
        (string?)Get($"user/archives?id={player.Id}", player.Token)["data"]!["content"];
}
