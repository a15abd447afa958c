using FrameWork;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Guild;

/// <summary>The guild's day is the server's, from midnight UTC, whatever zone the machine is in or moves to.</summary>
public sealed class GuildDayTests
{
    private static readonly DateTimeOffset Morning = new(2027, 1, 1, 8, 0, 0, TimeSpan.Zero);
    private static readonly DateTime Midnight = new(2027, 1, 2, 0, 0, 0, DateTimeKind.Utc);

    // Signed in, every claim taken and the day's contribution earned at 08:00 UTC, then the zone moved: neither the new
    // zone's midnight nor its date reopens anything, the server's midnight reopens all three, and the new day's claims
    // pay once each.
    [Theory]
    [InlineData("+14", false)]
    [InlineData("-11", false)]
    [InlineData("+14", true)]
    [InlineData("-11", true)]
    public void Sign_in_and_energy_reopen_at_the_servers_midnight_in_any_zone(string zone, bool acrossAStart) =>
        Scenario.Run(
            game =>
            {
                var guilds = game.FoundGuild("Day Watch", 4);
                game.StepSeconds(6);
                SignIn(game);
                var allowed = guilds.GetGuildEnergyCount();
                Assert.Equal(allowed, ClaimAll(game));
                guilds.SetGuildContribution(guilds.AddContribution(1_000_000));

                game.MoveZone(
                    zone,
                    acrossAStart,
                    again =>
                    {
                        again.WaitUntil(() => GuildSystem.Instance.IsInGuild, 20, "the guild to be found");
                        again.StepSeconds(1);
                        for (; Time.UtcNow < Midnight.AddHours(-1); again.AdvanceClock(TimeSpan.FromHours(1)))
                        {
                            again.StepSeconds(6);
                            var shown = (Player.player.guildSignCount, Player.player.guildGetEnergyCount, Left());
                            Assert.True(
                                shown == (1, allowed, 0),
                                $"at {Time.LocalNow:dd HH:mm} local it showed {shown}"
                            );
                        }
                        again.AdvanceClock(Midnight - Time.UtcNow + TimeSpan.FromSeconds(1));
                        again.StepSeconds(6);
                        Assert.Equal(
                            (0, 0, 1),
                            (Player.player.guildSignCount, Player.player.guildGetEnergyCount, Left())
                        );
                        //X                        Assert.Equal(Midnight.AddDays(1), GuildSystem.Instance.dayEnd);
                        SignIn(again);
                        Assert.Equal(allowed, ClaimAll(again));
                    }
                );
            },
            new() { StartTime = Morning }
        );

    // The day's last claim granted a few seconds before midnight, the game killed before it kept the claim and
    // started again after midnight in another zone: the first claim of the new day pays both, and no more.
    [Fact]
    public void A_claim_lost_before_midnight_pays_once_at_the_first_claim_after_it() =>
        Scenario.Run(
            game =>
            {
                var guilds = game.FoundGuild("Late Watch", 4);
                game.StepSeconds(1);
                var allowed = guilds.GetGuildEnergyCount();
                for (var i = 1; i < allowed; i++)
                    Claim(game);
                game.AdvanceClock(Midnight.AddSeconds(-20) - Time.UtcNow);
                var before = Player.player.pvpEnergyValue.energyValue;
                using var killed = new KilledSave();
                Player.player.pvpEnergyValue.OnEnergyChanged += _ => killed.Take(game);
                guilds.GetGuildEnergy();
                game.WaitUntil(() => killed.IsTaken, 10, "the claim");
                game.Clock.Advance(TimeSpan.FromMinutes(1));
                game.Clock.ChangeZone(Zones.Of("+14"));
                killed.Reopen(
                    game,
                    again =>
                    {
                        again.WaitUntil(() => GuildSystem.Instance.IsInGuild, 20, "the guild to be found");
                        again.StepSeconds(1);
                        var energy = Player.player.pvpEnergyValue;
                        Assert.Equal(before, energy.energyValue);
                        Claim(again);
                        Assert.Equal(before + 2, energy.energyValue);
                        Assert.Equal(allowed - 1, ClaimAll(again));
                        Assert.Equal(before + 1 + allowed, energy.energyValue);
                    }
                );
            },
            new() { StartTime = Morning.AddHours(14) }
        );

    // A save of a game that paid its claims by their count, not their names, meets the server's names of the claims it
    // paid that day and the day before: it pays none of them again.
    [Fact]
    public void A_save_from_before_claims_were_named_pays_none_of_its_claims_again() =>
        Scenario.Run(
            game =>
            {
                var guilds = game.FoundGuild("Old Watch", 4);
                game.StepSeconds(6);
                var allowed = guilds.GetGuildEnergyCount();
                Assert.Equal(allowed, ClaimAll(game));
                game.AdvanceClock(Midnight - Time.UtcNow + TimeSpan.FromHours(1));
                game.StepSeconds(6);
                Assert.Equal(allowed, ClaimAll(game));
                var claims = DataMgr.Instance.GetSqlService<GuildClaimData>();
                claims.DeleteList(claims.WhereList(row => row.claim.StartsWith("energy ", StringComparison.Ordinal)));
                game.Restart(again =>
                {
                    again.WaitUntil(() => GuildSystem.Instance.IsInGuild, 20, "the guild to be found");
                    again.StepSeconds(6);
                    Assert.Equal(0, ClaimAll(again));
                    Assert.Equal(allowed, Player.player.guildGetEnergyCount);
                });
            },
            new() { StartTime = Morning.AddHours(12) }
        );

    // A paid claim's name is kept through the thirtieth day after its own, and dropped on the next, as the server stops
    // naming it; a chest's claim is kept for good.
    [Fact]
    public void A_paid_claims_name_is_kept_until_its_time_and_then_dropped() =>
        Scenario.Run(
            game =>
            {
                game.FoundGuild("Long Watch", 4);
                game.StepSeconds(6);
                Claim(game);
                const string chest = "week 1 chest 1 diamond";
                var claims = DataMgr.Instance.GetSqlService<GuildClaimData>();
                claims.InsertAll([new() { claim = chest }]);
                var name = claims.tableList.Single(row => GuildSystem.ClaimKeptUntil(row.claim) != null).claim;
                var until = GuildSystem.ClaimKeptUntil(name)!.Value;
                Assert.Equal(Midnight.AddDays(29), until);
                Assert.Null(GuildSystem.ClaimKeptUntil(chest));

                game.AdvanceClock(until - Time.UtcNow + TimeSpan.FromHours(1));
                game.StepSeconds(6);
                Assert.Contains(name, Names());
                game.AdvanceClock(TimeSpan.FromDays(1));
                game.StepSeconds(6);
                Assert.DoesNotContain(name, Names());
                Assert.Contains(chest, Names());

                List<string> Names() => [.. claims.tableList.Select(row => row.claim)];
            },
            new() { StartTime = Morning }
        );

    // The clock put 45 days ahead, where the game lets the day's claims go, and back again: the claims refused then pay
    // nothing, however often they are tried.
    [Fact]
    public void A_clock_back_from_far_ahead_pays_no_claim_again() =>
        Scenario.Run(
            game =>
            {
                var guilds = game.FoundGuild("Far Watch", 4);
                game.StepSeconds(6);
                var allowed = guilds.GetGuildEnergyCount();
                Assert.Equal(allowed, ClaimAll(game));
                game.AdvanceClock(TimeSpan.FromDays(45));
                game.StepSeconds(6);
                game.Clock.ShiftCalendar(TimeSpan.FromDays(-45));
                game.StepSeconds(6);
                Assert.Equal(0, ClaimAll(game));
                Assert.Equal(0, ClaimAll(game));
            },
            new() { StartTime = Morning }
        );

    /// <summary>What an arena battle could still add to the guild today, of one point.</summary>
    private static int Left() => GuildSystem.Instance.AddContribution(1);

    private static void SignIn(GameDriver game)
    {
        GuildSystem.Instance.GetGuildSignin();
        game.WaitUntil(() => Player.player.guildSignCount == 1, 10, "the sign-in");
    }

    private static void Claim(GameDriver game)
    {
        GuildSystem.Instance.GetGuildEnergy();
        game.StepSeconds(2);
    }

    /// <summary>Claims once more than the day allows, and returns the energy that the claims paid.</summary>
    private static long ClaimAll(GameDriver game)
    {
        var energy = Player.player.pvpEnergyValue;
        var before = energy.energyValue;
        for (var i = 0; i <= GuildSystem.Instance.GetGuildEnergyCount(); i++)
            Claim(game);
        return energy.energyValue - before;
    }
}
