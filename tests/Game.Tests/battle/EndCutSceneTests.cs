/*
 * Wins a level whose player has an EndCGName and checks that the cut-scene's animator appears
 * before the victory window opens, then restarts.
 */
using FrameWork;

namespace Windage.Game.Tests;

public class EndCutSceneTests
{
    [Fact]
    public void It_plays_between_the_win_and_the_victory_window() =>
        Scenario.Run(game =>
        {
            game.StartMission(
                levelYaml: """
                place: Miami
                stage: quay
                player: { EndCGName: kaichang }
                cast: { boss: { role: target, at: stand3, tree: Model_Idle } }
                """
            );
            game.Shoot(game.KeyTarget);

            game.WaitUntil(() => Scenes.FindComponents<AnimatorObject>().Any(), 20, "the cut-scene");
            game.StepSeconds(3);
            Assert.False(game.IsOpen(WinName.VictorySettlementUI));
            game.WaitUntil(() => game.IsOpen(WinName.VictorySettlementUI), 40, "the victory window");

            // Restarting after the scene must bring the player's role back active, or the next
            // fight would have no shooter.
            game.RestartBattle();
            game.BeginFight();
            Assert.True(Player.player.role!.Owner.IsActive);
        });
}
