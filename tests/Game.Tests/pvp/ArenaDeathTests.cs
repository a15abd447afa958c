using FrameWork;
using FrameWork.Battle;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

public class ArenaDeathTests
{
    // The opponents leave the map at the result; a poison of theirs that ran on would kill the player after the match,
    // with a death camera flying to a poisoner that is no longer there.
    [Fact]
    public void A_poison_ends_with_its_match() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var player = Player.player.role!;
            var poisoner = arena.GetCtrl<BattlePVPAIController>()!.curAIList[0];
            var states = player.GetElement<SpecialStateElement>()!;
            arena.GetCtrl<BattlePVPTaskCtrl>()!.task!.timer!.remainTime = 0.5f;
            states.AddPoisonState(poisoner, 30, player.MaxHp * 10);
            game.WaitUntil(() => arena.IsResult, 5, "the match's time to run out");

            game.StepSeconds(3);
            Assert.False(player.isDead, "the player died of a poison after the match had ended");
            Assert.False(states.ContentState(SpecialStateID.Poison));
        });

    [Fact]
    public void A_killer_that_has_left_the_match_leaves_the_death_camera_where_the_player_stood() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var player = Player.player.role!;
            var bots = arena.GetCtrl<BattlePVPAIController>()!.curAIList;
            var killer = bots[0];
            // Taken off the map as the result takes the opponents, its shot still on the way.
            bots.Remove(killer);
            killer.UnloadView();
            var eye = player.camera.environCamera.camera.Transform.Position;

            player.Hurt(killer, HitMaterial.Body, new DamageArrow(killer, player.MaxHp * 10));
            game.StepSeconds(2);
            Assert.True(player.isDead);
            var camera = ((PVPPlayerRoleFunc)player.playerRoleFunc).GetDieCamera();
            Assert.True(camera.Owner.ActiveSelf, "the death camera shows");
            Assert.Equal(eye, camera.Transform.Position);
        });
}
