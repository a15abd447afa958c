/*
 * Plays whole arena matches to see that worn runes act on real hits. Each test boots the game,
 * puts a rune on the player, enters the arena and then deals damage by calling Hurt directly, with
 * a living bot as shooter or target. The rune has to be worn before EnterArena, because it is the
 * match that turns worn runes into effects.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.BattleSeal;

namespace Windage.Game.Tests.Pvp;

public class ArenaRuneMatchTests
{
    [Fact]
    public void The_players_worn_runes_block_and_flash_in_a_match_and_every_bot_wears_its_suits_runes() =>
        Scenario.Run(game =>
        {
            // A rune sure to block, worn in the first slot before the match.
            var sure = new SealInfo
            {
                ID = 9001,
                shapeType = ShapeType.First,
                battleSeal = "Seal_BlockCore|Seal_BlockAttack",
                attrributes = [1.1f, 0],
            };
            // Boot comes first so that the rune is put into the inventory of the running game.
            game.Boot();
            CultivateSystem.Instance.sealSystem.Equip(sure, false);
            var arena = game.EnterArena();
            var player = Player.player.role!;
            var blocks = 0;
            // The event is raised for whichever role blocks, so blocks by bots are left out of the
            // count.
            void OnBlock(IRole role) => blocks += role == player ? 1 : 0;
            EventCenter.Register<IRole>(ConstKey.Event_PVP_BlockSuccess, OnBlock);

            var bot = arena.GetCtrl<BattlePVPAIController>()!.curAIList.First(ai => !ai.isDead);
            player.Hurt(bot, HitMaterial.Body, new DamageArrow(bot, 1));
            EventCenter.Unregister<IRole>(ConstKey.Event_PVP_BlockSuccess, OnBlock);

            Assert.Equal(1, blocks);
            // The second effect of the rune becomes active through the block made by the first.
            Assert.True(player.GetElement<SealElement>()!.GetSeal<Seal_BlockAttack>()!.TriggerEffect);
            Assert.Contains(
                player.camera.Transform.Children,
                child => child.Owner.Name.StartsWith(RuneLooks.BlockMark)
            );
            foreach (var rival in arena.GetCtrl<BattlePVPAIController>()!.curAIList)
                Assert.NotEmpty(rival.GetElement<SealElement>()!.sealBases);
        });

    [Fact]
    public void A_head_shot_kill_in_a_match_heals_the_player_who_wears_the_blood_rune() =>
        Scenario.Run(game =>
        {
            game.Boot();
            var blood = CultivateSystem.Instance.sealSystem.GetSealInfo(606)!.GetObjDirect(true, true);
            var arena = game.EnterArena();
            var player = Player.player.role!;
            // Health has to be below its maximum by more than the heal, or the cap would hide part
            // of it.
            player.ChangeHp(150);
            var hurt = player.hp;

            var bot = arena.GetCtrl<BattlePVPAIController>()!.curAIList.First(ai => !ai.isDead);
            // The damage is far above a bot's health, so this one head shot is sure to kill.
            bot.Hurt(player, HitMaterial.Head, new DamageArrow(player, 100000));

            Assert.True(bot.isDead);
            // A heal of 30 % of the health, give or take the rounding to whole points.
            Assert.InRange(
                player.hp - hurt,
                blood.attrributes[0] * player.MaxHp - 2,
                blood.attrributes[0] * player.MaxHp + 1
            );
        });
}
