/*
 * Checks how animation timing is read from a table, how plays end and set the animator's speed,
 * and two small rules around idle picks and hand parts. TableCtrl feeds the JSON in Table through
 * AnimStateTable into machineSets, which both the length lookups and Play then use. Plays of one
 * controller share a single animator, so the speed set by one play is visible to the others. Game
 * time has to be stepped for a play to run out.
 */
using FrameWork;
using Windage.Engine.Animation;

namespace Windage.Game.Tests.Combat;

public class BowAnimationTests
{
    // Draw lasts 1.236 s; its nested machine holds Draw.1, which lasts as long as that machine, shorter though it is.
    private const string Table = """
        {
          "Draw": { "totalTime": 1, "animStateList": { "Base.Draw.0": { "fullName": "Base.Draw.0", "totalTime": 1.236 },
                                                      "Base.Draw.2": { "fullName": "Base.Draw.2", "totalTime": 0.5 } },
                    "animStateMachineList": { "Inner": { "totalTime": 0.3,
                      "animStateList": { "Base.Draw.1": { "fullName": "Base.Draw.1", "totalTime": 0.9 } } } } },
          "draw": { "totalTime": 9 },
          "Shot": { "animStateList": { "Base.Shot.0": { "fullName": "Base.Shot.0", "totalTime": 2 } } },
          "Sideways": { "totalTime": 4 }
        }
        """;

    [Fact]
    public void A_state_lasts_its_own_length_or_its_machines_and_the_first_spelling_of_a_machine_wins()
    {
        // No animator is needed to look up lengths. The entry "draw" falls on the same key as
        // "Draw" and is dropped, while "Sideways" matches no animation type and lands under None.
        var table = new TableCtrl(null);
        Assert.Equal([RoleAnimType.Draw, RoleAnimType.Shot, RoleAnimType.None], table.machineSets.Keys);
        var draw = table.machineSets[RoleAnimType.Draw].machineInfo;
        // Draw.0 keeps its own 1.236 because its machine's 1 is shorter, while Draw.2 with 0.5 is
        // raised to that 1. A result of 9 would mean that the second spelling had replaced the
        // first.
        Assert.Equal(1.236, AnimCtrlBase.GetStateInfo(draw, "Base.Draw.0")!.totalTime);
        Assert.Equal(1, AnimCtrlBase.GetStateInfo(draw, "Base.Draw.2")!.totalTime);
        Assert.Equal(0.3, AnimCtrlBase.GetStateInfo(draw, "Base.Draw.1")!.totalTime);
        Assert.Null(AnimCtrlBase.GetStateInfo(draw, "Base.Draw.3"));
        // An empty state name must leave no trailing dot.
        Assert.Equal("Base.Draw", PlayerAnimationCtrl.FullName(RoleAnimType.Draw, ""));
    }

    [Fact]
    public void A_play_ends_once_after_its_time_and_a_forced_request_ends_it_at_once() =>
        Scenario.Run(game =>
        {
            var animator = new SceneObject("arms").Add<Animator>();
            var table = new TableCtrl(animator);
            var ends = 0;
            void Ended() => ends++;

            // The same handler is registered twice to show that it still runs once. The speed is
            // length over play time: 1.24 / 0.5 = 2.48, which fits the length rounded to
            // hundredths, as the unrounded 1.236 would give 2.472 and miss the tolerance.
            var draw = table.Play(RoleAnimType.Draw, "0", false)!.SetPlayTime(0.5f).OnComplete(Ended).OnComplete(Ended);
            Assert.Equal(2.48f, animator.Speed, 0.001f);
            game.Step();
            // An unforced request for the state that is already playing returns the running play
            // and does not restart it.
            Assert.Same(draw, table.Play(RoleAnimType.Draw, "0", false));
            game.StepSeconds(0.6f);
            Assert.Equal(1, ends);
            Assert.Equal(1, animator.Speed);

            table.Play(RoleAnimType.Draw, "0", false)!.OnComplete(Ended);
            game.Step();
            // Forcing another state completes the running play inside this call, so the count
            // rises with no step in between.
            table.Play(RoleAnimType.Draw, "2", true);
            Assert.Equal(2, ends);

            // A disposed play still stops its machine, but tells nobody.
            table.Play(RoleAnimType.Shot, "0", false)!.OnComplete(Ended).Dispose();
            // Shot lasts 2 seconds, so 2.2 outlast it. The forced Draw.2 has no handler and cannot
            // change the count.
            game.StepSeconds(2.2f);
            Assert.False(table.machineSets[RoleAnimType.Shot].isPlaying);
            Assert.Equal(2, ends);
            Assert.Null(table.Play(RoleAnimType.Shot, "9", false));
        });

    [Fact]
    public void The_play_that_last_set_its_time_keeps_the_speed_until_it_stops() =>
        Scenario.Run(game =>
        {
            var animator = new SceneObject("arms").Add<Animator>();
            var table = new TableCtrl(animator);
            table.Play(RoleAnimType.Draw, "0", false)!.SetPlayTime(0.5f);
            table.Play(RoleAnimType.Shot, "0", false)!.SetPlayTime(4);
            // The first play ends after 0.5 seconds, inside this step, and must not reset the
            // speed that the second one set: 2 / 4 = 0.5. At 4.2 seconds the second is over too,
            // and the speed returns to 1.
            game.StepSeconds(1);
            Assert.Equal(0.5f, animator.Speed, 0.001f);
            game.StepSeconds(3.2f);
            Assert.Equal(1, animator.Speed);
        });

    [Theory]
    [InlineData(0, 3, 5)]
    [InlineData(2, 3, 5)]
    [InlineData(3, 1, 2)]
    [InlineData(5, 1, 2)]
    public void A_compound_bow_alternates_between_its_two_groups_of_idles(int current, int least, int most) =>
        Scenario.RunBare(_ =>
        {
            // The pick is random, so it is rolled forty times to give a value outside the group a
            // fair chance to appear.
            for (var roll = 0; roll < 40; roll++)
                Assert.InRange(UiOnEnterIdleController.CompositeArchRandom(current), least, most);
        });

    [Fact]
    public void A_state_shows_the_hands_parts_at_its_start_only_while_the_player_is_seen_and_at_its_end_regardless() =>
        Scenario.Run(_ =>
        {
            var role = new Windage.Dev.Proving.GunRange().Role;
            var (left, right) = (role.leftHookPoint!.Owner, role.rightHookPoint!.Owner);
            var animator = role.Transform.Children[0].Owner.Get<Animator>()!;
            var callback = new ShowWeaponPart
            {
                start = true,
                startShowParts = [WeaponPartShow.LeftHook],
                startHideParts = [WeaponPartShow.RightHook],
                end = true,
                endShowParts = [WeaponPartShow.RightHook],
            };
            // With showSelf off, entering must not show the left hook, and the right one is off as
            // well. Leaving then shows the right hook in spite of showSelf, and only entering with
            // it on brings the left one back.
            left.SetActive(false);
            Player.player.showSelf = false;
            callback.OnStateEnter(animator);
            Assert.Equal((false, false), (left.ActiveSelf, right.ActiveSelf));
            callback.OnStateExit(animator);
            Assert.True(right.ActiveSelf);
            Player.player.showSelf = true;
            callback.OnStateEnter(animator);
            Assert.True(left.ActiveSelf);
        });

    /// <summary>
    /// Fills the base class's protected state from Table instead of loaded data. The parsed sets
    /// must be in place before InitAnimsData, which builds machineSets from them.
    /// </summary>
    private sealed class TableCtrl : AnimCtrlBase
    {
        public TableCtrl(Animator? animator)
        {
            _animator = animator;
            stateMachineSets = AnimStateTable.Parse(Table);
            InitAnimsData(WeaponType.CompositeArch);
        }
    }
}
