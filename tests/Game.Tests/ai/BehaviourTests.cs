/*
 * Plays short missions in a driven game and checks how guards, targets and bystanders change
 * state, tree and place. Except for the sight theory, the tests run inside Scenario.Run, which
 * hands them the game. They set up a cast, advance time with StepSeconds or a wait, and then read
 * the static AIBattle and the characters. Where a test indexes AIBattle.Cast after appending to
 * Quay, index 0 is the mark and the appended lines follow in order, so a line put in the middle
 * shifts the indexes below it.
 */
using FrameWork;
using Framework.Audio;
using FrameWork.Battle.Gun;
using Game.AIBehaviorTree;
using Windage.Dev.Missions;
using Windage.Dev.Proving;
using Windage.Engine.Content;

namespace Windage.Game.Tests;

[RunsLong]
public class BehaviourTests
{
    /// <summary>
    /// The blank last line matters: it makes the text end in a line break, so that the cast lines
    /// which tests append start on a line of their own. Those must be indented by two spaces, like
    /// the mark, to land under cast.
    /// </summary>
    private const string Quay = """
        place: Miami
        stage: quay
        order: level.100101.order
        brief: level.100101.brief
        cast:
          mark: { role: target, at: stand8, tree: Model_Idle }

        """;

    [Fact]
    public void A_guard_follows_a_miss_to_a_body_raises_the_alarm_and_kills_the_player_in_every_attempt() =>
        Scenario.Run(game =>
        {
            var level = new AlarmLevel(game);
            // The second pass plays the same events after RestartBattle, so anything the first
            // attempt leaves behind, such as an entry in SeekTarget.attackPlayerAI, makes it fail.
            for (var attempt = 0; attempt < 2; attempt++)
            {
                // Read again in each attempt, so that the second one works with whoever the level
                // holds after the restart.
                var (guard, shopper) = (level.Guard, level.Shopper);
                game.StepSeconds(1);
                Assert.Equal(AIState.Patrol, guard.state);
                // The offset is in the guard's own space, so the miss lands to one side and a
                // little along his Z axis whichever way he has turned on his patrol.
                level.Miss(guard.aiView.Transform.TransformPoint(new(-3, 0, 2)));
                Assert.Equal(BehaviorName.Model_Attacker_FoundException, TreeOf(guard));
                game.Shoot(level.Victim);

                // The waits follow the chain of events: the body is found, the shopper flees, the
                // guard fires. A limit starts to count when the step before it has been reached.
                game.WaitUntil(() => TreeOf(guard) == BehaviorName.Model_Attacker_CallHelp, 40, "the body to be found");
                game.WaitUntil(() => shopper.state == AIState.Evacuate, 15, "the shopper to flee");
                game.WaitUntil(() => guard.state == AIState.Attack, 20, "the guard to fire");
                // He has to fire from one of his attack points, within 0.6 of it, and not from
                // wherever he first saw the player.
                Assert.Contains(
                    guard.AiInfo.attackPoints!,
                    cover => Vector3.Distance(cover.pos, PlaceOf(guard)) < 0.6f
                );
                Assert.Equal([guard], SeekTarget.attackPlayerAI);
                game.WaitUntil(() => AIBattle.PlayerRole!.isDead, 9, "the player to die");
                game.RestartBattle();
                game.BeginFight();
            }
        });

    [Fact]
    public void A_guard_who_finds_nothing_goes_back_to_his_post_and_a_loud_shot_clears_the_quay() =>
        Scenario.Run(game =>
        {
            game.StartMission(
                levelYaml: Quay
                    + """
                      guard: { role: guard, at: patrol1, face: 90, killTime: -1 }
                      walker: { role: civilian, patrol: patrol3..4 }
                      cowerer: { role: civilian, at: stand4, flee: [] }
                      boss: { role: target, at: stand6 }
                    """
            );
            // The mark of Quay is at index 0, so the appended cast begins at 1.
            var (guard, walker, cowerer, boss) = (
                AIBattle.Cast[1],
                AIBattle.Cast[2],
                AIBattle.Cast[3],
                AIBattle.Cast[4]
            );
            // Noted before the noise, since the end of the search is judged by his return to this
            // place and this facing.
            var (post, facing) = (PlaceOf(guard), guard.aiView.Transform.Rotation);
            // The object is thrown away because constructing it is what makes the sound. It lies
            // about 2.8 from the post, so he has to walk to look into it.
            _ = new AI.Perception.SoundInfo(
                AudioName.Battle_Glass,
                AudioType.Environmental,
                post + new Vector3(2, 0, 2),
                3,
                1
            );
            game.WaitUntil(() => guard.state == AIState.Check, 10, "the search");
            // Checked on the very step on which the state reads Check, so he must have left his
            // post by then and not merely turned his head.
            Assert.True(Vector3.Distance(post, PlaceOf(guard)) > 1);
            game.WaitUntil(
                () => TreeOf(guard) == BehaviorName.Model_New_Attacker_Relax_Idel,
                15,
                "the guard to calm down"
            );
            Assert.True(Vector3.Distance(post, PlaceOf(guard)) < 0.3f);
            Assert.True(Rotations.Angle(facing, guard.aiView.Transform.Rotation) < 1);

            // Setting this flag stands in for a loud shot by the player, without a bullet that
            // could hit somebody.
            game.Story.isAfterPlayerFire = true;
            // The boss must not be evacuating yet after 2.8 seconds, though he does get away
            // later. This pins down the delay before he runs.
            game.StepSeconds(2.8f);
            Assert.NotEqual(AIState.Evacuate, boss.state);
            // The two leave in different ways: the walker is destroyed, while the boss ends in
            // EvacuateSuccess.
            game.WaitUntil(() => walker.destroyed && boss.state == AIState.EvacuateSuccess, 40, "them to get away");
            // His flee list is empty, so he has nowhere to run and cowers where he is.
            Assert.EndsWith("Cower", cowerer.AiCtrl.AnimCtrl.IsPlayingAnimFullName);
        });

    [Fact]
    public void An_alarmed_target_runs_for_his_car_which_waits_for_him_and_drives_off() =>
        Scenario.Run(game =>
        {
            var level = new AlarmLevel(game);
            var (target, car) = (level.Target, level.Car);
            level.Guard.Blind();
            var parked = PlaceOf(car);
            game.Story.isAfterPlayerFire = true;
            game.WaitUntil(() => target.vehicle == car, 20, "the target to get in");
            // Measured as soon as the target is aboard: a car that had set off without him would
            // be further than 0.5 from where it was parked.
            Assert.True(Vector3.Distance(parked, PlaceOf(car)) < 0.5f);
            game.WaitUntil(() => target.state == AIState.EvacuateSuccess, 40, "the getaway");
        });

    [Fact]
    public void A_wounded_target_flinches_and_ducks_as_does_one_beside_him_and_then_makes_off_or_cowers_if_he_must_stay() =>
        Scenario.Run(game =>
        {
            var sketch = new Sketch(game);
            var wounded = sketch.Begin(
                """
                wounded: { role: target, at: stand3, face: player }
                partner: { role: target, at: stand3+1.2/0, face: player }
                stander: { role: target, at: stand6, face: player, tree: Model_Idle }
                """
            );
            var (partner, stander, start) = (sketch["partner"], sketch["stander"], wounded.Place);
            // As bullets from a weapon that falls short land.
            Wound(stander);
            // The argument is evaluated first, so the wound is dealt before the gun sound is sent
            // to the place of the wounded chest.
            Player.player.role!.gun!.SendGunSound(Wound(wounded));

            // The limits run one after the other: the flinch within 0.5 seconds, the partner's
            // duck within 1 more, and the wounded man's own duck within 2 more.
            sketch.Until("his flinch", () => wounded.Plays("Hit_Chest_Man"), 0.5f);
            sketch.Until("his partner's duck", () => partner.Plays("Alert_Target"), 1);
            sketch.Until("his duck", () => wounded.Plays("Alert_Target"), 2);
            // He was wounded too, but his Model_Idle tree keeps him in place, so he cowers instead
            // of making off.
            Assert.True(stander.Plays("Cower"));
            sketch.Until("his going", () => Vector3.Distance(start, wounded.Place) > 1, 8);

            // Deals a wound of 0.35 through the first body hit box and returns the place of that
            // box, which the caller uses as the place of the sound.
            static Vector3 Wound(AIBase ai)
            {
                var chest = ai
                    .aiView.GetAllInChildren<HumanParticalBase>()
                    .First(box => box.hitMaterial == HitMaterial.Body);
                ai.Hurt(
                    0.35f,
                    chest,
                    new Bullet(Player.player.role, 1, Vector3.UnitZ, WeaponType.CompositeArch),
                    Vector3.UnitZ
                );
                return chest.Transform.Position;
            }
        });

    [Fact]
    public void The_crowd_round_a_target_hears_the_last_shot_land() =>
        Scenario.Run(game =>
        {
            Assert.True(game.PlayMission(100103).Won);
            var body = AIBattle.Cast.Find(ai => ai.AiInfo.isKey)!;
            var crowd = AIBattle.Cast.FindAll(ai =>
                ai.AiInfo.aiType == AIType.Neutral && ai.aiView.Exists() && Vector3.Distance(ai.Place, body.Place) < 10
            );
            // Assert.All passes on an empty list, so the crowd must first be shown to exist.
            Assert.NotEmpty(crowd);
            Assert.All(crowd, ai => Assert.Equal(BehaviorName.Model_New_Flee, ai.Tree));
        });

    [Fact]
    public void Routes_are_walked_in_order_with_their_events() =>
        Scenario.Run(game =>
        {
            game.StartMission(
                levelYaml: Quay
                    + """
                      pacer: { role: civilian, patrol: [stand1, stand2, stand4], pause: 0.5 }
                      statue: { role: civilian, at: stand3, patrol: [stand5] }
                      errand: { role: civilian, at: stand6, route: [stand7: [wait 3, gait Run, StopMove], patrol1: vanish] }
                    """
            );
            var (pacer, statue, errand) = (AIBattle.Cast[1], AIBattle.Cast[2], AIBattle.Cast[3]);
            List<int> visits = [];
            game.WaitUntil(
                () =>
                {
                    var index = pacer.AiCtrl.BehavCtrl.BTGlobalData.moveIndex;
                    // Records changes of the index, starting when it first reads 2, so the steps
                    // before that are left out. Indexes seen as 0, 1, 1, 2, 2, 1, 0, 1, 2 give 2,
                    // 1, 0, 1, 2.
                    if (visits.Count > 0 ? visits[^1] != index : index == 2)
                        visits.Add(index);
                    return visits.Count == 5;
                },
                90,
                "a round of the patrol"
            );
            // The walker turns round at both ends. A patrol that started over after its last point
            // would give 2, 0, 1, 2, 0.
            Assert.Equal([2, 1, 0, 1, 2], visits);
            // He is cast at stand3 but has a patrol of the single point stand5, and that point is
            // where he must be standing idle.
            Assert.True(Vector3.Distance(statue.AiInfo.patrolPoints![0].pos, PlaceOf(statue)) < 0.3f);
            Assert.Contains(".Idle.", statue.AiCtrl.AnimCtrl.IsPlayingAnimFullName);
            game.WaitUntil(() => errand.destroyed, 30, "the errand to end");
        });

    [Fact]
    public void Gunmen_follow_their_kill_queues_and_hostages_live_only_if_their_taker_dies() =>
        Scenario.Run(game =>
        {
            game.StartMission(
                levelYaml: Quay
                    + """
                      near: { role: ally, at: stand1, tree: Model_Idle }
                      far: { role: ally, at: patrol3, tree: Model_Idle }
                      nearest: { role: guard, at: stand3, killQueue: 2, killTime: -1, tree: Model_Attacker_IdleAttack }
                      picky: { role: guard, at: stand3+1/0, killQueue: 1|far, killTime: -1, tree: Model_Attacker_IdleAttack }
                      loner: { role: guard, at: stand5, killQueue: 4, campIndex: B, targetCampIndexs: B, tree: Model_Attacker_IdleAttack }
                      taker: { role: thug, type: HostageTaker, at: stand4, defaultBTParams: lost, killTime: -1, tree: Model_XieChi }
                      lost: { role: civilian, at: stand4+0/-1, defaultBTParams: taker, tree: Model_Hostage }
                      slow: { role: thug, type: HostageTaker, at: stand6, defaultBTParams: saved, tree: Model_XieChi }
                      saved: { role: civilian, at: stand6+0/-1, defaultBTParams: slow, tree: Model_Hostage }
                    """
            );
            var cast = AIBattle.Cast;
            game.StepSeconds(3);
            // The first gunman takes the ally at stand1. The second names far in his queue and
            // must pick him. The third looks for camp B, which no other line of the cast sets, so
            // he has no target.
            Assert.Same(cast[1], cast[3].AiCtrl.FightingCtrl!.Target);
            Assert.Same(cast[2], cast[4].AiCtrl.FightingCtrl!.Target);
            Assert.Null(cast[5].AiCtrl.FightingCtrl!.Target);

            // Index 8 is the taker called slow, who dies before the alarm. The other taker, at 6,
            // is still alive when it comes and executes his hostage at 7, while the hostage at 9
            // is freed and flees.
            cast[8].BeDead();
            game.Story.isAfterPlayerFire = true;
            game.WaitUntil(() => cast[7].isDead, 6, "the execution");
            Assert.Equal((false, AIState.Evacuate), (cast[9].isDead, cast[9].state));
        });

    [Fact]
    public void Every_tree_of_people_survives_an_alarm_a_wound_and_a_restart() =>
        Scenario.Run(game =>
        {
            // Makes one cast line for each tree file whose Where text holds the word: bystanders
            // are played by civilians, gunmen by thugs. The two leading spaces put the line under
            // the cast of Quay.
            var lines = new[] { ("bystanders", "civilian"), ("gunmen", "thug") }
                .SelectMany(kind =>
                    Assets
                        .Index.List("Behaviors", ".tree.yaml")
                        .Where(file => file.ReadYaml().Where.ToString().Contains(kind.Item1))
                        .Select(file =>
                            $"  {file.Name}: {{ role: {kind.Item2}, route: stand1..3, killTime: -1, tree: {file.Name} }}"
                        )
                )
                .ToList();
            // Guards against a filter that matches next to nothing, with which the rest of the
            // test would pass without testing much.
            Assert.True(lines.Count > 50);
            game.StartMission(levelYaml: Quay + string.Join('\n', lines));
            game.StepSeconds(4);
            game.Story.isAfterPlayerFire = true;
            game.StepSeconds(4);
            foreach (var ai in AIBattle.Cast.Where(ai => ai.aiView.Exists()))
                ai.Hurt(0.1f, ai.aiView.humanBody, null, Vector3.Zero);
            game.StepSeconds(15);
            game.RestartBattle();
            game.BeginFight();
            // Full health is 1, so the restart must bring back the dead and heal the wounds dealt
            // above.
            Assert.DoesNotContain(AIBattle.Cast, ai => ai.isDead || ai.hp < 1);
        });

    /// <summary>
    /// The rows stand on either side of the limits. Distance 14.9 is seen and 15 is not. Sideways,
    /// 4 over 5 is about 39 degrees and seen, while 5.1 over 5 is about 45.6 and not, so 90 is the
    /// full width of the cone. Height 2 is seen and 2.1 is not, yet 13 below is. A point straight
    /// overhead, with no level direction at all, counts as seen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 14.9f, true)]
    [InlineData(0, 0, 15, false)]
    [InlineData(4, 0, 5, true)]
    [InlineData(5.1f, 0, 5, false)]
    [InlineData(0, 2, 5, true)]
    [InlineData(0, 2.1f, 5, false)]
    [InlineData(0, -13, 1, true)]
    [InlineData(0, 1, 0, true)]
    public void Sight_is_a_level_cone_that_is_cut_off_above_but_not_below(float x, float y, float z, bool isSeen) =>
        Assert.Equal(
            isSeen,
            new HorizonTools(90, 15, 3).TargetIsInView(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z), 2)
        );

    /// <summary>
    /// Gives null while the character has no tree info, so a wait that compares the result goes on
    /// waiting instead of throwing.
    /// </summary>
    private static BehaviorName? TreeOf(AIBase ai) => ai.AiCtrl.BehavCtrl.BtInfo?.BtName;

    private static Vector3 PlaceOf(AIBase ai) => ai.aiView.Transform.Position;
}
