using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Dev.Missions;

namespace Windage.Game.Tests.Coop;

/// <summary>
/// A player's shots decide a defence as much as a team-mate's: the first tier played by a newcomer's hand, and the
/// same defences with the player's bow idle, on the same seeds.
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
}
