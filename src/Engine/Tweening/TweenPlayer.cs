using Windage.Engine.UI;

namespace Windage.Engine.Tweening;

public enum TweenKind
{
    Move,
    Spin,
    Scale,
    Fade,
    Tint,
    Fill,
    PunchScale,
    ShakePosition,
}

/// <summary>
/// A tween set up in a template, such as <c>tween: { kind: scale, from: 0.5, duration: 0.2 }</c>. An end that is
/// left out is the value that the object rests at. Moves and spins are offsets from there.
/// </summary>
[ShortName("tween")]
public sealed class TweenPlayer : Component
{
    public TweenKind Kind { get; set; }

    /// <summary>One number for a fade or a fill; for a tint, the red, green and blue.</summary>
    public Vector3? From { get; set; }
    public Vector3? To { get; set; }
    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.OutQuad;
    public Curve? Curve { get; set; }
    public int Loops { get; set; } = 1;
    public LoopMode LoopMode { get; set; }
    public bool Unscaled { get; set; } = true;

    /// <summary>Plays whenever it is enabled, and when its window opens.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>Plays when its window closes: backwards with <see cref="CloseReverse"/>.</summary>
    public bool CloseAutoPlay { get; set; }
    public bool CloseReverse { get; set; }

    public event Action? Completed;

    public Tween Tween => field is { IsAlive: true } ? field : field = Build();

    /// <summary>Shows the start and plays.</summary>
    public void Restart()
    {
        Rewind();
        Tween.PlayForward();
    }

    /// <summary>Shows the start and pauses.</summary>
    public void Rewind()
    {
        Tween.Goto(0);
        Tween.Rewind();
    }

    public void PlayForward() => Tween.PlayForward();

    public void PlayBackwards() => Tween.PlayBackwards();

    public void Pause() => Tween.Pause();

    protected override void Enabled()
    {
        if (AutoPlay)
            Restart();
    }

    protected override void Disabled()
    {
        if (Loops == Tween.Forever)
            Tweens.Pause(this);
    }

    private Tween Build()
    {
        var tween = Kind switch
        {
            TweenKind.Move => Offsets(MoveBy()),
            TweenKind.Spin => Offsets(TurnBy(Transform.LocalRotation)),
            TweenKind.Scale => Values(Transform.LocalScale, scale => Transform.LocalScale = scale),
            TweenKind.Fade => Fade(),
            TweenKind.Tint => Tint(Require<Graphic>()),
            TweenKind.Fill => Fill(Require<Image>()),
            TweenKind.PunchScale => Transform.PunchScale(To ?? new(0.2f), Duration),
            _ => Transform.ShakePosition(To ?? Vector3.One, Duration),
        };
        tween.For(this).WithDelay(Delay).WithLoops(Loops, LoopMode).Unscaled(Unscaled).KeepAlive().Paused();
        return tween.OnComplete(() => Completed?.Invoke());
    }

    private Tween Offsets(Action<Vector3> write) => Values(Vector3.Zero, write);

    private Tween Values(Vector3 rest, Action<Vector3> write)
    {
        var tween = Tweens.To(() => From ?? rest, write, To ?? rest, Duration).WithEase(Ease);
        return Curve is null ? tween : tween.WithEase(Curve);
    }

    // Applied as a change, so that game code may place the object meanwhile.
    private Action<Vector3> MoveBy()
    {
        var applied = Vector3.Zero;
        var rect = Get<UIRect>();
        return offset =>
        {
            if (rect is null)
                Transform.LocalPosition += offset - applied;
            else
                rect.AnchoredPosition += (offset - applied).XY;
            applied = offset;
        };
    }

    private Action<Vector3> TurnBy(Quaternion rest) =>
        degrees => Transform.LocalRotation = rest * Rotations.FromEuler(degrees);

    private Tween Fade()
    {
        if (Get<AlphaGroup>() is null && Get<Graphic>() is { } graphic)
            return Values(new(graphic.Alpha), alpha => graphic.Alpha = alpha.X);
        var group = Owner.GetOrAdd<AlphaGroup>();
        return Values(new(group.Alpha), alpha => group.Alpha = alpha.X);
    }

    private Tween Tint(Graphic graphic) =>
        Values(graphic.Color.ToVector4().AsVector3(), rgb => graphic.Color = new(rgb.X, rgb.Y, rgb.Z, graphic.Alpha));

    private Tween Fill(Image image) => Values(new(image.FillAmount), fill => image.FillAmount = fill.X);
}
