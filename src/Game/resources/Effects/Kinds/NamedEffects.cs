/*
 * Takes its behaviour from two bases: ParticleEffect passes Restart, Pause and Stop to the tweens
 * of its particle system, while DrivenParticleEffect replays the particles on Restart and clears
 * them on Stop.
 */
namespace GameEffect;

// Effects that have a type of their own, by which callers can find them.

public sealed class BianYaQi_HuoXing : ParticleEffect;

public sealed class Blood : ParticleEffect;

public sealed class Bloodstain : ParticleEffect;

public sealed class BottleBroken : ParticleEffect;

public sealed class Explosion002 : ParticleEffect;

public sealed class Hit_BianYaQi : ParticleEffect;

public sealed class Hit_Concrete : ParticleEffect;

public sealed class Hit_Glow : ParticleEffect;

public sealed class Hit_JinShu : ParticleEffect;

public sealed class Hit_Shui : ParticleEffect;

public sealed class Muzzle_NPC_AK : ParticleEffect;

public sealed class Muzzle_NPC_Pistol : ParticleEffect;

public sealed class Smoke_Box : ParticleEffect;

public sealed class Smoke_MieHuoQi : ParticleEffect;

public sealed class AiShotSmoke : DrivenParticleEffect;

public sealed class ExploreLantern : DrivenParticleEffect;

public sealed class ExplosionLamp : DrivenParticleEffect;

public sealed class ArrowShotLight : ParticleEffect
{
    /// <summary>
    /// Leaves the particle system's tweens running through a pause.
    /// </summary>
    public override void Pause() { }

    /// <summary>
    /// The tweens are not killed here, so a later Restart can still find them.
    /// </summary>
    public override void Stop() { }
}
