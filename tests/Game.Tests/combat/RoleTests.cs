using FrameWork;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.Combat;

public class RoleTests
{
    [Fact]
    public void A_held_buff_asked_for_again_every_frame_stays_one_and_costs_nothing() =>
        Scenario.Run(game =>
        {
            var role = new GunRange().Role;
            // DrawShot is refused unless Draw is held, so this must come first.
            role.AddBuff(BuffID.Draw);
            var shot = role.AddBuff(BuffID.DrawShot);
            // Read after the first DrawShot, whose own allocation is allowed; only the refused
            // repeats must cost nothing.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                Assert.Null(role.AddBuff(BuffID.DrawShot));
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

            Assert.Same(shot, role.GetElement<BuffElement>()!.GetBuff(BuffID.DrawShot));
            Assert.Single(role.GetElement<BuffElement>()!.buff, held => held.buffID == BuffID.DrawShot);
        });

    [Fact]
    public void Buffs_block_depend_stack_and_expire() =>
        Scenario.Run(game =>
        {
            var role = new GunRange().Role;
            Assert.Null(role.AddBuff(BuffID.DrawShot));
            role.AddBuff(BuffID.Draw);
            Assert.Null(role.AddBuff(BuffID.Draw));
            Assert.Null(role.AddBuff(BuffID.Reload));
            Assert.NotNull(role.AddBuff(BuffID.DrawShot));
            // DrawShot depends on Draw and must go with it.
            role.RemoveBuff(BuffID.Draw);
            Assert.False(role.ContainBuff(BuffID.DrawShot));
            Assert.Null(role.AddBuff(BuffID.Film, BuffType.Restart, 1, 0));

            Buff? stack = null;
            for (var i = 0; i < 4; i++)
            {
                // Each add restarts the 0.5 s timer after 0.4 s, so the buff survives the loop
                // while its layers go 1, 2, 3, 3. The last add comes at 1.2 s and runs out at 1.7
                // s, between the checks at 1.6 and 1.8 s.
                stack = role.AddBuff(BuffID.Film, BuffType.AdditionRestart, 3, 0.5f);
                game.StepSeconds(0.4f);
            }
            Assert.Equal(3, stack!.layCount);
            game.StepSeconds(0.2f);
            Assert.True(stack.TimeComplete && !role.ContainBuff(BuffID.Film));

            role.AddBuff(BuffID.Film, 0.5f);
            role.GetElement<BuffElement>()!.Clear();
            // The cleared buff had 0.5 s to run; its timer must not end this new one, which has no
            // time limit.
            role.AddBuff(BuffID.Film);
            game.StepSeconds(1);
            Assert.True(role.ContainBuff(BuffID.Film));
        });

    [Fact]
    public void Health_moves_in_whole_points_and_states_run_their_course() =>
        Scenario.Run(game =>
        {
            var role = new GunRange().Role;
            var states = new SpecialStateElement(role);
            role.elements.Add(states);
            role.battleRoleInfo = new TenHealth();
            states.AddState(SpecialStateID.BloodAnger, 0);
            role.InitBirthProperty();
            Assert.Empty(states.stateList);
            // A positive change takes health, and fractions count as a whole point: 10 less 2.1
            // gives 7, and healing 0.2 gives 8. The last two pairs check the limits at 10 and 0.
            foreach (var (change, hp) in ((float, float)[])[(2.1f, 7), (-0.2f, 8), (-50, 10), (50, 0)])
            {
                role.ChangeHp(change);
                Assert.Equal((hp, hp == 0), (role.hp, role.isDead));
            }
            role.InitBirthProperty();

            states.AddTimerState(SpecialStateID.Shock, 5);
            game.StepSeconds(2);
            // Adding the state again restarts its 5 s, so it ends at 7 s instead of 5: still there
            // at 6.9 s, gone at 7.1 s.
            states.AddTimerState(SpecialStateID.Shock, 5);
            game.StepSeconds(4.9f);
            Assert.True(states.ContentState(SpecialStateID.Shock));
            game.StepSeconds(0.2f);
            Assert.Empty(states.stateList);

            var ticks = new TickLog(role);
            role.playerRoleFunc = ticks;
            states.AddIgnoreState(SpecialStateID.Poison);
            // Doses fall at 0, 1.05, 2.1 and 3.15 s and the poison ticks about once a second.
            // Damage grows by 10 a dose up to three doses, and the last dose keeps it going until
            // 5.15 s, which gives five ticks.
            for (var dose = 0; dose < 4; dose++)
            {
                states.AddPoisonState(role, timer: 2, damage: 10);
                game.StepSeconds(1.05f);
            }
            game.StepSeconds(3);
            Assert.Equal([10, 20, 30, 30, 30], ticks.Damage);
            Assert.Empty(states.stateList);
        });

    [Fact]
    public void Invisibility_gives_back_only_what_it_took() =>
        Scenario.Run(game =>
        {
            var range = new GunRange();
            var model = range.Gun.gunView.Require<Renderer>();
            var own = model.OwnMaterial();
            range.Role.SetPlayerMaterial(false);
            Assert.Same(own, model.Material);
            range.Role.SetPlayerMaterial(true);
            // The second call must not store the invisible material as the role's own, or the next
            // line could not bring the real one back.
            range.Role.SetPlayerMaterial(true);
            Assert.NotSame(own, model.Material);
            range.Role.SetPlayerMaterial(false);
            Assert.Same(own, model.Material);
        });

    [Fact]
    public void The_gyroscope_is_read_only_while_it_is_there_and_started() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var aim = new GameGyroscope();
            Gyroscope.Current.RotationRate = new Vector3(10, 50, 0) * Maths.DegToRad;
            aim.StartGyroscope();
            game.StepSeconds(0.5f);
            Assert.Equal(Vector2.Zero, aim.temp);

            Gyroscope.Current.IsPresent = true;
            aim.StartGyroscope();
            game.StepSeconds(2);
            // The axes are swapped and scaled by a tenth: 50 degrees a second about Y gives X = 5,
            // and 10 about X gives Y = 1. The margin allows for the value still easing in.
            Assert.True(Vector2.Distance(new Vector2(5, 1), aim.temp) < 0.05f);

            Gyroscope.Current.Attitude = Rotations.FromEuler(0, 350, 0);
            // A turn of 350 degrees is the same as -10, and the controller reports it with its
            // sign reversed.
            Assert.Equal(10, GyroscopeController.Instance.GetCurrentAngle().Y, 0.01f);
        });

    private sealed class TenHealth : IBattleRoleInfo
    {
        public bool IsInvincibleAfterHurt { get; set; }
        public string name { get; set; } = "";

        public float GetMaxHp() => 10;

        public float GetHurtDamage(IRole? attacker, IArrow? arrow, HitMaterial hitMaterial) => 0;
    }

    private sealed class TickLog(Role parent) : PlayerRoleFuncBase(parent)
    {
        public List<float> Damage { get; } = [];

        /// <summary>
        /// Logs the damage without calling the base, and accepts only a PoisonArrow: any other
        /// arrow, or null, would throw.
        /// </summary>
        public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow) =>
            Damage.Add(((PoisonArrow)arrow!).damage);
    }
}
