/*
 * Carries the tween type, flag, arguments and sequence of one playing, and passes the sequence's
 * end on to a single callback. The constructor hooks Complete to the sequence; Complete invokes
 * the callback and then drops it, so a later Complete invokes nothing.
 */
namespace FrameWork;

public enum UITweenType
{
    None,
    Fade,
    Left,
    Right,
    Up,
    Down,
    Scale,
}

/// <summary>One playing of a window's sequence, with a callback for its end.</summary>
public sealed class UIPlay : IDisposable
{
    private Action? onComplete;

    public UIPlay(UITweenType type, RunTimeSequence sequence, OpenFlag openFlag, params object?[] args)
    {
        (tweenType, this.sequence, this.openFlag, this.args) = (type, sequence, openFlag, args);
        sequence.OnComplete(Complete);
    }

    public OpenFlag openFlag { get; }
    public object?[] args { get; }
    public UITweenType tweenType { get; }
    public RunTimeSequence? sequence { get; private set; }

    /// <summary>
    /// A second call replaces the first callback, and null clears it.
    /// </summary>
    public UIPlay OnComplete(Action? callBack)
    {
        onComplete = callBack;
        return this;
    }

    public void Complete()
    {
        onComplete?.Invoke();
        Dispose();
    }

    /// <summary>
    /// Lets go of the references only; the sequence itself is not stopped.
    /// </summary>
    public void Dispose() => (onComplete, sequence) = (null, null);
}
