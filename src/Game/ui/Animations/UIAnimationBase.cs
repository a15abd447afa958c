namespace FrameWork;

/// <summary>Base of the animations that a window plays on one of its parts. Each play builds a new sequence.</summary>
public class UIAnimationBase : Component, IUIPanelAnimation
{
    protected const float FlashAlpha = 0.6f;

    public bool ActiveOpen = true;
    public bool ActiveClose = true;
    public float OpenPreDelay;
    public float ClosePreDelay;

    protected bool inited { get; private set; }

    public virtual Sequence? PlayOpenAnimation() => ActiveOpen ? Ready().GetOpenAnimation() : null;

    public virtual Sequence? PlayCloseAnimation() => ActiveClose ? Ready().GetCloseAnimation() : null;

    /// <summary>Runs before the first play.</summary>
    public virtual void Init() => inited = true;

    public virtual Sequence? GetOpenAnimation() => null;

    public virtual Sequence? GetCloseAnimation() => null;

    protected static Color White(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>A sequence of tweens, each with the time at which it starts; those that are null are left out.</summary>
    protected Sequence Group(params ReadOnlySpan<(float Start, Tween? Tween)> tweens)
    {
        var group = Tweens.Sequence().For(this);
        foreach (var (start, tween) in tweens)
            if (tween is not null)
                group.Insert(start, tween);
        return group;
    }

    /// <summary>A sequence whose one tween starts at once, and which lasts at least so long.</summary>
    protected Sequence Lasting(float seconds, float start, Tween tween) =>
        Group().AppendInterval(seconds).Insert(start, tween);

    protected UIAnimationBase Ready()
    {
        if (!inited)
            Init();
        return this;
    }
}
