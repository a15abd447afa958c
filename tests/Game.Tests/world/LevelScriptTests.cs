/*
 * Runs the scripted events of characters and vehicles in a rehearsed level and checks when they
 * complete, what they change and what a restart or an abort leaves behind. Stage builds a level
 * with an actor and a mate, whose events lie in order at the first point of their routes. Start
 * runs one of them by its index; Finish and SecondsToComplete then step the game until its row is
 * complete. The Timings table drives the broad test, while the others follow single events
 * closely.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Levels;
using Game;
using Windage.Dev.Levels;
using Windage.Engine.Modelling;
using Windage.Engine.Tweening;

namespace Windage.Game.Tests;

public class LevelScriptTests
{
    /// <summary>
    /// Stands both for an event expected not to complete and for a wait that ran out of patience.
    /// No time taken can be negative, so it cannot be mistaken for a real one.
    /// </summary>
    private const float Never = -1;

    // An event, and the seconds after which it completes (null: once its clips have played).
    private static readonly (string Line, float? Seconds)[] Timings =
    [
        ("wait 2", 2),
        ("play Idle_Wave 1 mate", 1),
        ("play Idle_Wave", Never),
        ("talk mate 2", 2),
        ("signal E2", Never),
        ("gait Walk_Box", 0),
        ("idle Sit mate", 0),
        ("tree Model_Idle mate", 0),
        ("draw", null),
        ("DiscardItemsInHand", 0),
        ("EventSuccess", 0),
        ("TriggerDieWay", Never),
        ("OutDieWay", Never),
        ("speed 3", 0),
        ("HelicoptersUp", 2),
        ("HelicoptersDown", 2),
        ("SetIsDefined true", 0),
        ("StopMove", 0),
        ("SwitchAIState Sleep", 0),
        ("SwitchBT Model_Idle", 0),
        ("Warning", 0),
        ("AllNPCWarning", 0),
        ("AllNotEnemyNPCWarning", 0),
        ("NPCUseSkill", 0),
        ("KillNPC mate Strike_PoliceBat 1", 1),
        ("SharkAttack mate", 0.85f),
        ("TankShowRedBox", 0),
        ("TankAttack", Never),
        ("PlayTankFireEffects 2", 0),
        ("ThrowFireBottle", Never),
        ("AIFireRPG mate 1 3 20", 0),
        ("DropBox", null),
        ("DropC4Bomb", null),
        ("DropHandGoods", 0),
        ("TakeBox", Never),
        ("SendBox mate", Never),
        ("DetonateBombs 9", Never),
        ("GenerateSceneProp Lamp 1", 0),
        ("Jump", null),
        ("ParagliderStartJump 1 1", 1),
        ("ZiplineStartJump", null),
        ("ZiplineFall 1 1 0.5 Model_Idle", null),
        ("StartPipelineGlide", null),
        ("PipelineGlideFall", 0),
        ("escape", Never),
        ("vanish", Never),
        ("AppointedAIEvacuateSuccess mate", Never),
        ("WaitingInteract Sit", Never),
        ("CompleteInteract mate", 0),
        ("WaitingAiToDie mate", Never),
        ("AITurnAround 90", 8.4f),
        ("AITurnAround 90 270 true", Never),
        ("AIPhotograph 2 0.5", 2),
        ("LetAIPlayAnimation mate Idle_Wave 1", 0),
        ("LetAIPlayAnimation Idle_Wave", 0),
        // These are a level's mistakes on someone who is no vehicle, or has no grenade: reported and passed over.
        ("CarDrifting 90 5", 0),
        ("LoadNPC mate", 0),
        ("UnLoadNPC", 0),
        ("UnloadDriver", 0),
        ("AIThrowGrenades 99/0/0 0", null),
    ];

    [Fact]
    public void Every_event_completes_when_it_should_and_none_outlives_a_restart() =>
        Scenario.Run(game =>
        {
            using var level = Stage(game, string.Join(", ", Timings.Select(each => each.Line)));
            var rows = level["actor"].AiInfo.pointEvents![0]!;
            // Together these two asserts demand a line in Timings for each member of EventType and
            // ActionName, so a new member fails here until it is given one.
            Assert.Empty(Enum.GetValues<EventType>().Except(rows.Select(row => row.evenType)));
            Assert.Empty(
                Enum.GetValues<ActionName>()
                    .Except(rows.Where(row => row.evenType == EventType.DOAction).Select(row => row.actionName))
            );

            // A point of energy recovered on the way would start tweens of its own in the top bar.
            var energy = Player.player.energyValue;
            energy.ChangeEnergy(energy.Missing);
            // The tweens of the refill have to run out before the count is taken, or they would
            // raise the limit and could hide one that an event leaves behind.
            game.StepSeconds(2);
            var tweens = Tweens.LivingCount;
            foreach (var (index, (line, seconds)) in Timings.Index())
            {
                // An event may kill, move or remove its characters, so each starts from a fresh
                // level. The actor has to be looked up again after a restart, since it brings new
                // rows.
                level.Restart();
                // An event that should not complete is watched for 4 seconds only, which keeps the
                // run short; the others get up to 10.
                var taken = SecondsToComplete(game, Start(level["actor"], index), seconds == Never ? 4 : 10);
                // For an expected Never the difference is below 0.1 only if the wait gave up too,
                // as -1 minus -1 is 0. A null accepts any time within the patience.
                Assert.True(
                    seconds is { } expected ? Math.Abs(taken - expected) < 0.1f : taken != Never,
                    $"{line} took {taken}"
                );

                level.Restart();
                // This row belongs to the run that is about to be abandoned, and is kept to see
                // whether something still completes it afterwards.
                var cutShort = Start(level["actor"], index);
                game.Step(3);
                var wasComplete = cutShort.IsComplete;
                level.Restart();
                // Long enough for a late effect to show: KillNPC takes 1 second, so if it outlived
                // the restart it would have killed the new mate by now.
                game.StepSeconds(2.5f);
                Assert.True(
                    cutShort.IsComplete == wasComplete && !level["mate"].isDead && Tweens.LivingCount <= tweens,
                    $"{line} outlived a restart"
                );
            }
        });

    [Fact]
    public void A_box_is_put_down_picked_up_and_handed_over() =>
        Scenario.Run(game =>
        {
            using var level = Stage(game, "DropBox, TakeBox, SendBox mate", mates: "WaitingInteract, DropHandGoods");
            var (actor, mate, dropped) = (level["actor"], level["mate"], LevelWorld.Props!.dropProps);
            // The actor was set up with holds: Box, so the box is what hangs from the right hand
            // at the start.
            var box = actor.aiView.RightHandPoint!.Children[0];

            Finish(game, Start(actor, 0));
            Assert.Equal((null, box.Owner), (box.Parent, Assert.Single(dropped)));
            game.StepSeconds(2);
            Assert.InRange(box.Position.Y, 0, 0.2f);
            Finish(game, Start(actor, 1));
            Assert.Equal((actor.aiView.RightHandPoint, 0), (box.Parent, dropped.Count));

            var sending = Start(actor, 2);
            // SendBox has to wait for a receiver: five seconds on, the box is still in the giver's
            // hand, as the mate has not begun WaitingInteract.
            game.StepSeconds(5);
            Assert.Same(actor.aiView.RightHandPoint, box.Parent);
            Finish(game, Start(mate, 0));
            // The mate's waiting ends only with the box in the left hand, and the sender's row
            // must be complete by then too.
            Assert.Equal((true, mate.aiView.LeftHandPoint), (sending.IsComplete, box.Parent));
            Start(mate, 1);
            Assert.Contains(box.Owner, dropped);
        });

    [Fact]
    public void Leaps_follow_the_route_and_an_abort_lowers_their_flags() =>
        Scenario.Run(game =>
        {
            using var level = Stage(game, "Jump 2 1, StartPipelineGlide, Jump");
            var actor = level["actor"];
            var (route, mind, body) = (actor.AiInfo.patrolPoints!, actor.AiCtrl.BehavCtrl, actor.aiView.Transform);

            var jump = Start(actor, 0);
            game.StepSeconds(0.5f);
            Assert.True(body.Position.Y > 1 && actor.ignoreHurtAnim);
            Finish(game, jump);
            // The index runs one behind the point reached: at moveIndex 1 the body stands at
            // route[2].
            Assert.Equal((1, false), (mind.BTGlobalData.moveIndex, actor.ignoreHurtAnim));
            Assert.InRange(Vector3.Distance(body.Position, route[2].pos), 0, 0.2f);

            Finish(game, Start(actor, 1));
            Assert.Equal((2, BehaviorName.Model_PipelineGlideMove), (mind.BTGlobalData.moveIndex, mind.BtInfo!.BtName));
            Assert.True(Start(actor, 2).IsComplete); // the route has run out

            // Takes the glide off the actor and puts the route back to its start; otherwise the
            // next jump would complete at once, like the one above, and there would be nothing to
            // abort.
            mind.RemoveBehavior();
            mind.BTGlobalData.moveIndex = 0;
            jump = Start(actor, 0);
            game.StepSeconds(0.3f);
            // Disposing a row in mid-leap is the abort. The row must stay incomplete, the flag
            // must drop and the body must hang exactly where it was, even after three more
            // seconds.
            jump.Dispose();
            var left = body.Position;
            game.StepSeconds(3);
            Assert.Equal((false, false, left), (jump.IsComplete, actor.ignoreHurtAnim, body.Position));
        });

    [Fact]
    public void Characters_act_on_each_other_and_a_replay_starts_afresh() =>
        Scenario.Run(game =>
        {
            using var level = Stage(
                game,
                "idle Sit mate, talk mate 2, draw, KillNPC mate Strike_PoliceBat 1, WaitingAiToDie mate, vanish"
            );
            var (actor, mate) = (level["actor"], level["mate"]);

            Start(actor, 0);
            Assert.Equal("Sit", mate.AiInfo.idleAnim.Anim);
            var talk = Start(actor, 1);
            Assert.Equal(
                (true, "Idle_Listen"),
                (mate.AiCtrl.InteractCtrl.IsInteracting, mate.AiCtrl.AnimCtrl.IsPlayingAnimFullName)
            );
            Finish(game, talk);
            Assert.Equal(
                (false, "Base.Idle.Idle"),
                (mate.AiCtrl.InteractCtrl.IsInteracting, mate.AiCtrl.AnimCtrl.IsPlayingAnimFullName)
            );

            Finish(game, Start(actor, 2));
            Assert.Same(actor.aiView.RightHandPoint, ((HumanAttacker)actor).EnemyWeapon!.Transform.Parent);

            // The waiting starts before the killing, so it has to notice a death that happens
            // while it runs.
            var mourning = Start(actor, 4);
            Finish(game, Start(actor, 3));
            Assert.Equal((true, true), (mate.isDead, mourning.IsComplete));
            // vanish does not complete its row, so its effects are checked instead: the state
            // changes at once, the object is gone a little over a second later.
            Start(actor, 5);
            Assert.Equal(AIState.EvacuateSuccess, actor.state);
            game.StepSeconds(1.1f);
            Assert.True(actor.destroyed);

            // The actor was destroyed, the mate killed and given another idle pose; none of it may
            // carry over into the replay.
            level.Restart();
            Assert.Equal("Idle", level["mate"].AiInfo.idleAnim.Anim);
            Assert.DoesNotContain(level["actor"].AiInfo.pointEvents![0]!, row => row.IsComplete);
        });

    [Fact]
    public void Vehicles_skid_take_riders_and_stop_their_rotors() =>
        Scenario.Run(game =>
        {
            using var level = game.Rehearse(
                """
                place: Miami
                stage: quay
                cast:
                  boss: { role: target, tree: None, route: [stand1: LoadNPC car] }
                  car: { role: car, tree: None, route: [road3: [CarDrifting 90 10, speed 0, escape], road4] }
                  rotor: { role: car, tree: None, look: Helicopter, route: [air3: [HelicoptersDown, HelicoptersUp]] }
                """
            );
            var (car, helicopter) = ((VehicleBase)level["car"], level["rotor"]);
            var (body, before) = (car.aiView.Transform, car.aiView.Transform.Position);

            Finish(game, Start(car, 0));
            // The arguments are degrees and metres: the car slides 10 metres along X and ends up
            // facing about 180 degrees.
            Assert.InRange(Vector3.Distance(body.Position, before + 10 * Vector3.UnitX), 0, 0.01f);
            Assert.InRange(body.EulerAngles.Y, 179, 181);
            Assert.Equal(4, LevelWorld.Props!.dropProps.Count);
            Start(car, 1);
            Assert.Equal((0, 0), (car.AiInfo.walkSpeed, car.AiInfo.runSpeed));

            // The boss is made the driver by hand, since this level lists no riders for the car.
            // He then boards by his own LoadNPC, and the car's escape has to take him along.
            level["boss"].AiInfo.isDriver = true;
            Start(level["boss"], 0);
            game.Step(5);
            Start(car, 2);
            Assert.Equal(AIState.EvacuateSuccess, level["boss"].state);

            // Each pair is an event's index and the throttle it must leave. Going down comes
            // first, so that the 1 after going up is a real change from 0.
            foreach (var (index, throttle) in ((int, int)[])[(0, 0), (1, 1)])
            {
                Finish(game, Start(helicopter, index));
                Assert.Equal(throttle, helicopter.aiView.GetInChildren<Spinner>()!.Throttle);
            }
        });

    [Fact]
    public void A_clip_played_at_the_player_turns_the_body_and_lifts_the_chest() =>
        Scenario.Run(game =>
        {
            using var level = Stage(game, "play Shot_Assault_Aim 9, play Shot_Assault_Aim 9 player");
            var view = level["actor"].aiView;
            var role = Player.player.LoadRole(BattleController.Instance.roleTransform);
            // The player is put 100 to the side and 100 up, a slope of 45 degrees, so far off that
            // the height of the chest above the feet hardly alters the angle.
            role.Transform.Position = view.Transform.Position + new Vector3(-100, 100, 0);
            Start(level["actor"], 0);
            game.StepSeconds(1);
            // The chest's rotation relative to the body while the same clip plays without a
            // target: the pose that counts as level.
            var levelChest = Quaternion.Inverse(view.Transform.Rotation) * view.ChestPoint!.Rotation;

            Start(level["actor"], 1);
            game.Step(2);

            // Taking the level pose out of the chest's rotation leaves the turn added by aiming.
            // Applied to the forward axis it gives the direction aimed at, which may be 3 degrees
            // off the player's.
            var aim = view.ChestPoint.Rotation * Quaternion.Inverse(levelChest) * Vector3.UnitZ;
            Assert.InRange(Vectors.Angle(aim, new Vector3(-1, 1, 0)), 0, 3);
        });

    /// <summary>
    /// Both have tree: None, so that no behaviour tree interferes with the events a test starts by
    /// hand. The actor's route has two more points for the leaps to go to.
    /// </summary>
    private static Rehearsal Stage(GameDriver game, string events, string mates = "") =>
        game.Rehearse(
            $$"""
            place: Miami
            stage: quay
            cast:
              actor: { role: bodyguard, key: true, tree: None, holds: Box, route: [stand1: [{{events}}], stand3, stand8] }
              mate: { role: civilian, tree: None, route: [stand2: [{{mates}}]] }
            """
        );

    /// <summary>
    /// The index counts the events of the first route point, which must have some. The row is
    /// returned because it carries the completion that the tests wait for.
    /// </summary>
    private static PointEvent Start(AIBase ai, int index)
    {
        var row = ai.AiInfo.pointEvents![0]![index];
        row.DoAction(ai);
        return row;
    }

    private static void Finish(GameDriver game, PointEvent row) => game.WaitUntil(() => row.IsComplete);

    /// <summary>
    /// Counts game time, frame by frame, so a result may be up to a frame late. A row that is
    /// complete at once gives 0, as the loop is not entered.
    /// </summary>
    private static float SecondsToComplete(GameDriver game, PointEvent row, float patience)
    {
        var start = Time.Elapsed;
        while (!row.IsComplete && Time.Elapsed - start < patience)
            game.Step();
        return row.IsComplete ? Time.Elapsed - start : Never;
    }
}
