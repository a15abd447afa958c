using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Reports when the particles on its node have played, each time it is enabled.</summary>
public sealed class ParticlesEndEvent : Component
{
    public ParticleSystem particle = null!;

    /// <summary>The wait after the first enabling; from then on, the particles' own length.</summary>
    public float delayTime;

    public event Action? OnEndEvent;

    protected override void Enabled() => Tweens.After(delayTime, () => OnEndEvent?.Invoke()).For(this);

    protected override void Started()
    {
        delayTime = particle.Duration + particle.Delay;
        GameDebug.Log("特效延时关闭时间:" + delayTime);
    }
}
