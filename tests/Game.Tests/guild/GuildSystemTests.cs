/*
 * Drives the guild system's calls directly, without the mouse, in a running scenario, and checks
 * what they leave in the player's diamonds, energy and guild state. Replies come after the call,
 * so a test must step the game or wait on a condition before it asserts. The energy tests found a
 * guild first, read the allowance or balance, and then claim under a shifted calendar, a false
 * reply or a lost save. State is reached through the shared GuildSystem and Player instances.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine.UI;
using Windage.Game.Tests.UI;

namespace Windage.Game.Tests.Guild;

public sealed class GuildSystemTests
{
    private const long Price = 200;

    [Fact]
    public void Founding_a_guild_costs_its_diamonds_only_once_the_server_has_founded_it() =>
        Scenario.Run(game =>
        {
            var guilds = GuildSystem.Instance;
            var diamonds = Player.player.diamond;
            diamonds.Earn(1000);
            // Read after the earning, so that any later difference is the price alone.
            var before = diamonds.ownCount;

            guilds.GuildCteate("Dusk Patrol", 3, "Evenings only", 0, 0, Price);
            // Both conditions are needed: the rank asserted below is read from mySelfInfo, which
            // has its own flag for being filled.
            game.WaitUntil(() => guilds.IsInGuild && guilds.mySelfInfo.isInit);
            Assert.Equal(before - Price, diamonds.ownCount);
            Assert.Equal("Dusk Patrol", Player.player.guildName);
            Assert.Equal((int)GuildPositions.President, guilds.mySelfInfo.positions);

            // Already a member: the server refuses a second guild, which costs nothing.
            game.Step();
            // The 1000 earned leave at least 800 after the first founding, so a lack of diamonds
            // can't be what stops this one.
            guilds.GuildCteate("Second Patrol", 3, "", 0, 0, Price);
            // A refusal changes nothing that could be waited for, so a fixed time passes before
            // the balance is compared.
            game.StepSeconds(2);
            Assert.Equal(before - Price, diamonds.ownCount);
            Assert.Equal("Dusk Patrol", Player.player.guildName);
        });

    // A name may hold ':' and what looks like a tag: the notice names the player as written, amid the game's text.
    [Fact]
    public void A_notice_names_a_player_whose_name_holds_colons_and_tags_as_written() =>
        Scenario.Run(game =>
        {
            // The colon would break a notice split on colons, and the size tag would vanish if the
            // label read it as markup.
            const string name = "b:o<size=99>-1";
            var guilds = GuildSystem.Instance;
            Player.player.diamond.Earn(1000);
            // Set before the founding, because that is the event the notice reports.
            Player.player.nickName = name;
            guilds.GuildCteate("Colon Club", 3, "", 0, 0, Price);
            game.WaitUntil(() => guilds.IsInGuild && guilds.mySelfInfo.isInit);
            guilds.GuildChats(guilds.mySelfGuild.id, 0);
            game.WaitUntil(() => guilds.chatInfoList.Exists(chat => chat.textId == "guild.sysFounded"));

            var label = ProbeWindow.Show("text:").Require<TextLabel>();
            label.Text = GuildChatItem.NoticeText(guilds.chatInfoList.First(chat => chat.textId == "guild.sysFounded"));
            game.Step();
            // The text is rebuilt from the glyphs laid out and not from label.Text, which would
            // still hold a tag that the drawing had swallowed.
            var shown = string.Concat(label.Glyphs.ToArray().Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));
            Assert.Equal($"{name} founded the guild.", shown);
        });

    [Fact]
    public void An_arena_battle_adds_no_more_contribution_than_the_day_has_left() =>
        Scenario.Run(_ =>
        {
            var guilds = GuildSystem.Instance;
            // This row's value9 is the day's cap, kept as text, so each case can set its own.
            var tuning = DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == GuildSystem.TuningRow)!;
            (int Cap, int Today, int Asked, int Added)[] cases =
            [
                (100, 90, 20, 10),
                (100, 100, 20, 0),
                (100, 120, 20, 0),
                (200, 0, 20, 20),
            ];
            foreach (var (cap, today, asked, added) in cases)
            {
                tuning.value9 = $"{cap}";
                // Set again for each case, so that no case builds on what the one before added.
                // With a cap of 100 and 90 gained, asking 20 adds 10; with 120 gained the
                // remainder is below zero, and the answer must be 0 and not -20.
                guilds.mySelfGuildLocal.todayContribution = today;
                Assert.Equal(added, guilds.AddContribution(asked));
            }
        });

    [Fact]
    public void Energy_claims_of_a_day_are_not_paid_again_when_the_clock_goes_back_a_day_and_forward() =>
        Scenario.Run(game =>
        {
            var guilds = game.FoundGuild("Energy Days", 4);
            var energy = Player.player.pvpEnergyValue;
            game.StepSeconds(1);
            var allowed = guilds.GetGuildEnergyCount();
            var before = energy.energyValue;
            ClaimAll();
            Assert.Equal(before + allowed, energy.energyValue);

            // The next day, one claim; then the day before again, whose claims were all paid, and the next day again.
            game.AdvanceClock(TimeSpan.FromDays(1));
            game.StepSeconds(6);
            Claim();
            Assert.Equal(before + allowed + 1, energy.energyValue);
            // Only the calendar goes back. The claims of that day were used up before, so the
            // balance must stay at one claim above the first day's total.
            game.Clock.ShiftCalendar(TimeSpan.FromDays(-1));
            game.StepSeconds(6);
            ClaimAll();
            Assert.Equal(before + allowed + 1, energy.energyValue);
            game.Clock.ShiftCalendar(TimeSpan.FromDays(1));
            game.StepSeconds(6);
            ClaimAll();
            // The second day pays its allowance once in all: the single claim made earlier counts
            // towards it, and only the rest is added now.
            Assert.Equal(before + 2 * allowed, energy.energyValue);

            void Claim()
            {
                guilds.GetGuildEnergy();
                game.StepSeconds(2);
            }

            void ClaimAll()
            {
                // The loop runs allowed + 1 times, so at least one claim goes beyond the day's
                // allowance and must pay nothing.
                for (var i = 0; i <= allowed; i++)
                    Claim();
            }
        });

    // A server that said a thousand claims were allowed and taken once paid them all.
    [Fact]
    public void An_energy_reply_of_more_claims_than_the_level_allows_pays_only_those_it_allows() =>
        Scenario.Run(game =>
        {
            var guilds = game.FoundGuild("Energy Lies", 4);
            var energy = Player.player.pvpEnergyValue;
            game.StepSeconds(1);
            var (allowed, before) = (guilds.GetGuildEnergyCount(), energy.energyValue);
            // Midnight UTC of the game's current day in Unix seconds; it starts the day in the
            // reply and prefixes each claim's id.
            var today = new DateTimeOffset(Time.UtcNow.Date, TimeSpan.Zero).ToUnixTimeSeconds();
            var claims = string.Join(",", Enumerable.Range(1, 1000).Select(n => $"\"{today}:{n}\""));
            var day = $$"""{"start":{{today}},"next":{{today + 86_400}},"signed":0,"con":0,"claims":[{{claims}}]}""";
            // The space between the last braces matters: a raw string with two dollar signs
            // doesn't compile with four closing braces in a row.
            var reply = $$"""{"code":200,"data":{"energy":0,"allowed":1000,"day":{{day}}} }""";
            using var liar = new LoopbackServer(_ => reply);
            var real = SDK.Platform.Instance.Server_Address;
            // Swapped only once the guild is founded, since this server gives the same energy
            // reply to every request. The real address is put back before the asserts.
            SDK.Platform.Instance.Server_Address = liar.Address;
            guilds.GetGuildEnergy();
            game.StepSeconds(2);
            SDK.Platform.Instance.Server_Address = real;
            // Proves that the false reply was really asked for; otherwise the limit below would
            // not have been tested.
            Assert.Contains(liar.Requests, request => request.Url.EndsWith("guild/energy", StringComparison.Ordinal));
            Assert.Equal((before + allowed, allowed), (energy.energyValue, Player.player.guildGetEnergyCount));
        });

    [Fact]
    public void An_energy_claim_killed_before_it_is_saved_pays_at_the_next_tap_and_never_twice() =>
        Scenario.Run(game =>
        {
            var guilds = game.FoundGuild("Energy Run", 4);
            var energy = Player.player.pvpEnergyValue;
            game.StepSeconds(1);
            var before = energy.energyValue;

            using var killed = new KilledSave();
            // Taken from inside the energy's change event, so the save is caught after the payment
            // in memory but before the claim is written.
            energy.OnEnergyChanged += _ => killed.Take(game);
            guilds.GetGuildEnergy();
            game.WaitUntil(() => killed.IsTaken, 10, "the claim");
            Assert.Equal(before + 1, energy.energyValue);

            killed.Reopen(
                game,
                again =>
                {
                    // Looked up afresh inside the reopened game, not carried over from the
                    // variables outside.
                    var system = GuildSystem.Instance;
                    var value = Player.player.pvpEnergyValue;
                    again.WaitUntil(() => system.IsInGuild, 20, "the guild to be found");
                    again.StepSeconds(1);
                    // Both the energy and the claim count are back at their old values, so the
                    // payment is wholly owed and not half recorded.
                    Assert.Equal(before, value.energyValue);
                    Assert.Equal(0, Player.player.guildGetEnergyCount);
                    // The level's one claim is taken on the server: the tap is refused, and pays what was owed.
                    system.GetGuildEnergy();
                    again.WaitUntil(() => Player.player.guildGetEnergyCount == 1, 10, "the claim to be settled");
                    Assert.Equal(before + 1, value.energyValue);
                    // With the debt settled, a further tap must leave the energy where it is.
                    system.GetGuildEnergy();
                    again.StepSeconds(2);
                    Assert.Equal(before + 1, value.energyValue);
                }
            );
        });
}
