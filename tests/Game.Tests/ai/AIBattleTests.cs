/*
 * Enters a real mission and checks how spawned AIs hurt the player and each other: weapon damage
 * against what the mission asks, the kill timer, seating in a car, and the reach of blasts. Each
 * test calls Enter first, which starts the battle and unfreezes it. Spawn then adds AIs through
 * the live registry at measured places on one line, so the difference between two "along" values
 * is the distance between two AIs. It needs the registry that Enter waits for.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Levels;

namespace Windage.Game.Tests;

/// <summary>What AIs do to each other and to the player in a running mission.</summary>
public class AIBattleTests
{
    private const int FirstMission = 100101;
    private const string Sedan = "101";

    [Fact]
    public void A_weak_gun_needs_a_head_shot_or_two_hits_and_a_gunman_kills_the_player_on_time() =>
        Scenario.Run(game =>
        {
            var story = Enter(game);
            var guard = Spawn(50, 0, item => (item.ID, item.type, item.killTime) = (3, AISubType.NormalAttacker, "2"));
            var bystander = Spawn(51, 2, item => item.camp = AIType.Neutral);
            var gun = CultivateSystem.Instance.weaponSystem.currentWeapon.GetDamage();
            // The mission's damage is set from the gun's own. With a gun of 100, 1.05 asks 105:
            // the head still takes a full 1, but the body takes 0.65, so two hits make 1.3 and
            // kill. At 120 the head drops to 0.65 as well. The neutral bystander takes 1
            // throughout, even in the leg.
            foreach (var (asked, head, body) in new[] { (1f, 1f, 1f), (1.05f, 1f, 0.65f), (1.2f, 0.65f, 0.65f) })
            {
                story.Mission.missionData.damage = (int)MathF.Round(gun * asked);
                Assert.Equal(
                    (head, body, 1),
                    (
                        guard.GetHurtDamage(HitMaterial.Head),
                        guard.GetHurtDamage(HitMaterial.Body),
                        bystander.GetHurtDamage(HitMaterial.Leg)
                    )
                );
            }

            var player = Player.player.role!;
            guard.AiCtrl.FightingCtrl!.Target = player;
            guard.AiCtrl.FightingCtrl.StartRunTimer();
            // The guard's killTime is "2", so the player must be alive after 1.9 seconds and dead
            // by 2.1.
            game.StepSeconds(1.9f);
            Assert.False(player.isDead);
            game.StepSeconds(0.2f);
            Assert.Equal((true, true, true), (player.isDead, story.battleEnd, player.AIowner == guard));
        });

    [Fact]
    public void Vehicles_seat_their_riders_and_blasts_reach_only_so_far() =>
        Scenario.Run(game =>
        {
            Enter(game);
            var car = (VehicleBase)Spawn(
                60,
                0,
                item =>
                {
                    (item.type, item.isVehicle, item.isSpecialModel, item.specialModel, item.isDriverGod) = (
                        AISubType.Car,
                        true,
                        true,
                        Sedan,
                        true
                    );
                    // Rider 61 is to sit at point 0. The entry with uid -1 concerns the player,
                    // who is looked for beside point 1 below.
                    item.unLoadNPCItems = [new() { uid = 61, pointIndex = 0 }, new() { uid = -1, pointIndex = 1 }];
                }
            );
            var driver = Spawn(61, 30, item => (item.isDriver, item.isCollisionExplosionGod) = (true, true));
            // The car stands at 0, so these two are 9 and 11 metres from its blast, one on each
            // side of its reach.
            var (near, far) = (Spawn(62, 9), Spawn(63, 11));
            game.Step(3);
            // Moving the car and running a frame first means the distance below holds just if the
            // player has followed it.
            car.aiView.Transform.Position += Vector3.Up * 0.1f;
            game.Step();
            var seats = ((VehicleTransform)car.aiView).LoadNpcPoints;
            // The driver's own record never set isDriverGod; it was set on the car's, so it must
            // have come from there.
            Assert.True(driver.aiView.Transform.Parent == seats[0] && driver.AiInfo.isDriverGod);
            Assert.Equal(0.85f, Vector3.Distance(seats[1].Position, Player.player.role!.Transform.Position), 0.01f);

            ((CarTransform)car.aiView).TrafficCollision(8);
            Assert.Equal((true, true, false, false), (car.isDead, near.isDead, far.isDead, driver.isDead));

            var bomber = Spawn(64, 15.9f, item => item.type = AISubType.FireBottleMan);
            var spared = Spawn(65, 21);
            // Repeats the predicted head hit until it is reckoned deadly; no real shot is fired.
            // The bomber stands at 15.9, so far at 11 is 4.9 metres away and is predicted dead
            // too, while spared at 21 is 5.1 away and keeps its full preHP.
            while (!bomber.PreChangeHp(HitMaterial.Head, null)) { }
            Assert.True(far.preHP <= 0 && spared.preHP == 1);
            game.StepSeconds(8);
        });

    private static BattlePVEController Enter(GameDriver game)
    {
        var story = BattlePVEController.Mode;
        story.EnterBattle(ChapterController.Instance.FindMission(FirstMission)!);
        // The player's role and the node's AIs appear some frames after entering, and the steps
        // below use the registry.
        game.WaitUntil(() => AIBattle.PlayerRole is not null && AIBattle.Registry is { CurrentNodeAIs.Count: > 0 });
        game.StepSeconds(2);
        EventCenter.Dispatch(ConstKey.StartTask);
        BattleController.Instance.GetCtrl<BattleTimerCtrl>()!.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        AIBattle.Registry!.UnFreezeAllAI();
        return story;
    }

    // Spawns an enemy so many metres along a line high above the mission, out of everyone else's reach.
    private static AIBase Spawn(int uid, float along, Action<AIItem>? adjust = null)
    {
        var registry = AIBattle.Registry!;
        // Needs a key AI in the registry to measure from, so Enter has to come first.
        var start = registry.GetAiByUID(ai => ai.AiInfo.isKey)!.AiInfo.createPoint + Vector3.Up * 40;
        var item = new AIItem
        {
            UID = uid,
            ID = 1,
            ordinaryModel = "11",
            createPoint = Util.ToDataString(start + Vector3.Right * along, '_'),
        };
        // Runs after the defaults are set, so a caller can override any of them, as the guard does
        // with ID 3.
        adjust?.Invoke(item);
        return registry.Spawn(item, registry.curNodeID);
    }
}
