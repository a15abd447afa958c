using FrameWork;
using FrameWork.Data;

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
            var before = diamonds.ownCount;

            guilds.GuildCteate("Dusk Patrol", 3, "Evenings only", 0, 0, Price);
            game.WaitUntil(() => guilds.IsInGuild && guilds.mySelfInfo.isInit);
            Assert.Equal(before - Price, diamonds.ownCount);
            Assert.Equal("Dusk Patrol", Player.player.guildName);
            Assert.Equal((int)GuildPositions.President, guilds.mySelfInfo.positions);

            // Already a member: the server refuses a second guild, which costs nothing.
            game.Step();
            guilds.GuildCteate("Second Patrol", 3, "", 0, 0, Price);
            game.StepSeconds(2);
            Assert.Equal(before - Price, diamonds.ownCount);
            Assert.Equal("Dusk Patrol", Player.player.guildName);
        });

    [Fact]
    public void An_arena_battle_adds_no_more_contribution_than_the_day_has_left() =>
        Scenario.Run(_ =>
        {
            var guilds = GuildSystem.Instance;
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
                guilds.mySelfGuildLocal.todayContribution = today;
                Assert.Equal(added, guilds.AddContribution(asked));
            }
        });
}
