using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>The flash on an upgraded part: up to three particle systems, and the tweens below it.</summary>
public sealed class UIEffect_WeaponPartLevelUp : UIEffect
{
    public ParticleSystem? p1;
    public ParticleSystem? p2;
    public ParticleSystem? p3;

    public void PlayDelay(float time) => Tweens.After(time, Play).For(this);

    public override void Play()
    {
        base.Play();
        p1?.Play();
        p2?.Play();
        p3?.Play();
        GetAllInChildren<TweenPlayer>().ForEach(tween => tween.Restart());
    }

    public override float GetDuration() => 0.5f;
}
