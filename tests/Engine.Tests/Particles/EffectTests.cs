/*
 * Runs particle systems, trails, lines and decals for a counted number of frames, 60 to the
 * second, and checks what is left alive. Blast is the template shared by the tests of whole
 * effects: a short burst with a delayed child that smokes. The decal test looks at the vertices
 * themselves, which EffectsSeenBy gathers for a camera.
 */
using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Particles;

public sealed class EffectTests : EngineTest
{
    private const string Blast = """
        particles: { burst: 10, life: 0.2, speed: [1, 2] }
        children:
          smoke: { particles: { delay: 0.5, duration: 0.5, rate: 20, life: 1 } }
        """;

    [Fact]
    public void An_effect_bursts_where_it_was_put_and_stops_when_its_last_child_has_died()
    {
        var blast = Template.Parse(Blast).Instantiate<ParticleSystem>();
        var smoke = blast.Transform.Find("smoke")!.Get<ParticleSystem>()!;
        // The effect is moved after it was made but before its first step, and the burst has to
        // come out at the new place.
        blast.Transform.Position = new Vector3(100, 0, 0);
        Assert.False(blast.IsStopped);

        Step();
        Assert.Equal(10, blast.Particles.Length);
        Assert.Equal(100, blast.Bounds.Center.X, 0.1f);

        // After 66 frames, or 1.1 s, the burst has died. The smoke ran from 0.5 to 1 s at 20 a
        // second, which makes 10, and none of them has lived its full second yet.
        Step(65);
        Assert.Equal(0, blast.Particles.Length);
        Assert.InRange(smoke.Particles.Length, 9, 10);
        Assert.False(blast.IsStopped);

        // At 2.1 s the last smoke, let out by 1 s, is gone too, and only then does the parent
        // count as stopped.
        Step(60);
        Assert.True(blast.IsStopped);
    }

    [Fact]
    public void A_pooled_effect_starts_afresh_and_playing_it_twice_does_not_double_it()
    {
        var blast = Template.Parse(Blast).Instantiate<ParticleSystem>();
        Step(3);
        blast.Owner.SetActive(false);
        Assert.True(blast.IsStopped);

        blast.Owner.SetActive(true);
        blast.Play();
        Step();
        blast.Play();
        Step();
        // Two frames are far less than the life of 0.2 s, so a second burst would still be alive
        // and counted.
        Assert.Equal(10, blast.Particles.Length);

        blast.Stop(clear: true);
        Assert.True(blast.IsStopped);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_an_unscaled_system_moves_while_time_stands_still(bool unscaled, float metres)
    {
        var system = new SceneObject().Add(
            new ParticleSystem
            {
                Burst = 1,
                Angle = 0,
                Life = 5,
                Unscaled = unscaled,
            }
        );
        // The burst comes out even at a scale of 0, so there is a first particle to look at in
        // both cases.
        Time.Scale = 0;

        Step(61);

        Assert.Equal(metres, system.Particles[0].Position.Z, 0.01f);
    }

    [Fact]
    public void A_loop_keeps_to_its_limit_and_a_pause_keeps_its_place()
    {
        var system = new SceneObject().Add(
            new ParticleSystem
            {
                Loop = true,
                Prewarm = true,
                Rate = 100,
                Life = 3,
                MaxParticles = 50,
            }
        );
        // Prewarm fills the system in a single step. The rate and life would allow 100 * 3 = 300
        // particles, so the limit of 50 decides.
        Step();
        Assert.Equal(50, system.Particles.Length);

        system.Pause();
        // A copy is needed, as the comparison must not be with the live particles themselves.
        var paused = system.Particles.ToArray();
        Step(10);
        Assert.Equal(paused, system.Particles.ToArray());

        system.Play();
        Step(300);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void A_trail_is_as_long_as_its_life_and_dies_away_behind_an_object_at_rest()
    {
        var trail = new SceneObject().Add(new TrailRenderer { Life = 0.25f, StartWidth = 0 });
        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position += Vector3.UnitZ;
            Step();
        }
        // A life of 0.25 s is 15 frames, at one unit a frame.
        Assert.Equal(15, trail.Bounds.Size.Z, 0.1f);

        Step(20);
        Assert.Equal(0, trail.Bounds.Size.Z);
    }

    [Fact]
    public void Decals_go_under_other_effects_and_fade_at_the_end_of_their_lives()
    {
        var camera = new SceneObject().Add<Camera>();
        new SceneObject().Add(new LineRenderer { Points = [new(-1, 0, 20), new(1, 0, 20)] });
        new SceneObject().Add(new Decal { Life = 2, FadeTime = 1 }).Transform.Position = new Vector3(0, 0, 5);

        // At 1.5 s of a life of 2, half of the fade time of 1 is left, hence the opacity of 0.5.
        Step(90);
        var corners = EffectsSeenBy(camera);
        Assert.Equal(12, corners.Length);
        // The decal is nearer to the camera than the line, yet its corners come first, so it is
        // drawn underneath. They lie slightly in front of its surface at z = 5.
        Assert.InRange(corners[0].Position.Z, 4.9f, 4.999f);
        Assert.Equal(0.5f, corners[0].Color.W, 0.02f);

        Step(31);
        Assert.Equal(6, EffectsSeenBy(camera).Length);
    }

    private static EffectVertex[] EffectsSeenBy(Camera camera)
    {
        var batch = new EffectBatch();
        batch.Begin(camera.View, Lighting.Current);
        RenderWorld.Current.Gather(batch);
        return batch.Vertices.ToArray();
    }
}
