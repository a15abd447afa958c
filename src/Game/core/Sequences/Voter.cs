namespace FrameWork;

/// <summary>Counts votes, and calls back on each one from the last needed on.</summary>
public sealed class Voter(int maxCount)
{
    private Action? onComplete;

    public int count { get; private set; }
    public int maxCount { get; } = maxCount;

    public void OnComplete(Action? callback) => onComplete = callback;

    public void Add()
    {
        if (++count >= maxCount)
            onComplete?.Invoke();
    }
}
