using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Dev.Missions;

namespace Windage.Game.Tests.Coop;

/// <summary>
/// A player's shots decide a defence as much as a team-mate's: the first tier played by a newcomer's hand, and the
/// same defences with the player's bow idle, on the same seeds; and every tier sat out falls.
/// </summary>
public class CoopSquadShareTests
{
    private const int FirstTier = 3001;
    private static readonly int[] Seeds = [1, 2, 3];

    // Team-mates that drew faster than any hand took nearly every kill, and held the crystal as well without the player.
    [Fact]
    public void The_players_hand_kills_as_a_team_mate_does_and_the_crystal_needs_it()
    {
        var (ownKills, mateKills, held, heldAlone) = (0, 0, 0, 0);
        foreach (var seed in Seeds)
        {
            Scenario.Run(
                game =>
                {
                    var played = new CoopBot(game, Marksman.Person(seed)).Play(FirstTier);
                    (ownKills, mateKills, held) = (
                        ownKills + played.PlayerKills,
                        mateKills + played.MateKills,
                        held + played.CrystalPercent
                    );
                },
                new() { Seed = seed }
            );
            Scenario.Run(
                game =>
                {
                    var coop = game.EnterCoop(FirstTier);
                    game.WaitUntil(() => coop.IsResult, 900, "the team-mates' defence to end");
                    var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
                    heldAlone += Math.Max(0, (int)(100 * crystal.hp / crystal.MaxHp));
                },
                new() { Seed = seed }
            );
        }

        Assert.True(ownKills >= mateKills / 2, $"the player's {ownKills} kills beside two team-mates' {mateKills}");
        Assert.True(
            held - heldAlone >= 20 * Seeds.Length,
            $"the crystal kept {held} points in all with the player's shots and {heldAlone} without"
        );
    }

    // Two team-mates held the crystal by themselves, and the win paid its souls, milestones and a won battle on the
    // player's card to a player who never drew.
    [Theory]
    [InlineData(3001)]
    [InlineData(3002)]
    [InlineData(3003)]
    [InlineData(3004)]
    [InlineData(3005)]
    public void A_defence_that_the_player_sits_out_falls_and_pays_nothing(int level)
    {
        foreach (var seed in Seeds)
            Scenario.Run(
                game =>
                {
                    var coop = game.EnterCoop(level);
                    var (souls, won) = (Player.player.GVE_Soul, Player.player.gveWinCount);
                    game.WaitUntil(() => coop.IsResult, 900, "the team-mates' defence to end");
                    // The result task pays over a few frames.
                    game.StepSeconds(1);

                    var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
                    Assert.False(
                        coop.isWon,
                        $"level {level}, seed {seed}: won by the team-mates alone, the crystal at {100 * crystal.hp / crystal.MaxHp:0}%"
                    );
                    Assert.Equal((souls, won), (Player.player.GVE_Soul, Player.player.gveWinCount));
                },
                new() { Seed = seed }
            );
    }
}
