namespace FrameWork.Art;

/// <summary>One play of an effect. Settings chained to it apply from the end of the frame; it ends with its effect's object.</summary>
public sealed class EffectPlay
{
    private Action? onStart;
    private Action? onComplete;

    public EffectPlay(EffectAbstract effect)
    {
        this.effect = effect;
        effect.StartRoutine(Run());
    }

    public EffectAbstract effect { get; }
    public bool ignoreTimeScale { get; set; }
    public int remainLoops { get; set; } = 1;

    /// <summary>Whether the effect goes back to its pool by itself when it is done.</summary>
    public bool isDispear { get; set; }

    public EffectPlay OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    public EffectPlay OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public EffectPlay SetUpdate(bool ignoreTimeScale)
    {
        this.ignoreTimeScale = ignoreTimeScale;
        return this;
    }

    public EffectPlay SetLoops(int loop)
    {
        remainLoops = loop;
        return this;
    }

    public void SetDispear(bool value) => isDispear = value;

    /// <summary>Gives the effect back, unless it has gone on to another play since.</summary>
    public void Recover()
    {
        if (EffectController.Instance.IsCurrent(this))
            EffectController.Instance.Recover(effect);
    }

    private IEnumerator Run()
    {
        // The start is heard at the end of the frame, so that the handlers chained to the play are called too.
        yield return Wait.EndOfFrame;
        onStart?.Invoke();
        for (; remainLoops > 0; remainLoops--)
        {
            effect.Restart();
            yield return new EffectAsync(this);
        }
        onComplete?.Invoke();
        onStart = onComplete = null;
        if (isDispear)
            Recover();
    }

    /// <summary>The wait for one loop, which also drives it.</summary>
    private sealed class EffectAsync(EffectPlay play) : IWaitable
    {
        private float time;

        public bool IsDone
        {
            get
            {
                time += play.ignoreTimeScale ? Time.UnscaledDelta : Time.Delta;
                play.effect.Simulate(time);
                return play.effect.isComplete;
            }
        }
    }
}
