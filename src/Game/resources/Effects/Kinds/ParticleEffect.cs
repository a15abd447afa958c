namespace GameEffect;

/// <summary>An effect that is over when its particle system and those below it have stopped. They play when it is shown.</summary>
public abstract class ParticleEffect : EffectAbstract
{
    /// <summary>When unset, the system on its own object. Without any, the effect lasts until it is recovered.</summary>
    public ParticleSystem? particle;

    public override bool isComplete => particle is { IsStopped: true };

    public override void Restart() => ForEachTween(static tween => tween.Restart());

    public override void Pause() => ForEachTween(static tween => tween.Pause());

    public override void Stop() => ForEachTween(static tween => tween.Kill());

    protected override void Created() => particle ??= Get<ParticleSystem>();

    private void ForEachTween(Action<Tween> action)
    {
        if (particle != null)
            Tweens.Of(particle).ForEach(action);
    }
}

/// <summary>The plain effect, for templates that need no type of their own.</summary>
public sealed class EffectBase : ParticleEffect;

/// <summary>An effect that plays its particles again for each loop, and clears them when it stops.</summary>
public abstract class DrivenParticleEffect : ParticleEffect
{
    public override void Restart() => particle?.Play();

    public override void Stop() => particle?.Stop(clear: true);
}
