using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Guild;

/// <summary>A guild's life as a player meets it by mouse: founded, joined by bots, talked in, its chest claimed.</summary>
public sealed class GuildLifeTests
{
    private const string Name = "Night Watchmen";
    private const string Motto = "Keep the lamps lit";
    private const long FoundingPrice = 200;

    [Fact]
    public void A_guild_founded_by_mouse_fills_with_bots_and_its_chest_pays_once_through_a_kill() =>
        Scenario.Run(game =>
        {
            var guilds = GuildSystem.Instance;
            var diamonds = Player.player.diamond;
            diamonds.Earn(1000);
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            var before = diamonds.ownCount;

            game.Click("MainUI/guildBtn");
            game.WaitFor(WinName.GuildNotJoinUI);
            game.Click("createTab");
            // Typed a key a frame, as a person types: the spaces between words stay, those around are dropped as it goes.
            game.Click("inputName");
            TypeByKeys(game, Name + " ");
            game.Click("inputDes");
            TypeByKeys(game, " " + Motto + " ");
            Assert.Equal(" " + Motto + " ", game.Node("inputDes").Require<InputField>().Text);
            // The price is asked before anything is spent: a cancel founds nothing and costs nothing.
            game.Click("createBtn");
            game.WaitFor(WinName.GeneralPaymentWindowUI);
            Assert.True(game.ShowsText(Text("guild.foundAsk", Name)));
            Assert.True(game.ShowsText(FoundingPrice.ToString(Util.Culture)));
            game.Click("GeneralPaymentWindowUI/CencelButton");
            game.WaitForClosed(WinName.GeneralPaymentWindowUI);
            game.StepSeconds(2);
            Assert.Equal((before, false), (diamonds.ownCount, guilds.IsInGuild));
            game.Click("createBtn");
            game.WaitFor(WinName.GeneralPaymentWindowUI);
            game.Click("GeneralPaymentWindowUI/OKButton");
            game.WaitFor(WinName.GuildWindowUI);
            Assert.Equal(before - FoundingPrice, diamonds.ownCount);
            Assert.Equal(Name, Player.player.guildName);
            Assert.Equal(Motto, guilds.mySelfGuild.desc);

            // Each welfare claim says what it paid.
            game.Click("welfareTab");
            game.Click("SignBtn");
            game.WaitUntil(() => game.ShowsText(Text("guild.signed")), 10, "the sign-in's note");
            NoteRestsInItsCard(game, "sign");
            var energy = Player.player.pvpEnergyValue.energyValue;
            game.Click("ReceiveBtn");
            game.WaitUntil(() => game.ShowsText(Text("guild.energyPaid", 1)), 10, "the energy's note");
            NoteRestsInItsCard(game, "energy");
            Assert.Equal(energy + 1, Player.player.pvpEnergyValue.energyValue);

            // Two days on, bots have joined the open guild and talk in its chat.
            for (var hour = 0; hour < 48; hour += 6)
            {
                game.AdvanceClock(TimeSpan.FromHours(6));
                game.Click(hour % 12 == 0 ? "welfareTab" : "infoTab");
            }
            game.Click("chatTab");
            game.Click("GetBtn");
            game.WaitUntil(() =>
                guilds.chatInfoList.Exists(chat => chat.playerInfo is { } sender && sender.playerid.StartsWith("bot-"))
            );
            game.Click("InputChatting");
            TypeByKeys(game, "Who is up for the arena?");
            game.Click("SentBtn");
            game.WaitUntil(() => guilds.chatInfoList.Exists(chat => chat.textDes == "Who is up for the arena?"));
            game.Click("infoTab");
            game.WaitUntil(() => guilds.mySelfGuild.players.Count > 3, 10, "bots to have joined");

            // Its contribution opens the first chest; the claim is killed before it is saved, and pays on the next start.
            using var killed = new KilledSave();
            diamonds.OnOwnCountChanged += (_, _) => killed.Take(game);
            var owned = diamonds.ownCount;
            game.Click("chestTab");
            game.WaitUntil(() => killed.IsTaken, 10, "the chest's grant");
            game.StepSeconds(GuildSystem.ChestPresentation + 1);
            var paid = diamonds.ownCount - owned;
            Assert.InRange(paid, 10, 110);
            Collect(game);

            killed.Reopen(
                game,
                again =>
                {
                    var profile = Player.player.diamond;
                    Assert.Equal(owned, profile.ownCount);
                    OpenChest(again);
                    again.WaitUntil(() => profile.ownCount == owned + paid, 10, "the chest to be paid again");
                    Collect(again);
                    // Asked once more, the same chest pays nothing twice.
                    again.Click("infoTab");
                    OpenChest(again, alreadyOpen: true);
                    again.StepSeconds(GuildSystem.ChestPresentation + 1);
                    Assert.Equal(owned + paid, profile.ownCount);
                }
            );

            game.Click("infoTab");
            game.Click("chestTab");
            game.StepSeconds(GuildSystem.ChestPresentation + 1);
            Assert.Equal(owned + paid, diamonds.ownCount);
            Assert.NotEmpty(DataMgr.Instance.GetSqlService<GuildClaimData>().WhereList());
        });

    [Fact]
    public void The_guild_list_writes_each_guilds_level_as_the_language_writes_a_level() =>
        Scenario.Run(
            game =>
            {
                game.OpenGuildList();
                var rows = Scenes.FindComponents<GuildItem>().Where(row => row.guild is not null).ToList();
                Assert.NotEmpty(rows);
                Assert.All(rows, row => Assert.Equal($"Stufe {row.guild!.level}", row.guildlevel.Text));
            },
            new() { Language = "Germany" }
        );

    // The server writes its bots' words in English; a player of another language read them so.
    [Fact]
    public void A_bot_guilds_motto_and_its_bots_lines_read_in_the_players_language_and_the_players_own_as_typed() =>
        Scenario.Run(
            game =>
            {
                var guilds = game.OpenGuildList();
                var open = guilds.guildList.Find(guild => guild.type == 0 && guild.limit == 0 && guild.count < 20)!;
                game.Open(WinName.GuildShowPopUI, open.id);
                game.WaitUntil(() => guilds.selectAGuild.id == open.id);
                game.StepSeconds(0.5f);
                var written = guilds.selectAGuild.desc;
                var motto = GuildBotWords.KeyOf(written);
                Assert.True(motto is not null, $"no text of the bots' has the motto \"{written}\"");
                Assert.Equal(Text(motto), game.TextOf("GuildShowPopUI/guildDes"));
                Assert.NotEqual(written, Text(motto));

                game.Click("JoinButton");
                game.WaitFor(WinName.GuildWindowUI);
                game.AdvanceClock(TimeSpan.FromHours(3));
                game.Click("chatTab");
                game.Click("GetBtn");
                game.WaitUntil(() =>
                    guilds.chatInfoList.Exists(chat => chat.playerInfo?.playerid.StartsWith("bot-") == true)
                );
                game.Click("InputChatting");
                TypeByKeys(game, "gg everyone");
                game.Click("SentBtn");
                game.WaitUntil(() => guilds.chatInfoList.Exists(chat => chat.textDes == "gg everyone"));
                game.StepSeconds(1);

                var lines = Scenes
                    .FindComponents<GuildChatItem>()
                    .Where(item => item.chatInfo is { textId: "" } && item.Owner.ActiveSelf)
                    .ToList();
                Assert.Contains(lines, item => item.chatInfo!.playerInfo?.playerid == GamePlay.ServerUserId);
                // And they follow a change of language made while the chat shows.
                foreach (var language in (string[])["Germany", "Japanese"])
                {
                    LanguageController.Instance.ChangeLanguage(language);
                    game.Step();
                    foreach (var item in lines)
                    {
                        var (chat, shown) = (item.chatInfo!, item.playerDes.Text);
                        if (chat.playerInfo?.playerid == GamePlay.ServerUserId)
                            Assert.Equal("gg everyone", shown);
                        else
                            Assert.Equal(Text(GuildBotWords.KeyOf(chat.textDes)!), shown);
                    }
                }
            },
            new() { Language = "Germany" }
        );

    [Fact]
    public void A_player_without_the_cups_hears_so_and_joins_an_open_guild_by_mouse() =>
        Scenario.Run(game =>
        {
            var guilds = game.OpenGuildList();
            var guarded = guilds.guildList.Find(guild => guild.limit > Player.player.cup)!;
            // The list tells of every guild that asks for cups, an open one too, before a click is refused.
            foreach (var row in Scenes.FindComponents<GuildItem>())
                if (row.guild is { } listed)
                    Assert.Equal(
                        listed.limit > 0 || listed.type != 0,
                        row.guildtype.Text.StartsWith(listed.limit + "/", StringComparison.Ordinal)
                    );
            Assert.Contains(
                Scenes.FindComponents<GuildItem>(),
                row => row.guild is { type: 0, limit: > 0 } && row.jiangbei.ActiveSelf
            );
            var open = guilds.guildList.Find(guild => guild.type == 0 && guild.limit == 0 && guild.count < 20)!;

            game.Open(WinName.GuildShowPopUI, guarded.id);
            game.WaitUntil(() => guilds.selectAGuild.id == guarded.id);
            game.Click("JoinButton");
            game.WaitFor(WinName.MessageTwoPopUI);
            Assert.True(game.ShowsText(LanguageController.Instance.GetContent("guild020", guarded.limit)));
            Assert.False(guilds.IsInGuild);
            game.Click("MessageTwoPopUI/confirm");
            game.WaitForClosed(WinName.GuildShowPopUI);

            game.Open(WinName.GuildShowPopUI, open.id);
            game.WaitUntil(() => guilds.selectAGuild.id == open.id);
            game.Click("JoinButton");
            game.WaitFor(WinName.GuildWindowUI);
            Assert.Equal(open.id, guilds.mySelfGuild.id);
            Assert.Equal(open.name, Player.player.guildName);
            Assert.Contains(guilds.mySelfGuild.players, member => member.playerid == GamePlay.ServerUserId);
        });

    // A guild at the top of its development read "Tudo aberto" (all open) on its bar, beside "Por pedido": a player took
    // it for who may join, as "Vollständig" for a guild with no room left. And the bar's fill ran past the end of its
    // track once it was three parts full.
    [Theory]
    [InlineData("Portuguese")]
    [InlineData("French")]
    [InlineData("Germany")]
    [InlineData("Russian")]
    [InlineData("Spanish")]
    [InlineData("Italian")]
    [InlineData("Turkish")]
    public void A_full_development_bar_stays_in_its_track_and_says_nothing_of_who_may_join(string language) =>
        Scenario.Run(
            game =>
            {
                var guilds = game.OpenGuildList();
                var asking = guilds.guildList.Find(guild => guild.type != 0)!;
                game.Open(WinName.GuildShowPopUI, asking.id);
                game.WaitUntil(() => guilds.selectAGuild.id == asking.id);
                var page = UIController.Instance.View<GuildShowPopUI>(WinName.GuildShowPopUI)!;
                guilds.selectAGuild.guildDevelopment = int.MaxValue / 2;
                page.RefreshUI();
                game.Step();

                var fill = page.progress.Rect().ScreenRect;
                var track = page.progress.Transform.Parent!.Rect().ScreenRect;
                Assert.InRange(fill.Right, track.Right - 1, track.Right + 0.5f);
                Assert.InRange(fill.X, track.X - 0.5f, track.X + 1);
                Assert.Equal(Text("ActivityReward22"), page.guildProgress.Text);
                Assert.True(page.guildProgress.ShownScale > 0.8f, $"shrunk to {page.guildProgress.ShownScale}");
                var joining = Stems(Text("guild032") + " " + Text("guild033"));
                Assert.Empty(Stems(page.guildProgress.Text).Intersect(joining));
                // Nor that the guild is full: "Vollständig" beside 22 members of 40 read as a guild without room.
                var full = Stems(Text("guild021"));
                Assert.DoesNotContain(
                    Stems(page.guildProgress.Text),
                    word => full.Any(stem => word.StartsWith(stem, StringComparison.Ordinal))
                );
            },
            new() { Language = language }
        );

    // Words of one root ("aberto", "aberta") share their first five letters; a shorter word counts whole.
    private static IEnumerable<string> Stems(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => new string([.. word.Where(char.IsLetter)]).ToLowerInvariant())
            .Where(word => word.Length > 2)
            .Select(word => word[..Math.Min(5, word.Length)]);

    // The founding tab kept the heading "GILDE FINDEN" (find a guild) above its form.
    [Fact]
    public void The_guild_list_is_headed_by_what_its_tab_does() =>
        Scenario.Run(
            game =>
            {
                game.OpenGuildList();
                foreach (
                    var (tab, heading) in (ValueTuple<string, string>[])
                        [("createTab", "guild.create"), ("searchTab", "guild.find")]
                )
                {
                    game.Click(tab);
                    game.Step();
                    Assert.Equal(Text(heading), game.TextOf("GuildNotJoinUI/header/title"));
                }
            },
            new() { Language = "Germany" }
        );

    // The request's pop-up once showed the keys of its texts in place of the texts.
    [Fact]
    public void Join_on_a_guild_that_asks_for_approval_says_in_words_that_the_request_went() =>
        Scenario.Run(game =>
        {
            var guilds = game.OpenGuildList();
            var asking = guilds.guildList.Find(guild => guild.type != 0 && guild.limit <= Player.player.cup)!;

            game.Open(WinName.GuildShowPopUI, asking.id);
            game.WaitUntil(() => guilds.selectAGuild.id == asking.id);
            game.Click("JoinButton");
            game.WaitFor(WinName.MessageTwoPopUI);

            Assert.True(game.ShowsText(Text("guild017")));
            Assert.False(game.ShowsText("guild017"));
            // A notice: its one button closes it, with no cancel beside it.
            Assert.True(game.IsShown("MessageTwoPopUI/confirm"));
            Assert.False(game.IsShown("MessageTwoPopUI/cancel"));
        });

    // Join on a page turned from an open guild to one that asks for more cups was judged by the open guild's rules.
    [Fact]
    public void Join_on_a_guild_page_is_judged_by_that_guild_and_not_the_one_shown_before() =>
        Scenario.Run(game =>
        {
            var guilds = GuildSystem.Instance;
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            guilds.GetGuildList("", 50, 1);
            game.WaitUntil(() => guilds.guildList.Count > 0, 10, "the guilds to be listed");
            var open = guilds.guildList.Find(guild => guild.type == 0 && guild.limit == 0 && guild.count < 20)!;
            var guarded = guilds.guildList.Find(guild => guild.limit > Player.player.cup)!;
            game.Open(WinName.GuildShowPopUI, open.id);
            game.WaitUntil(() => guilds.selectAGuild.id == open.id);
            game.Step(5);
            var joins = new JoinCount();
            Network.Interpose(joins);

            // Join is tapped before the guarded guild has come: it waits, and then says what the guild asks.
            var page = UIController.Instance.View<GuildShowPopUI>(WinName.GuildShowPopUI)!;
            page.Refresh([guarded.id]);
            page.OnClicJoinButton();
            game.WaitUntil(() => guilds.selectAGuild.id == guarded.id);
            page.OnClicJoinButton();
            game.WaitFor(WinName.MessageTwoPopUI);
            Assert.True(game.ShowsText(Text("guild020", guarded.limit)));
            Assert.Equal(0, joins.Count);
        });

    private sealed class JoinCount() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        private int _count;

        public int Count => _count;

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            if (request.RequestUri?.AbsolutePath.EndsWith("guild/join", StringComparison.Ordinal) == true)
                Interlocked.Increment(ref _count);
            return base.SendAsync(request, cancellationToken);
        }
    }

    private static string Text(string key, params object[] args) => LanguageController.Instance.GetContent(key, args);

    /// <summary>A claim's note rests where its card has room, over none of the card's words and figures.</summary>
    private static void NoteRestsInItsCard(GameDriver game, string card)
    {
        game.StepSeconds(0.3f);
        var note = BlackFlyTipSpawner
            .Instance.Transform.Children.Last(tip => tip.Owner.ActiveSelf)
            .Owner.Rect()
            .ScreenRect;
        Assert.True(game.Node(card).Rect().ScreenRect.Intersect(note) == note, $"The note leaves the {card} card.");
        foreach (var part in game.Node(card).GetAllInChildren<TextLabel>())
            Assert.False(note.Overlaps(part.Owner.Rect().ScreenRect), $"The note lies over {part.Owner.Name}.");
    }

    private static void TypeByKeys(GameDriver game, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            game.Type(rune.ToString());
    }

    // The chest's rewards are shown once it has opened.
    private static void Collect(GameDriver game)
    {
        game.WaitFor(WinName.RewardTipWindowUI, 10);
        game.Click("CollectButton");
        game.WaitForClosed(WinName.RewardTipWindowUI);
    }

    private static void OpenChest(GameDriver game, bool alreadyOpen = false)
    {
        if (!alreadyOpen)
        {
            game.WaitUntil(() => GuildSystem.Instance.IsInGuild, 20, "the guild to be found");
            GuildSystem.Instance.OpenGuidWin();
            game.WaitFor(WinName.GuildWindowUI);
        }
        game.Click("chestTab");
    }
}
