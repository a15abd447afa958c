/*
 * Checks the fighting rules of single AI kinds on a test street: kill timers, aiming, bosses,
 * shields, armour, vehicles and tanks. Each test builds an AIYard inside a running game, spawns
 * AIs there, then shoots them or calls their controllers directly and steps the game to let the
 * effects play out. Where a test calls PreChangeHp, it asks whether a coming hit would kill, and
 * the answer is held against what the real shot does. Events are counted through EventCenter
 * handlers registered inside the test.
 */
using FrameWork;
using FrameWork.Levels;
using Game.Monster.AI;
using Windage.Dev.Proving;

namespace Windage.Game.Tests;

public class AIFightTests
{
    private static Vector3 Street => AIYard.Street;

    [Fact]
    public void The_kill_timer_runs_its_full_time_for_each_target() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            // killTime is text: "2" is a timer of two seconds, while the gunman given "-1" must
            // not kill at all.
            AIBase Gunman(string killTime) =>
                yard.Spawn(
                    "Guard",
                    Street,
                    item => (item.ID, item.type, item.killTime) = (3, AISubType.Killer, killTime)
                );
            AIBase Bystander(AIType side, float x) =>
                yard.Spawn("Clerk", Street + Vector3.Right * x, item => item.camp = side);
            void Attack(AIBase gunman, AIBase target)
            {
                // The target has to be set before the timer starts, since the timer is started for
                // whoever is the target then.
                gunman.AiCtrl.FightingCtrl!.Target = target;
                gunman.AiCtrl.FightingCtrl.StartRunTimer();
            }
            var (killer, harmless) = (Gunman("2"), Gunman("-1"));
            var (first, second, neutral) = (
                Bystander(AIType.Friend, 3),
                Bystander(AIType.Friend, 6),
                Bystander(AIType.Neutral, 9)
            );

            Attack(harmless, first);
            Attack(killer, first);
            game.StepSeconds(1.5f);
            // Changing target starts the two seconds afresh. Had the 1.5 already spent on the
            // first counted, the second would die half a second after the thaw.
            Attack(killer, second);
            // Time spent frozen must not count either: after 3 frozen seconds, 1.8 more leave the
            // second alive, and the next 0.4 bring the total to 2.2 and kill him.
            killer.Freeze();
            game.StepSeconds(3);
            killer.UnFreeze();
            game.StepSeconds(1.8f);
            Assert.False(first.isDead || second.isDead);
            game.StepSeconds(0.4f);
            // The first is still alive although the harmless gunman has had him as target for 6.7
            // seconds.
            Assert.True(second.isDead && second.BeHeadShot && !first.isDead);
            Assert.Same(killer, second.killerAI);

            // A neutral target does not get the two seconds; he is dead within 0.2.
            Attack(killer, neutral);
            game.StepSeconds(0.2f);
            Assert.True(neutral.isDead);

            // Killing the gunman right after his timer starts must cancel it, so the first
            // outlives the three seconds.
            Attack(killer, first);
            killer.BeDead();
            game.StepSeconds(3);
            Assert.False(first.isDead);
        });

    [Fact]
    public void A_gunman_points_his_barrel_at_a_target_above_him() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            // The target is 20 up and about 32 away along the ground, so a barrel held level would
            // miss the allowed 6 degrees by far, at roughly 30.
            var target = yard.Spawn("Clerk", Street + new Vector3(30, 20, 10));
            var gunman = (HumanAttacker)
                yard.Spawn(
                    "Guard",
                    Street,
                    item =>
                        (item.ID, item.type, item.isTakeOutWeapon, item.idleAnim.animName) = (
                            3,
                            AISubType.NormalAttacker,
                            true,
                            "Shot_Assault_Aim"
                        )
                );
            gunman.AiCtrl.FightingCtrl!.Target = target;
            gunman.AiCtrl.FightingCtrl.RegistRotation();
            game.StepSeconds(2);
            var gun = gunman.EnemyWeapon!.Transform;
            // The angle is measured from the gun itself and not from the man, so his arms must be
            // raised and not just his body turned.
            Assert.InRange(Vectors.Angle(gun.Forward, target.aiView.Transform.Position - gun.Position), 0, 6);
        });

    [Fact]
    public void Bosses_and_summoners_keep_their_own_rules() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            // With 10 hp and 2 damage a hit, the boss falls to the fifth hit. The values go
            // straight onto the record before the boss is built from it.
            var boss = (AIBoss)
                yard.Spawn(
                    "Colonel",
                    Street,
                    create: record =>
                    {
                        (record.hp, record.damage) = (10, 2);
                        return new AIBoss(record, null);
                    }
                );
            // While the shield value is 1, neither the real shot nor the predicted one may cost
            // him anything, so hp and preHP both stay at 10.
            boss.OnShieldValueChange(1);
            yard.Shoot(boss, Yard.Head);
            Assert.False(boss.PreChangeHp(HitMaterial.Head, null));
            Assert.Equal((10, 10), (boss.hp, boss.preHP));
            boss.OnShieldValueChange(0);
            for (var hit = 1; hit <= 5; hit++)
            {
                // The prediction is asked before each shot and must turn true on the same hit that
                // kills: 8, 6, 4 and 2 are left, then 0.
                Assert.Equal(hit == 5, boss.PreChangeHp(HitMaterial.Head, null));
                yard.Shoot(boss, Yard.Head);
                Assert.Equal(hit == 5, boss.isDead);
            }

            // Just the type is set here, and it is enough to make him last three hits.
            var kravok = yard.Spawn("Boss", Street, item => item.type = AISubType.KravokBoss);
            for (var hit = 1; hit <= 3; hit++)
            {
                yard.Shoot(kravok, Yard.Chest);
                Assert.Equal(hit == 3, kravok.isDead);
            }

            var summoner = (AISummonerBase)
                yard.Spawn("Fixer", Street, create: record => new AISummonerBase(record, null));
            AIBase[] summons = [yard.Spawn("Thug", Street), yard.Spawn("Thug", Street)];
            summoner.curSummons.AddRange(summons);
            List<AIBase> dead = [];
            // Registered after the boss and kravok have died, so that their deaths do not enter
            // the list.
            EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, (ai, _, _) => dead.Add(ai));
            summons[0].BeDead();
            summoner.BeDead();
            // The order matters: the summoner's death is told first and then that of the summon
            // still alive. The one who died earlier is not reported again.
            Assert.Equal([summons[0], summoner, summons[1]], dead);
        });

    [Fact]
    public void Armour_and_shields_turn_hits_until_they_give() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            List<float> shield = [];
            var blocked = 0;
            EventCenter.Register<AIBase, float>(ConstKey.Event_ShieldValueChange, (_, value) => shield.Add(value));
            EventCenter.Register<string>(ConstKey.Event_ArrowBeBlocked, _ => blocked++);

            // The captain's shield takes three hits, whatever they strike, and each flashes the colour of the points
            // left; a second hit during the shielding clip spends a point but shows nothing new.
            var captain = (Boss_Grulth)
                yard.Spawn("Grulth", Street, item => (item.ID, item.type) = (301, AISubType.Boss_Grulth));
            // Reads the look's own switch, whatever its parents' state. The look must exist under
            // the view, or the lookup has nothing to read.
            bool Lit(string look) => captain.aiView.Transform.FindDescendant(look)!.Owner.ActiveSelf;
            yard.Shoot(captain, Yard.Head);
            yard.Shoot(captain, Yard.Chest);
            Assert.Equal((true, false, 3f), (Lit("haidao_dun_lan"), Lit("haidao_dun_huang"), captain.currentHp));
            // Two seconds let the shielding clip end, so that the next hit may show its colour
            // again.
            game.StepSeconds(2);
            yard.Shoot(captain, Yard.Chest);
            Assert.Equal((true, 3f), (Lit("haidao_dun_hong"), captain.currentHp));
            // All three hits were told, including the one that changed no colour, and none of them
            // touched his three health points.
            Assert.Equal([2f, 1f, 0f], shield);
            // With the shield spent, each hit takes one of the three points, leaving 2, 1 and then
            // 0. The wait comes before the shot so that the clip of the last hit is over.
            for (var hit = 1; hit <= 3; hit++)
            {
                game.StepSeconds(2);
                yard.Shoot(captain, Yard.Chest);
                Assert.Equal((3f - hit, hit == 3), (captain.currentHp, captain.isDead));
            }

            // Plate stops all but a head shot, and says so.
            var plated = yard.Spawn("Juggernaut", Street, create: record => new ImmuneBase(record, null));
            yard.Shoot(plated, Yard.Chest);
            // The counter has been listening since before the captain was shot, so 1 also proves
            // that his shield does not report hits as blocked.
            Assert.Equal((1, 1f, false), (blocked, plated.hp, plated.PreChangeHp(HitMaterial.Body, null)));
            yard.Shoot(plated, Yard.Head);
            Assert.True(plated.isDead);
        });

    [Fact]
    public void The_saboteur_turns_up_elsewhere_after_each_of_his_first_two_wounds() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            // His record would have him die at the first hit; he takes three all the same.
            var boss = (Boss04)yard.Spawn("Saboteur", Street, item => (item.ID, item.type) = (1, AISubType.Boss04));
            var places = boss.Boss04MonoConfig!;
            Vector3[] spawns = [places.left.spawnPos, places.center.spawnPos, places.right.spawnPos];
            // The index is -1 unless he stands exactly on one of the three spots. He was spawned
            // at Street, yet must begin at the left or right one, never in the centre.
            List<int> visited = [Array.IndexOf(spawns, boss.aiView.Transform.Position)];
            Assert.Contains(visited[0], new[] { 0, 2 });
            for (var hit = 1; hit <= 2; hit++)
            {
                Assert.False(boss.PreChangeHp(HitMaterial.Head, null));
                yard.Shoot(boss, Yard.Chest);
                // Gives him time to vanish and come back before his place is read.
                game.StepSeconds(3);
                visited.Add(Array.IndexOf(spawns, boss.aiView.Transform.Position));
                Assert.Equal((3f - hit, false), (boss.hp, boss.isDead));
            }
            // Sorting drops the order of the visits, so 0, 2, 1 and 2, 1, 0 both pass, but a place
            // used twice or a -1 fails.
            Assert.Equal([0, 1, 2], visited.Order());
            Assert.True(boss.PreChangeHp(HitMaterial.Head, null));
            yard.Shoot(boss, Yard.Chest);
            Assert.True(boss.isDead);
        });

    [Fact]
    public void Armour_statues_shrug_off_shots_and_fight_once_woken() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            var blocked = 0;
            EventCenter.Register<string>(ConstKey.Event_ArrowBeBlocked, _ => blocked++);
            // The big statue starts about 2.2 metres from here, so ending within 0.6 of it shows
            // that it has moved to its patrol point.
            var landing = Street + new Vector3(3, 0, 2);
            var small = (Armour)yard.Spawn("Mummy", Street, create: record => new Armour(record, null));
            var big = (ArmourBig)
                yard.Spawn(
                    "Mummy",
                    Street + Vector3.Right * 2,
                    item => item.patrolPoint = [FrameWork.Util.ToDataString(landing, '_')],
                    record => new ArmourBig(record, null)
                );
            foreach (var statue in new Armour[] { small, big })
            {
                yard.Shoot(statue, Yard.Head);
                Assert.False(statue.PreChangeHp(HitMaterial.Head, null));
                statue.Active();
                // Waking takes time: Active only begins it, and isActive is still false on return.
                // It is checked again after three seconds.
                Assert.False(statue.isActive);
            }
            game.StepSeconds(3);
            foreach (var statue in new Armour[] { small, big })
                Assert.Equal(
                    (1f, false, true, BehaviorName.Model_Special_Melee_Attack),
                    (statue.hp, statue.isDead, statue.isActive, statue.AiCtrl.BehavCtrl.BtInfo!.BtName)
                );
            // One blocked shot for each statue, fired while they were asleep.
            Assert.Equal(2, blocked);
            Assert.InRange(Vector3.Distance(big.aiView.Transform.Position, landing), 0, 0.6f);
        });

    [Fact]
    public void Passengers_get_off_or_share_the_drivers_fate() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            (VehicleBase Vehicle, AIBase[] Riders) Crewed(
                string look,
                Vector3 at,
                Func<FrameWork.AIInfo, AIBase> create
            )
            {
                var vehicle = (VehicleBase)yard.Spawn(look, at, create: create);
                // The riders all spawn on the street, wherever the vehicle is, and are seated one
                // by one below. Seat 0 holds the driver and seat 2 the key rider, the one who
                // later gets off the car.
                AIBase[] riders =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(seat =>
                            yard.Spawn(
                                "Guard",
                                Street,
                                item =>
                                    (item.isDriver, item.isKey, item.idleAnim.animName) = (
                                        seat == 0,
                                        seat == 2,
                                        "Drive_Car"
                                    )
                            )
                        ),
                ];
                for (var seat = 0; seat < riders.Length; seat++)
                    vehicle.LoadNPC(riders[seat], seat);
                return (vehicle, riders);
            }

            var (car, riders) = Crewed("Sedan", Street, record => new VehicleBase(record, null));
            game.Step(2);
            car.AiCtrl.MoveCtrl.SetSpeed(5);
            car.AiCtrl.MoveCtrl.MoveTo(Street + Vector3.Right * 20, 0.5f);
            ((CarTransform)car.aiView).ChangeAnimationState(isMove: true);
            // Twenty metres at speed 5 take about four seconds; the wait ends by arrival and not
            // by the clock.
            game.WaitUntil(() => car.AiCtrl.MoveCtrl.IsMoveEnd(0.1f));
            // The bounds are world X and not distances from Street, so they depend on where Street
            // lies.
            Assert.All(riders, rider => Assert.InRange(rider.aiView.Transform.Position.X, 17, 22));

            // He dies before the unloading and must stay in the car, while the living rider given
            // an unload point leaves it.
            riders[1].BeDead();
            (riders[2].AiInfo.unloadPoint, riders[2].AiInfo.btAfterUnload) = (
                "20_0_-17*0_90_0",
                BehaviorName.Model_Idle
            );
            car.UnloadNpc();
            game.Step(3);
            // The driver and the dead man are still aboard, in seat order.
            Assert.Equal(riders[..2], car.beLoadedNpc);
            Assert.Equal(BehaviorName.Model_Idle, riders[2].AiCtrl.BehavCtrl.BtInfo!.BtName);
            // The driver's death reaches those still seated; the passenger who got off before it
            // is spared.
            riders[0].BeDead();
            Assert.False(riders[2].isDead);

            var (helicopter, crew) = Crewed(
                "Helicopter",
                Street + new Vector3(-30, 15, 0),
                record => new Helicopter(record, null)
            );
            // Once the pilot is predicted dead, JudgeLaterArrow must answer true even with no
            // arrow or target given.
            crew[0].PreChangeHp(1);
            Assert.True(crew[0].JudgeLaterArrow(null!, null!));
            crew[0].BeDead();
            // The pilot's real death takes the whole crew with him, and the helicopter then drops
            // from 15 to below 4 and shows its debris.
            Assert.All(crew, rider => Assert.True(rider.isDead));
            game.StepSeconds(8);
            Assert.True(helicopter.aiView.debris!.IsActive && helicopter.aiView.Transform.Position.Y < 4);
        });

    [Fact]
    public void A_tank_without_tracks_warns_before_it_fires_and_a_dead_one_does_neither() =>
        Scenario.Run(game =>
        {
            var yard = new AIYard();
            List<AIBase> warnings = [];
            EventCenter.Register<AIBase, GrenadeName, float>(
                ConstKey.Event_WillThrowGrenade,
                (ai, _, _) => warnings.Add(ai)
            );
            AIBase[] tanks =
            [
                yard.Spawn("Tank", Street, item => item.type = AISubType.Tank),
                yard.Spawn("Tank", Street + Vector3.Right * 12, item => item.type = AISubType.Tank),
            ];
            // The event names no tank, so it is not aimed at one of the two. Three of them bring
            // hp from 1 to 0.2, compared with a tolerance because the value is a float.
            for (var hit = 0; hit < 3; hit++)
                EventCenter.Dispatch(ConstKey.Event_TankTracksBomb);
            Assert.Equal(0.2f, tanks[0].hp, 0.001f);
            // Killed after losing its tracks but before it can warn, so its pending attack must be
            // dropped.
            tanks[1].BeDead();
            game.StepSeconds(6.5f);
            // Demands exactly one warning in the 6.5 seconds, and that it came from the living
            // tank.
            Assert.Same(tanks[0], Assert.Single(warnings));
        });
}
