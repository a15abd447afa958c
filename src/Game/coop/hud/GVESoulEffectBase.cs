namespace FrameWork;

/// <summary>One effect of a soul flight: shown for its time of game time, then handed back to its pool.</summary>
public abstract class GVESoulEffectBase : Component
{
    private GameObjectPool? pool;

    /// <summary>Seconds the effect still shows.</summary>
    public float time { get; set; } = 1;

    public void Begin(float seconds, GameObjectPool home)
    {
        time = seconds;
        pool = home;
        Replay();
    }

    /// <summary>Restarts the effect's own motion.</summary>
    protected virtual void Replay() { }

    protected override void Update()
    {
        time -= Time.Delta;
        if (time < 0)
            pool?.Remove(Owner);
    }
}

/// <summary>The soul itself, which rises from the middle of the screen towards the score bar.</summary>
public sealed class GVESoulEffect : GVESoulEffectBase
{
    private const float Rise = 300;

    protected override void Replay()
    {
        if (Owner.Get<UIRect>() is not { } rect)
            return;
        rect.KillTweens();
        rect.AnchoredPosition = Vector2.Zero;
        rect.Transform.LocalScale = Vector3.One;
        rect.TweenAnchoredPosition(new Vector2(0, Rise), time);
        rect.Transform.TweenScale(0.4f, time);
    }
}

/// <summary>The glint on the score bar where the soul lands.</summary>
public sealed class GVESoulEffect1 : GVESoulEffectBase
{
    protected override void Replay()
    {
        if (Owner.Get<AlphaGroup>() is not { } glow)
            return;
        glow.KillTweens();
        glow.Alpha = 1;
        glow.TweenFade(0, time);
    }
}
