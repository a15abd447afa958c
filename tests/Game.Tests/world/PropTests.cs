/*
 * Plays props out in running fights. Each test describes its props and people to PropRange in a
 * short text, then reads them back by position through the static Props and Cast, so the order in
 * the text is the order of the indexes. Listen collects the events that props send out, and deaths
 * are read from the cast. Many tests then restart the battle, and RestartBattle must be followed
 * by BeginFight before the new fight is judged.
 */
using FrameWork;
using FrameWork.Levels;
using Windage.Dev.Proving;
using static Windage.Dev.Proving.PropRange;

namespace Windage.Game.Tests.World;

public sealed class PropTests
{
    /// <summary>
    /// One list serves all the ids, so it shows the order between different events as well as their
    /// number. It goes on filling after it is returned, and holds nothing sent before the call.
    /// </summary>
    private static List<string> Listen(params string[] events)
    {
        List<string> heard = [];
        foreach (var id in events)
            EventCenter.Register(id, () => heard.Add(id));
        return heard;
    }

    /// <summary>
    /// Demands exactly this one way of being killed; a second recorded way, or none at all, fails.
    /// </summary>
    private static void AssertKilledByTheWorld(AIBase ai) =>
        Assert.Equal([KillWay.Environmentalkiller], ai.BeKilledWays?.Select(way => way.killWay));

    [Fact]
    public void A_barrel_sets_off_its_neighbour_which_kills_a_guard_and_a_restart_puts_both_back() =>
        Scenario.Run(game =>
        {
            // Offsets are measured from stand8. The far barrel, 5 from the one shot, stays whole,
            // while the near guard stands 6 from it but only 3 from its neighbour: his death has
            // to come from the second blast.
            var range = new PropRange(
                game,
                "a: { kind: Can, at: stand8 }, b: { kind: Can, at: stand8+3/0 }, far: { kind: Can, at: stand8-5/0 }",
                $"near: {{ {Dummy}, at: stand8+6/0 }}, clear: {{ {Dummy}, at: stand8-4.3/1 }}"
            );
            var broken = Listen(ConstKey.Event_PropsBroken);
            range.Shoot(Props[0]);

            Assert.Equal([true, true, false], Props.Select(prop => prop.Require<Can>().haveExplode));
            // One break for each of the two barrels that went off, and none for the far one.
            Assert.Equal(2, broken.Count);
            AssertKilledByTheWorld(Cast[0]);
            Assert.False(Cast[1].isDead);

            game.RestartBattle();
            game.BeginFight();
            // Looked up afresh, since the restart may have replaced the barrels found before it.
            Assert.Equal([true, true, true], Scenes.FindComponents<Can>().Select(can => can.complete.IsActive));
        });

    [Fact]
    public void Timed_and_carried_bombs_go_off_once_and_nothing_of_them_outlives_a_restart() =>
        Scenario.Run(game =>
        {
            var range = new PropRange(
                game,
                "remote: { kind: Bomb, at: stand5 }, clock: { kind: TimerMine, at: stand8, parameter1: 20_3 }, can: { kind: Can, at: stand8+2/0 }"
            );
            var broken = Listen(ConstKey.Event_PropsBroken);
            // Neither a shot nor an effect name that it does not know may set off the remote bomb,
            // so nothing has been heard yet.
            range.Shoot(Props[0]);
            Props[0].Require<BombObject>().Bomb("NoSuchEffect");
            Assert.Empty(broken);

            game.WaitUntil(() => broken.Count > 0, 25);
            // Two breaks at once: the clock's own, and that of the can 2 away from it.
            Assert.Equal(2, broken.Count);

            var carried = Ahead<NPCBomb>("AIGoods/Held/NPCBomb", 2);
            // Asked twice, the carried bomb counts once. The event then sets off the remote one,
            // so the total goes from 2 to 3 to 4.
            carried.Explode(null, default);
            carried.Explode(null, default);
            EventCenter.Dispatch(ConstKey.Event_DetonateBombs);
            Assert.Equal(4, broken.Count);

            game.RestartBattle();
            game.BeginFight();
            Assert.False(Player.player.role!.isDead);
            // The bombs and the can that went off are all back, and the carried bomb has added
            // nothing to the props.
            Assert.Equal(3, Props.Count);
        });

    [Fact]
    public void Whatever_is_shot_down_crushes_the_guard_under_it() =>
        Scenario.Run(game =>
        {
            foreach (
                var kind in new[]
                {
                    "GuangGaoPai",
                    "DropBox",
                    "Chandelier",
                    "AudioBox",
                    "DianFengShan",
                    "DaoTree",
                    "PropTree",
                    "PropTree, parameter1: physics",
                }
            )
            {
                // The kind comes last in the text, so an entry such as "PropTree, parameter1:
                // physics" can bring a further field with it.
                var range = new PropRange(
                    game,
                    $"it: {{ at: stand8, face: player, kind: {kind} }}",
                    $"under: {{ {Dummy}, at: stand8+0.9/0 }}, clear: {{ {Dummy}, at: stand8+6/0 }}"
                );
                // Taken before the shot, as the height against which the fallen load is measured.
                var floor = Props[0].Transform.Position.Y;
                // Shows that the guard was alive under the hanging prop, so that his death can be
                // put down to the fall.
                Assert.False(Cast[0].isDead, kind);
                range.Shoot(Props[0], 4);
                Assert.True(Cast[0].isDead && !Cast[1].isDead, kind);
                AssertKilledByTheWorld(Cast[0]);
                // Not every kind has a separate load. Where there is one, it must come to rest
                // near the floor, neither sunk through it nor left hanging.
                if (Props[0].GetInChildren<DropMode>() is { } load)
                    Assert.InRange(load.Transform.Position.Y - floor, -0.3f, 1.2f);
                // The next kind lays out its own range in the same game, so this battle has to be
                // left first.
                game.LeaveBattle();
            }
        });

    [Fact]
    public void A_guard_falls_from_a_shot_window_on_to_another() =>
        Scenario.Run(game =>
        {
            var range = new PropRange(
                game,
                "it: { kind: talou, at: stand8, face: player }",
                $"above: {{ role: guard, walks: false, route: [stand8+0.9/1.4/4.5: TriggerDieWay] }}, below: {{ {Dummy}, at: stand8+1/0 }}"
            );
            var heard = Listen(ConstKey.Event_AI_HideKill, ConstKey.Event_AI_ChainKill);
            // The guard walks to the window by himself. Shot before the glass has him as its
            // triggerAI, it would have nobody to drop.
            game.WaitUntil(() => Props[0].GetInChildren<DestructibleGlass>()!.triggerAI != null, 5);
            range.Shoot(Props[0], 3);

            // The order matters: the fall of the first guard is heard before the kill that it
            // leads to.
            Assert.Equal([ConstKey.Event_AI_HideKill, ConstKey.Event_AI_ChainKill], heard);
            // Both deaths count as the world's, the one who fell and the one he fell on.
            Cast.ForEach(AssertKilledByTheWorld);
        });

    [Fact]
    public void A_missile_and_a_grenade_can_be_shot_down_and_kill_the_player_if_they_are_not() =>
        Scenario.Run(game =>
        {
            var range = new PropRange(game, "");
            var downed = Listen(ConstKey.Event_FighterMissileBomb);
            range.Shoot(Launch(), 4);
            Assert.Single(downed);
            var grenade = Throw();
            // Lets the grenade fly for a moment, so that it is shot in the air and not in the
            // hand.
            game.StepSeconds(0.2f);
            range.Shoot(grenade, 2);
            // False only if both parts are false: the player lives and the grenade is gone.
            Assert.False(Player.player.role!.isDead || grenade.Exists());

            // Left in flight on purpose: the restart has to take it away before it can reach the
            // player of the new fight.
            Launch();
            game.RestartBattle();
            game.BeginFight();
            Assert.Empty(Scenes.FindComponents<FighterMissileItem>());
            Assert.False(Player.player.role!.isDead);

            // The same two attacks, now left alone, must each kill. This proves that the player
            // lived earlier because they were shot down. The restart between them brings the
            // player back for the second.
            foreach (var attack in new[] { Launch, Throw })
            {
                attack();
                game.WaitUntil(() => Player.player.role!.isDead, 4);
                game.RestartBattle();
                game.BeginFight();
            }

            static SceneObject Launch()
            {
                var missile = Ahead<FighterMissileItem>("ChapterGeneral/Props/Missile", 60);
                missile.speed = 20;
                missile.Fire();
                return missile.Owner;
            }

            static SceneObject Throw()
            {
                var item = Ahead<GrenadeItem>("AIGoods/ThrowItem/Grenades", 25);
                // Aims at where the player stands at the moment of the throw.
                item.Throw(Player.player.role!.Transform.Position);
                return item.Owner;
            }
        });

    [Fact]
    public void A_camera_that_sees_a_body_alarms_the_others_once_the_smoke_has_cleared() =>
        Scenario.Run(game =>
        {
            var range = new PropRange(
                game,
                "sees: { kind: SheXiangTou, at: stand8+0/3/3, face: player, watches: aside }, other: { kind: SheXiangTou, at: stand8+14/0/3 }, "
                    + "shot: { kind: SheXiangTou, at: stand8-9/0/3 }, smoke: { kind: FireExtinguisher, at: stand8-2/0, noise: 7 }",
                $"guard: {{ {Dummy}, at: stand8+0.5/-2 }}"
            );
            // The fourth prop is the extinguisher, so only the first three are cameras.
            var cameras = Props.Take(3).Select(prop => prop.Require<SheXiangTou>()).ToArray();
            // The camera must be on watch before anything happens, or a late alarm might only mean
            // that it had not started.
            game.WaitUntil(() => cameras[0].state == SheXiangTou.SheXiangTouState.Secure, 10);
            range.Shoot(Props[2]);
            // The smoke has to be up before the guard dies, or the camera would see the body at
            // once.
            range.Shoot(Props[3]);
            Cast[0].BeDead();
            game.StepSeconds(8);
            // After 8 seconds the body still lies unseen behind the smoke.
            Assert.False(game.Story.npcIgnoreAlert);

            game.WaitUntil(() => game.Story.npcIgnoreAlert, 14);
            // The alarm also reaches the camera that saw nothing, while the one that was shot
            // stays broken. States are compared as text, so a failure reads plainly.
            Assert.Equal(["Exception", "Exception", "Broken"], cameras.Select(camera => $"{camera.state}"));
        });

    [Fact]
    public void Small_props_break_as_often_as_they_should_and_a_mine_goes_off_under_foot() =>
        Scenario.Run(game =>
        {
            var range = new PropRange(
                game,
                "crate: { kind: XiangZi, at: stand8 }, lamp: { kind: Lamp, at: stand8+3/0 }, bottle: { kind: Bottle, at: stand8-2/0 }, "
                    + "fence: { kind: Zhalan, at: stand5, parameter1: 3000 }, box: { kind: BianYaQi, at: stand6 }, mine: { kind: Landmine, at: stand3, blast: 2 }",
                $"foe: {{ {Dummy}, at: stand6+2/0 }}, friend: {{ role: ally, tree: Model_Idle, at: stand6-2/0 }}, walker: {{ {Dummy}, at: stand3+3/0 }}"
            );
            // Read once, so that index 5 still means the mine after it has gone.
            var (props, broken) = (Props, Listen(ConstKey.Event_PropsBroken));
            // Each pair is the prop to shoot and the breaks heard in all by then. The crate needs
            // two shots (0, then 1); the lamp breaks at the first and adds nothing at the second
            // (2, 2); the box at index 4 takes the total from 3 to 5.
            foreach (var (prop, total) in new[] { (0, 0), (0, 1), (1, 2), (1, 2), (2, 3), (4, 5) })
            {
                range.Shoot(props[prop], 1);
                Assert.Equal((prop, total), (prop, broken.Count));
            }
            // Foe and ally stand equally far from the box, 2 to either side, yet only the foe
            // dies.
            Assert.Equal([true, false, false], Cast.Select(ai => ai.isDead));

            // Sets the walker down on the mine, so that no path has to be walked.
            Cast[2].aiView.Transform.Position = props[5].Transform.Position;
            game.StepSeconds(0.2f);
            Assert.True(Cast[2].isDead && !props[5].Exists());

            // The fence starts at 3000. Losing 900 leaves 2100, still Normal; one more leaves
            // 2099, which is Half; the last 2099 bring it to exactly 0 and Broken.
            var fence = props[3].Require<Zhalan>();
            foreach (
                var (damage, state) in new[]
                {
                    (900, ZhalanState.Normal),
                    (1, ZhalanState.Half),
                    (2099, ZhalanState.Broken),
                }
            )
            {
                fence.ChangeHp(damage);
                Assert.Equal(state, fence.State);
            }
        });

    [Fact]
    public void Rockets_grenades_and_fire_bottles_kill_where_they_end_up() =>
        Scenario.Run(game =>
        {
            _ = new PropRange(
                game,
                "",
                $"a: {{ {Dummy}, at: stand3 }}, b: {{ {Dummy}, at: stand4 }}, c: {{ {Dummy}, at: stand6 }}, d: {{ {Dummy}, at: stand7 }}"
            );
            var bodies = Cast.ConvertAll(ai => ai.aiView.Transform);
            var rocket = Ahead<RPGBullet>("ChapterGeneral/Props/RPGBullet", 30);
            // The path leads to the fourth body but the target is the first. The first dies and
            // the fourth lives, so the target decides where the rocket ends.
            rocket.Move([rocket.Transform.Position, bodies[3].Position], 1, 2, target: bodies[0]);
            Ahead<Grenade>("AIGoods/Held/Grenade", 30).Move(bodies[1].Position, 1, 2);
            var bottle = Ahead<FireBottle>("AIGoods/Held/FireBottle", 30);
            (bottle.Transform.Position, bottle.DamageRadius) = (bodies[2].Position + Vector3.UnitY, 2);
            bottle.EventThrow();
            game.StepSeconds(0.8f);
            // Only the bottle, let go just above the third body, has landed by 0.8 seconds; rocket
            // and grenade are still on their way.
            Assert.Equal([false, false, true, false], Cast.Select(ai => ai.isDead));

            game.StepSeconds(0.4f);
            // By 1.2 seconds in all they have arrived too, and nobody has died where nothing ended
            // up.
            Assert.Equal([true, true, true, false], Cast.Select(ai => ai.isDead));
            game.RestartBattle();
            game.Step(2);
            Assert.False(bottle.Exists());
        });

    [Fact]
    public void A_moving_machine_starts_afresh_at_a_restart_and_a_barrel_can_win_the_mission() =>
        Scenario.Run(game =>
        {
            var range = new PropRange(game, "it: { kind: Can, at: stand8 }");
            var door = new SceneObject("Door").Add(
                new MachineObject
                {
                    dictionary = { [100101] = MachineObject.StartState.Move },
                    offset = Vector3.UnitY,
                    sleepTime = 2,
                    duration = 3,
                }
            );
            game.Step(2);
            door.OnStartFight();
            // Waits out the sleep of 2 and goes 1 into the move of 3, so the restart catches the
            // door halfway.
            game.StepSeconds(3);
            game.RestartBattle();
            game.BeginFight();
            Assert.Equal(Vector3.Zero, door.Transform.Position);
            // Sleep and move together take 5. The door reaches its full offset only if both began
            // anew with the fight.
            game.StepSeconds(5);
            Assert.Equal(Vector3.UnitY, door.Transform.Position);

            // The target is brought within the barrel's blast, so a kill by a prop has to count
            // towards winning.
            game.KeyTarget.aiView.Transform.Position = Props[0].Transform.Position + Vector3.UnitX;
            range.Shoot(Props[0]);
            game.WaitFor(WinName.VictorySettlementUI);
        });

    [Fact]
    public void Each_engine_and_track_counts_once_and_the_last_weak_spot_destroys_its_vehicle() =>
        Scenario.Run(game =>
        {
            _ = new PropRange(
                game,
                "",
                "jet: { role: airliner, at: air3, flee: [air5] }, tank: { role: tank, at: road3 }"
            );
            var (jet, tank) = (Cast[0], Cast[1]);
            var engines = jet.aiView.GetAllInChildren<AircraftEngine>();
            // All engines but the first are hit, and then all of them again. The second round must
            // take nothing, which leaves the first engine's quarter.
            foreach (var engine in engines.Skip(1).Concat(engines.Skip(1)))
                engine.OnHit(null, default);
            Assert.Equal(0.25f, jet.hp);
            engines[0].OnHit(null, default);
            Assert.True(jet.isDead);

            var tracks = Listen(ConstKey.Event_TankTracksBomb);
            var track = tank.aiView.GetInChildren<TankTracks>()!;
            track.OnHit(null, default);
            // The same track a second time: its event must not be sent again.
            track.OnHit(null, default);
            Assert.Single(tracks);
            tank.aiView.GetInChildren<TankTurret>(includeInactive: true)!.OnHit(null, default);
            // The jet is dead at once, but the tank is judged only after 5 seconds.
            game.StepSeconds(5);
            Assert.True(tank.isDead);
        });
}
