/*
 * Checks how the enemies of story levels are hurt, attack, ride, fly and crash. EnemyScenes.Start
 * begins a battle from cast lines or from a named scene and returns the cast in order, which the
 * tests index and cast to the class they need. They then step or wait, deal hits or deaths
 * directly or through game.Shoot, and read the state of the characters. Tests that play several
 * scenes in a loop leave the battle after each one, so that the next starts afresh.
 */
using FrameWork;
using FrameWork.Art;
using FrameWork.Battle.Gun;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev.Proving;

namespace Windage.Game.Tests;

[RunsLong]
public class StoryEnemyTests
{
    [Fact]
    public void Each_kind_takes_its_own_number_of_hits() =>
        Scenario.Run(game =>
        {
            // No hits means that the part stops every shot.
            (string Role, HitMaterial Part, int Hits)[] kinds =
            [
                ("cow", HitMaterial.Leg, 1),
                ("camel", HitMaterial.Body, 1),
                ("dog", HitMaterial.Body, 2),
                ("bear", HitMaterial.Body, 2),
                ("elephant", HitMaterial.Head, 4),
                ("eagle", HitMaterial.Body, 1),
                ("shark", HitMaterial.Body, 1),
                ("mummy", HitMaterial.Body, 0),
                ("mummy", HitMaterial.Head, 1),
                ("yeti", HitMaterial.Head, 2),
                ("werewolf", HitMaterial.Head, 2),
                ("reveller", HitMaterial.Body, 2),
                ("juggernaut", HitMaterial.Body, 0),
                ("juggernaut", HitMaterial.Head, 1),
                ("festiveTree", HitMaterial.Body, 2),
                ("snowman", HitMaterial.Head, 1),
                ("drone", HitMaterial.UAV, 1),
                ("wreckable", HitMaterial.Body, 1),
                ("runaway", HitMaterial.Body, 1),
                ("ammoTruck", HitMaterial.Body, 1),
            ];
            // The names are numbered because a role may appear twice, as the mummy does, and keys
            // have to differ. With tree None they do not act while they are being hit.
            var cast = EnemyScenes.Start(
                game,
                kinds.Select((kind, i) => $"n{i}: {{ role: {kind.Role}, at: stand3, tree: None }}")
            );
            var blocked = 0;
            EventCenter.Register<string>(ConstKey.Event_ArrowBeBlocked, _ => blocked++);

            foreach (var (ai, (role, part, hits)) in cast.Zip(kinds))
            {
                var box = ai.aiView.GetAllInChildren<HumanParticalBase>().First(box => box.hitMaterial == part);
                var (taken, promised) = (0, false);
                // Stops at death or after five hits. A part that stops shots therefore takes all
                // five, and the comparison below turns survival into 0.
                for (; taken < 5 && !ai.isDead; taken++)
                {
                    promised = ai.PreChangeHp(part, null);
                    ai.Hurt(null, box, null, Vector3.Zero);
                }
                // The role is put into both tuples so that a failure names the kind it concerns.
                Assert.Equal((role, hits), (role, ai.isDead ? taken : 0));
                // PreChangeHp foretells whether the coming hit kills, and its last answer must
                // agree with the outcome. Shootable figures are the exception: they die without
                // its saying so.
                Assert.Equal((role, ai.isDead && ai is not ShootableFigure), (role, promised));
            }
            // Two rows have parts that stop shots, the bodies of the mummy and the juggernaut, and
            // each takes five hits: 2 times 5 is 10.
            Assert.Equal(10, blocked);

            var snowman = cast.OfType<Snowman>().Single();
            // Kept from before the snowman is destroyed, to show that the restart brings back the
            // same view object and not a new one.
            var body = snowman.aiView;
            game.StepSeconds(7.5f);
            Assert.True(snowman.destroyed);
            game.RestartBattle();
            game.BeginFight();
            Assert.Same(body, AIBattle.Cast.OfType<Snowman>().Single().aiView);
        });

    [Fact]
    public void Boards_and_swordsmen_can_be_hit_only_at_the_right_time() =>
        Scenario.Run(game =>
        {
            var cast = EnemyScenes.Start(
                game,
                [
                    "board: { role: board, at: stand3 }",
                    "blade: { role: thug, type: KillerChina, at: stand8, tree: Model_Idle }",
                ]
            );
            var (board, blade) = ((Bazi)cast[0], cast[1]);
            game.WaitUntil(() => board.isShow, 5, "the board to turn");
            game.WaitUntil(() => !board.isShow, 5, "the board to turn away");
            // Dealt while the board is turned away, when a hit that would otherwise be deadly must
            // do nothing.
            board.Hurt(1, null, null, Vector3.Zero);
            Assert.False(board.isDead);
            // Waits for a second showing, which also proves that the ignored hit did not stop the
            // board from turning.
            game.WaitUntil(() => board.isShow, 5, "its second showing");
            game.Shoot(board);
            game.WaitUntil(() => board.isDead, 2, "it to fall");

            // With IsDefined set he dodges a shot to the body. Once it is cleared below, an
            // ordinary shot kills him.
            blade.AiCtrl.FightingCtrl!.IsDefined = true;
            game.StepSeconds(2);
            game.Shoot(blade, HitMaterial.Body);
            game.WaitUntil(
                () => blade.AiCtrl.AnimCtrl.IsPlayingAnimFullName.EndsWith("SB", StringComparison.Ordinal),
                2,
                "the dodge"
            );
            // The foretold health must be untouched as well as the real one, or he would count as
            // doomed after a dodge.
            Assert.Equal((1, 1), (blade.hp, blade.preHP));
            blade.AiCtrl.FightingCtrl.IsDefined = false;
            game.StepSeconds(2);
            game.Shoot(blade);
            game.WaitUntil(() => blade.isDead, 2, "his death");
        });

    [Fact]
    public void Attackers_kill_whom_they_are_left_to_reach() =>
        Scenario.Run(game =>
        {
            foreach (var scene in new[] { "eagle", "shark", "drone", "rocket", "sniper", "fighter", "dog", "elephant" })
            {
                var cast = EnemyScenes.Start(game, scene);
                // The prey is the second in the cast if he is a friend, and otherwise the player,
                // so a scene used here needs at least two characters.
                IBiology prey = cast[1].AiInfo.aiType == AIType.Friend ? cast[1] : Player.player.role!;
                game.WaitUntil(() => prey.isDead, 40, $"the {scene} to kill");
                game.LeaveBattle();
            }
        });

    [Fact]
    public void A_vehicle_moves_until_its_driver_dies_and_crashes_once_with_all_aboard() =>
        Scenario.Run(game =>
        {
            foreach (var scene in new[] { "car", "tram", "boat", "jetski", "helicopter", "strafer", "fighter" })
            {
                var vehicle = (VehicleBase)EnemyScenes.Start(game, scene)[0];
                // Movement is read from the first child of the view, since that is the part whose
                // position is checked again after the crash.
                var body = vehicle.aiView.Transform.Children[0];
                var start = body.Position;
                game.WaitUntil(() => Vector3.Distance(body.Position, start) > 4, 6, $"the {scene} to move");

                // Called on the driver and not on the vehicle: the wreck and the deaths of the
                // riders must follow from his death.
                vehicle.driver!.BeDead();
                game.StepSeconds(8);

                // A wrecked vehicle is not a dead character, so isDead stays false. The scene's
                // name is the message on failure.
                Assert.True(vehicle.IsWrecked && !vehicle.isDead, scene);
                Assert.All(vehicle.beLoadedNpc, rider => Assert.True(rider.isDead));
                // An animated flyer must have dropped at least 5 from its starting height. The
                // others need only end between -3 and 12, which catches one that sinks through the
                // ground or flies off.
                Assert.InRange(body.Position.Y, -3, vehicle is AnimationContainer ? start.Y - 5 : 12);
                // In the car the dead must stay inside the body and not be left behind on the
                // road.
                if (scene == "car")
                    Assert.All(vehicle.beLoadedNpc, rider => Assert.True(rider.aiView.Transform.IsWithin(body)));
                game.LeaveBattle();
            }
        });

    [Fact]
    public void A_driver_can_be_shot_through_his_window() =>
        Scenario.Run(game =>
        {
            var car = (Car)
                EnemyScenes.Start(
                    game,
                    [
                        "it: { role: car, look: Sedan, at: patrol1+4/0, face: player, riders: [pilot] }",
                        "pilot: { role: thug }",
                    ]
                )[0];
            // The shot is aimed at the driver inside, so the crash comes about only if it gets
            // past the car around him.
            game.Shoot(car.driver!);
            game.WaitUntil(() => car.IsWrecked, 3, "the crash");
        });

    [Fact]
    public void Bikes_are_boarded_carriages_trail_and_a_glider_drifts_off() =>
        Scenario.Run(game =>
        {
            var cast = EnemyScenes.Start(
                game,
                [
                    "bike: { role: motorbike, at: stand3+1/0 }",
                    "rider: { role: biker, route: [stand3: LoadNPC bike] }",
                    "train: { role: tram, look: Subway, route: road3..5 }",
                    "flier: { role: thug, at: stand6, tree: Model_Idle, backProp: HuaXiangSan }",
                ]
            );
            // The cast follows the order of the lines: the bike at 0, its rider at 1, the train at
            // 2 and the man with the glider at 3.
            var (bike, glider) = ((IndiaMoto)cast[0], cast[3].aiView.GetInChildren<HuaXiangSan>()!);
            // Boarding is done when his tree has become Model_Biker. Killing him before that would
            // not touch the bike.
            game.WaitUntil(
                () => cast[1].AiCtrl.BehavCtrl.BtInfo!.BtName == BehaviorName.Model_Biker,
                5,
                "him to mount"
            );

            cast[1].BeDead();
            cast[3].BeDead();
            game.StepSeconds(4);

            // The bike goes to the state Die without being counted as dead.
            Assert.Equal((AIState.Die, false), (bike.state, bike.isDead));
            // The bike lies on its side: an upright one would have an up axis with a Y of 1, and
            // 0.3 means a tilt of more than 72 degrees.
            Assert.InRange(bike.aiView.intact!.Transform.Up.Y, -0.3f, 0.3f);
            // The glider comes apart: its StayItem remains on the body, while the rest must have
            // drifted more than 5 away.
            Assert.True(glider.StayItem.Transform.IsWithin(cast[3].aiView.Transform));
            Assert.True(Vector3.Distance(glider.Transform.Position, cast[3].aiView.Transform.Position) > 5);
            var cars = cast[2].aiView.GetInChildren<SubWayPart>()!.Transform.Children;
            Assert.Equal(20, Vector3.Distance(cars[0].Position, cars[1].Position), 0.01f);
        });

    [Fact]
    public void An_airliner_falls_when_its_fourth_engine_is_hit() =>
        Scenario.Run(game =>
        {
            var plane = EnemyScenes.Start(game, "airliner")[0];
            var height = plane.aiView.Transform.Position.Y;

            foreach (var engine in plane.aiView.GetAllInChildren<AircraftEngine>())
            {
                // Checked before each hit, so the plane must outlive the loss of all engines but
                // the last.
                Assert.False(plane.isDead);
                engine.OnHit(new Bullet(null, 1, Vector3.UnitZ, WeaponType.CompositeArch), default);
            }
            // Time for the fall, which must have taken it more than 5 below the height noted
            // before the hits.
            game.StepSeconds(2);

            Assert.True(plane.isDead && plane.aiView.Transform.Position.Y < height - 5);
        });

    [Fact]
    public void A_rider_gets_off_to_fight_when_his_pillion_is_shot() =>
        Scenario.Run(game =>
        {
            var cast = EnemyScenes.Start(game, "bike");
            var (bike, rider) = ((IndiaMoto)cast[0], cast[1]);
            game.StepSeconds(1);

            // Index 2 is the pillion. The rider at 1 is not touched, and yet he must leave the
            // bike.
            cast[2].BeDead();
            game.StepSeconds(1.3f);

            Assert.Null(bike.driver);
            Assert.Equal(BehaviorName.Model_Attacker_Attack, rider.AiCtrl.BehavCtrl.BtInfo!.BtName);
            // The lower limit shows that he is no longer on the bike, the upper one that he has
            // stepped off beside it.
            Assert.InRange(
                Vector3.Distance(rider.aiView.Transform.Position, bike.aiView.Transform.Position),
                0.5f,
                1.2f
            );
        });

    [Fact]
    public void Every_route_through_the_air_reaches_its_end_and_runs_its_events() =>
        Scenario.Run(game =>
        {
            string[] trees =
            [
                "Model_Fly",
                "Model_ParachuteFly",
                "Model_ParagliderFly",
                "Model_ZipLineFly",
                "Model_PipelineGlideMove",
                "PickupRouteMove",
                "HelicopterRouteMoveIdle",
                "HelicopterPatral",
            ];
            // A turn limit of 0, and a route of one point, must not hang.
            var cast = EnemyScenes.Start(
                game,
                [
                    .. trees.Select(tree =>
                        $"{tree}: {{ role: helicopter, tree: {tree}, defaultBTParams: 0, route: [air2, air3: wait 1, air4: signal E1] }}"
                    ),
                    "lone: { role: helicopter, tree: HelicopterPatral, route: [air3] }",
                ]
            );
            var arrived = 0;
            // Registered before the waiting starts. The eight routes built from the list end with
            // this signal, while the lone one has none and is there just to be run.
            EventCenter.Register("E1", () => arrived++);

            game.WaitUntil(() => arrived == trees.Length, 60, "all to arrive");

            // Those eight share a route, so the last point of the first of them serves for all.
            // Take leaves out the lone helicopter, which ends elsewhere.
            var end = cast[0].AiInfo.patrolPoints![^1].pos;
            Assert.All(
                cast.Take(trees.Length),
                ai => Assert.InRange(Vector3.Distance(ai.aiView.Transform.Position, end), 0, 0.1f)
            );
        });

    [Fact]
    public void Eight_rifles_fire_eight_tracers_but_only_five_are_heard() =>
        Scenario.Run(game =>
        {
            var guard = (HumanAttacker)
                EnemyScenes.Start(game, ["it: { role: guard, at: stand3, tree: Model_Idle }"])[0];
            guard.AiCtrl.FightingCtrl!.Target = Player.player.role;

            // The eight shots are fired with no step in between, so their sounds fall together and
            // meet the limit of five. The tracers have no such limit.
            for (var shot = 0; shot < 8; shot++)
                guard.EnemyWeapon!.Fire(guard);

            Assert.Equal(
                8,
                AIBattle.Effects!.battleEffect.Count(effect =>
                    effect.Owner.Name.StartsWith(nameof(EffectName.Zidan_NPC), StringComparison.Ordinal)
                )
            );
            Assert.Equal(5, AIWeaponAK47FireAudio.FireAudioCount);
            game.StepSeconds(0.7f);
            // The count has to fall back to 0 after the sounds, or later shots would stay silent.
            Assert.Equal(0, AIWeaponAK47FireAudio.FireAudioCount);
        });
}
