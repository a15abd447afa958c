using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Windage.Dev;
using Windage.Dev.Missions;

namespace Windage.Game.Tests.Guild;

public sealed class GuildBattleTests
{
    /// <summary>What the developer console's button sends, a match's most.</summary>
    private const int ConsoleScore = 3000;

    private static readonly TimeSpan MatchLength = TimeSpan.FromMinutes(3);

    [Fact]
    public void A_battle_week_scores_the_arena_and_its_rewards_pay_once_through_a_kill() =>
        Scenario.Run(game =>
        {
            var guilds = game.FoundGuild("Week Warriors", 2);

            // The Monday after next pairs the guild; on the Tuesday the fight runs.
            var now = TimeUtil.GetUtcTimeNow();
            var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7 + 7);
            game.AdvanceClock(monday.AddHours(6) - now);
            Ask(game, GuildBattleServerState.Prepar);
            game.AdvanceClock(TimeSpan.FromDays(1));
            Ask(game, GuildBattleServerState.Battle);
            Assert.True(guilds.EarnsBattleScore());

            // A match scores for the guild, and its end shows what it earned.
            var arena = game.EnterArena();
            new ArenaBot(game, Marksman.Person(7)).PlayMatch(arena, 20);
            game.WaitFor(WinName.GuildBattleEndWindow);
            var row = arena.GetCtrl<BattlePVPValueController>()!.pvpPlayerResult!.roleScoreInfo;
            Assert.True(game.IsShown("guildScoreRow") && game.IsShown("guildContributionRow"));
            Assert.Equal($"{row.guildBattleScore}", game.TextOf("battleScoreText"));
            game.Click("GuildBattleEndWindow/closeBtn");
            game.WaitFor(WinName.PVPmainUI);
            guilds.GetGuildBattleRank();
            game.WaitUntil(() =>
                guilds.guildBattleRankMine.playerid == GamePlay.ServerUserId || row.guildBattleScore == 0
            );
            if (row.guildBattleScore > 0)
                Assert.Equal(row.guildBattleScore, guilds.guildBattleRankMine.contribution);
            // Five more, a match apart: the server takes no more than the time since the last post holds.
            for (var post = 0; post < 5; post++)
            {
                game.AdvanceClock(MatchLength);
                guilds.SendGuildScore(0, ConsoleScore);
                game.StepSeconds(1);
            }

            // On the Sunday the rewards come; the grant is killed before it is saved, and pays on the next start.
            game.AdvanceClock(TimeSpan.FromDays(5));
            Ask(game, GuildBattleServerState.NoBattle, GuildBattleInfoState.Reward);
            var battle = guilds.guildBattleInfo!;
            Assert.True(guilds.HasNewBattleReward());
            var diamonds = Player.player.diamond;
            var owned = diamonds.ownCount;
            var paid = battle
                .rewards.Where(reward => reward.Key == CheakPassRewardType.diamond)
                .Sum(reward => int.Parse(reward.Value));
            Assert.True(paid > 0);
            using var killed = new KilledSave();
            diamonds.OnOwnCountChanged += (_, _) => killed.Take(game);
            game.Open(WinName.GuildBattleRewardPopUI, battle.rewards);
            Assert.Equal(owned + paid, diamonds.ownCount);
            Assert.False(guilds.HasNewBattleReward());

            killed.Reopen(
                game,
                again =>
                {
                    var system = GuildSystem.Instance;
                    again.WaitUntil(() => system.IsInGuild, 20, "the guild to be found");
                    Ask(again, GuildBattleServerState.NoBattle, GuildBattleInfoState.Reward);
                    Assert.True(system.HasNewBattleReward());
                    again.Open(WinName.GuildBattleRewardPopUI, system.guildBattleInfo!.rewards);
                    again.Click("GuildBattleRewardPopUI/closeBtn");
                    again.WaitForClosed(WinName.GuildBattleRewardPopUI);
                    // Shown again after it was saved, it pays nothing twice.
                    again.Open(WinName.GuildBattleRewardPopUI, system.guildBattleInfo!.rewards);
                    Assert.Equal(owned + paid, Player.player.diamond.ownCount);
                }
            );
        });

    // The stage's end is the server's moment: a zone moved east neither spends the game's asks before it, nor one moved
    // west puts the ask off by hours after it; its countdown stays what it was.
    [Theory]
    [InlineData("+14")]
    [InlineData("-11")]
    public void A_battle_stage_ends_at_the_servers_moment_whatever_zone_the_machine_moves_to(string zone) =>
        Scenario.Run(game =>
        {
            var guilds = game.FoundGuild("Far Travellers", 2);
            var now = TimeUtil.GetUtcTimeNow();
            var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7 + 7);
            game.AdvanceClock(monday.AddHours(6) - now);
            Ask(game, GuildBattleServerState.Prepar);
            var end = TimeUtil.AsUtc(guilds.guildBattleInfo!.endTime);
            game.AdvanceClock(end - Time.UtcNow - TimeSpan.FromHours(10));
            var shown = PVPmainUI.GuildTimeLeft(guilds.guildBattleInfo.endTime, TimeUtil.GetServerTimeNow());

            game.ChangeZone(Zones.Of(zone));
            game.StepSeconds(6);
            Assert.Equal(
                (0, shown),
                (
                    guilds.requestNum,
                    PVPmainUI.GuildTimeLeft(guilds.guildBattleInfo.endTime, TimeUtil.GetServerTimeNow())
                )
            );
            game.AdvanceClock(end - Time.UtcNow + TimeSpan.FromSeconds(2));
            game.WaitUntil(() => guilds.guildBattleInfo?.state == GuildBattleServerState.Battle, 12, "the fight");
        });

    private static void Ask(
        GameDriver game,
        GuildBattleServerState stage,
        GuildBattleInfoState why = GuildBattleInfoState.None
    )
    {
        var guilds = GuildSystem.Instance;
        guilds.guildBattleInfo = null;
        guilds.GuildBattleInfo(why);
        game.WaitUntil(() => guilds.guildBattleInfo is not null, 10, "the battle's stage");
        Assert.Equal(stage, guilds.guildBattleInfo!.state);
    }
}
