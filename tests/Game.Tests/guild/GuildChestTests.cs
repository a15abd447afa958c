/*
 * Checks how the guild's weekly chests are paid when the server's replies repeat themselves or
 * lie. Each test puts a RouteAnswers in the network's way, which answers the guild/reward route
 * with a made-up reply, and then asks for the reward through GuildSystem. The results are read
 * from the player's balances, the chest event or the reward window. The handler must be in place
 * before the first claim, or the game's own server would answer it.
 */
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Guild;

public sealed class GuildChestTests
{
    // Chest 1 holds 10 diamonds and 150 arena gold.
    private const long Diamonds = 10,
        ArenaGold = 150;

    [Fact]
    public void A_lying_chest_reply_pays_each_chest_once_a_week_whatever_it_names() =>
        Scenario.Run(game =>
        {
            var reply = 0;
            // Each reply names new claims, repeats entries, and leaves some unnamed.
            Network.Interpose(
                new RouteAnswers(route =>
                    route.EndsWith("guild/reward", StringComparison.Ordinal) ? Chests(++reply) : null
                )
            );
            var (diamonds, arenaGold) = (Player.player.diamond, Player.player.pvpGold);
            // The tuple copies the counts, so later sums are measured against the balances from
            // before any claim.
            var before = (diamonds.ownCount, arenaGold.ownCount);

            Claim(game);
            Assert.Equal((before.Item1 + Diamonds, before.Item2 + ArenaGold), (diamonds.ownCount, arenaGold.ownCount));
            // A second claim in the same week, one with the calendar a day back and one with it
            // forward again must all leave the balances alone, though each reply brings claim
            // names not seen before.
            Claim(game);
            game.Clock.ShiftCalendar(TimeSpan.FromDays(-1));
            Claim(game);
            game.Clock.ShiftCalendar(TimeSpan.FromDays(1));
            Claim(game);
            Assert.Equal((before.Item1 + Diamonds, before.Item2 + ArenaGold), (diamonds.ownCount, arenaGold.ownCount));

            // Seven days on is the next week whatever day the test began, so the chest pays once
            // more: 20 diamonds and 300 arena gold in all.
            game.Clock.ShiftCalendar(TimeSpan.FromDays(7));
            Claim(game);
            Assert.Equal(
                (before.Item1 + 2 * Diamonds, before.Item2 + 2 * ArenaGold),
                (diamonds.ownCount, arenaGold.ownCount)
            );
        });

    // The server answers a chest again for a while after it was paid, in case the game died before it kept it.
    [Fact]
    public void A_chest_answered_again_after_it_was_paid_opens_no_more() =>
        Scenario.Run(game =>
        {
            // Two kinds of pay from the same chest under fixed claim names, so the second request
            // gets exactly what the first was paid for.
            const string again = """
                {"code":200,"data":{"rewards":[
                  {"id":2,"type":"diamond","num":5,"claim":"9:2:d"},
                  {"id":2,"type":"pvpGold","num":5,"claim":"9:2:g"}
                ]}}
                """;
            Network.Interpose(
                new RouteAnswers(route => route.EndsWith("guild/reward", StringComparison.Ordinal) ? again : null)
            );
            List<int> opened = [];
            void Open(int chest) => opened.Add(chest);
            EventCenter.Register<int>(ConstKey.Event_GuildChestReward, Open);
            Claim(game);
            Claim(game);
            // Unregistered before the assertions, so that a failing one leaves no listener behind.
            EventCenter.Unregister<int>(ConstKey.Event_GuildChestReward, Open);
            // Chest 2 is reported once, neither once for each kind of pay nor again for the
            // repeated reply.
            Assert.Equal([2], opened);
            Assert.False(GuildSystem.Instance.isGetChestReward);
        });

    // The week's four chests opened at once paid 110 diamonds under a bare "You received", beside a chest tab that says a
    // chest holds at most 50: the window says whose pay it is, and of how many chests.
    [Theory]
    [InlineData(1, "guild080")]
    [InlineData(4, "guild.chests")]
    public void The_chests_pay_is_titled_as_the_guild_chests(int chests, string title) =>
        Scenario.Run(game =>
        {
            // One entry of 10 diamonds for each chest, under its own claim; four chests must show
            // as a single sum of 40.
            var entries = Enumerable
                .Range(1, chests)
                .Select(chest => $$"""{"id":{{chest}},"type":"diamond","num":10,"claim":"9:{{chest}}:d"}""");
            var reply = """{"code":200,"data":{"rewards":[""" + string.Join(',', entries) + "]}}";
            Network.Interpose(
                new RouteAnswers(route => route.EndsWith("guild/reward", StringComparison.Ordinal) ? reply : null)
            );
            game.WaitFor(WinName.MainUI);
            GuildSystem.Instance.GetGuildReward();
            var window = game.WaitFor<RewardTipWindowUI>();
            Assert.Equal(LanguageController.Instance.GetContent(title), window.titleText.Text);
            Assert.Equal($"{10 * chests}", window.DiamondReward.GetInChildren<TextLabel>()?.Text);
        });

    /// <summary>
    /// Fills a reply with 200 entries, all for chest 1. Paid as listed they would come to 1500
    /// diamonds and 7500 arena gold, against the 10 and 150 that the chest holds. The reply's
    /// number is part of the claim names, so "1:0:d" becomes "2:0:d" in the next reply and no name
    /// comes twice.
    /// </summary>
    private static string Chests(int reply)
    {
        List<string> entries = [];
        for (var i = 0; i < 50; i++)
        {
            entries.Add($$"""{"id":1,"type":"diamond","num":{{Diamonds}},"claim":"{{reply}}:{{i}}:d"}""");
            entries.Add($$"""{"id":1,"type":"pvpGold","num":{{ArenaGold}},"claim":"{{reply}}:{{i}}:g"}""");
            entries.Add($$"""{"id":1,"type":"diamond","num":{{Diamonds}},"claim":""}""");
            entries.Add($$"""{"id":1,"type":"diamond","num":{{Diamonds}}}""");
        }
        return """{"code":200,"data":{"rewards":[""" + string.Join(',', entries) + "]}}";
    }

    /// <summary>
    /// Claims and then waits a second longer than the chest's presentation, so that the pay is
    /// settled before balances are read. Clearing the rewards keeps one claim's windows from
    /// standing in the next one's way.
    /// </summary>
    private static void Claim(GameDriver game)
    {
        GuildSystem.Instance.GetGuildReward();
        game.StepSeconds(GuildSystem.ChestPresentation + 1);
        RewardTipController.ClearAllReward();
    }

    // Answers the routes that it is given an answer for, and lets the others through to the game's own server.
    private sealed class RouteAnswers(Func<string, string?> answer)
        : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        // Only the path is matched, without host or query. A null answer passes the request on;
        // any text, even an empty one, is sent back as a JSON body with status 200.
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) =>
            answer(request.RequestUri?.AbsolutePath ?? "") is { } text
                ? Task.FromResult(
                    new HttpResponseMessage(System.Net.HttpStatusCode.OK)
                    {
                        Content = new StringContent(text, System.Text.Encoding.UTF8, "application/json"),
                    }
                )
                : base.SendAsync(request, cancellationToken);
    }
}
