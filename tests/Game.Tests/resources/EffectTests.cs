/*
 * Checks visual effects and what surrounds them: pooled effects and their spare copies, the blood
 * and quality switches, camera effects, rockets, shields and texture atlases. The pool tests play
 * effects through EffectController and hold on to the returned plays, since an old play may
 * outlive its turn with a copy. Spares are made as frames pass, so the order of plays, recoveries
 * and steps decides the counts. Other tests change shared settings or the time scale inside their
 * own scenario.
 */
using CameraEffect;
using FrameWork;
using FrameWork.Art;
using FrameWork.CameraScript;
using GameEffect;
using LightMaps;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.Resources;

public class EffectTests
{
    [Fact]
    public void Every_effect_plays_and_a_finished_one_is_used_again() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var effects = EffectController.Instance;
            Assert.All(Enum.GetValues<EffectName>(), name => Assert.NotNull(effects.Play(name, null)));
            // Empties the pools that the loop above has filled, so the copies that follow come
            // from this test's own plays.
            effects.ClearEffectPool();

            var completions = 0;
            // Two loops must end in a single completion. At 0.9 seconds the loops are not over,
            // and by 2.9 seconds they are.
            var first = effects.Play(EffectName.AiShotSmoke, null)!.SetLoops(2).OnComplete(() => completions++);
            first.SetDispear(true);
            game.StepSeconds(0.9f);
            Assert.Equal(0, completions);
            game.StepSeconds(2);
            Assert.Equal((1, false), (completions, first.effect.Owner.IsActive));

            // A timer that still holds the first play must not take the effect from the second. The spare that the
            // pool made after the first play has waited longer, and goes first.
            Assert.NotSame(first.effect, effects.Play(EffectName.AiShotSmoke, null)!.effect);
            // The spare is now taken, so this play receives the copy that the first play used.
            var second = effects.Play(EffectName.AiShotSmoke, null)!.OnComplete(() => completions++);
            // The first play no longer owns the copy, so its recovery must leave the second play's
            // effect active.
            first.Recover();
            Assert.Equal((first.effect, true), (second.effect, second.effect.Owner.IsActive));
            // A play recovered before its end must not report completion, so the count stays at 1
            // however long the game runs on.
            second.Recover();
            game.StepSeconds(2);
            Assert.Equal(1, completions);
        });

    [Fact]
    public void A_pool_that_hands_out_its_last_copy_makes_the_next_in_a_later_frame_one_pool_a_frame() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var effects = EffectController.Instance;
            var (wound, spray) = (EffectName.PenXue02, EffectName.PenXue03_Loop);
            // Both pools are drained in the same frame. The next step refills the one drained
            // first and the step after it the other, giving (0, 0), (1, 0), (1, 1).
            var first = effects.Play(wound, null)!;
            effects.Play(spray, null);
            (int, int) Waiting() => (effects.WaitingCopies(wound), effects.WaitingCopies(spray));
            Assert.Equal((0, 0), Waiting());
            game.Step();
            Assert.Equal((1, 0), Waiting());
            game.Step();
            Assert.Equal((1, 1), Waiting());

            // The spare is what the next play shows. A copy handed back meanwhile is spare enough.
            var second = effects.Play(wound, null)!;
            Assert.Equal((false, 0), (second.effect == first.effect, effects.WaitingCopies(wound)));
            // Taking the spare calls for another, but this copy returns before the next step. The
            // count must therefore be 1 after two frames, not 2.
            first.Recover();
            game.Step(2);
            Assert.Equal(1, effects.WaitingCopies(wound));

            // Pools emptied since get none.
            effects.Play(spray, null);
            // The play just before this asks for a spare, and emptying the pools must cancel that
            // request.
            effects.ClearEffectPool();
            game.Step(2);
            Assert.Equal((0, 0), Waiting());
        });

    [Fact]
    public void The_settings_rule_blood_and_quality_switches() =>
        Scenario.Run(game =>
        {
            PlayerSetting.playerSetting.m_OpenBlood = false;
            var wound = EffectController.Instance.Play(EffectName.PenXue02, null)!.effect.Require<BloodSwitch>();
            Assert.Equal((false, true), (wound.blood.IsActive, wound.dust!.IsActive));

            // The object is meant for VeryHigh alone and hides itself on its first step, as the
            // scenario runs at another quality.
            var detail = new SceneObject().Add(new QualityObj { qualities = [Quality.VeryHigh] });
            game.Step();
            Assert.False(detail.Owner.IsActive);
            // The object is inactive by now, so it must hear the event without being updated. No
            // step follows before the check.
            EventCenter.Dispatch(ConstKey.Event_DeviceQualityChanged, Quality.VeryHigh);
            Assert.True(detail.Owner.IsActive);

            ChangeLightmap.LoadByName("UIScene", E_LightMapType.Night);
            Assert.IsType<NightLighting>(Lighting.Current);
        });

    [Fact]
    public void One_camera_effect_plays_at_a_time_and_a_bloom_ends_even_in_a_pause() =>
        Scenario.Run(game =>
        {
            var (controller, eye) = (CameraController.Instance, new SceneObject("Eye"));
            var hook = eye.Add(new GameCamera { camera = eye.Add<Camera>() });
            // Stops scaled time, so the bloom can only end if it runs on unscaled time.
            Time.Scale = 0;

            controller.Play("Eye", PostProcessID.Bloom);
            controller.Play("Eye", PostProcessID.RadiaBlur, 0.3f);
            // The blur was asked for second, yet the bloom is still current: a request made while
            // an effect plays does not replace it.
            Assert.True(hook.IsEnabled && controller.currentEffect is Bloom { material: not null });
            game.StepSeconds(0.4f);

            Assert.False(hook.IsEnabled || controller.isPlaying);
        });

    [Fact]
    public void A_rocket_sets_off_those_near_it_and_a_shield_bursts_on_its_last_hit() =>
        Scenario.Run(game =>
        {
            Assets.Index.AddText(
                "Rocket.yaml",
                "{ Rocket: {}, sphere: 0.3, children: { explosion: { active: false } } }"
            );
            // The first three stand 8 apart, while the last is 24 from its nearest neighbour and
            // must stay whole.
            var rockets = new[] { 0, 8, 16, 40 }
                .Select(x =>
                    Assets
                        .Load<Template>("Rocket")
                        .Instantiate(new Vector3(x, 500, 0), Quaternion.Identity)
                        .Require<Rocket>()
                )
                .ToList();
            rockets[0].Explode();
            Assert.Equal([true, true, true, false], rockets.Select(rocket => rocket.isExplode));

            List<float> left = [];
            var shield = Assets.Instantiate("Effect/Mofazhao").Require<EnergyShield>();
            // The shield takes two hits and passes what is left to the callback after each, giving
            // 1 and then 0. The step before the last check lets its removal take effect.
            shield.Init(2, left.Add, new AIBase());
            shield.OnHit();
            shield.OnHit();
            game.Step();
            Assert.Equal([1, 0], left);
            Assert.False(shield.Exists());
        });

    /// <summary>
    /// The region starts at (0.5, 0.25) and is 0.25 wide and high. A u of 1.5 keeps its fraction
    /// 0.5, giving 0.5 + 0.5 × 0.25 = 0.625, and a v of 0.5 gives 0.375. A u of -0.25 lands on the
    /// region's start, 0.5, and a v of exactly 1 wraps to 0.25.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f, 0.625f, 0.375f)]
    [InlineData(-0.25f, 1, 0.5f, 0.25f)]
    public void Texture_coordinates_wrap_into_their_atlas_region(float u, float v, float x, float y) =>
        Assert.Equal(
            new(x, y),
            CharacterCombine.WriteTexture(new() { rect = new(0.5f, 0.25f, 0.25f, 0.25f) }, new(u, v))
        );
}
