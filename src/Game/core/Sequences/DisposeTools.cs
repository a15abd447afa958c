/*
 * Collects disposables, tweens and routines in three lists made on first use, and on Dispose
 * releases them in that order, each list in the order of adding. Null items are accepted and
 * skipped.
 */
namespace FrameWork;

/// <summary>A bag of subscriptions, tweens and routines that end together. It can be filled again afterwards.</summary>
public class DisposeTools : IDisposable
{
    private List<IDisposable?>? disposables;
    private List<Tween?>? tweens;
    private List<Routine?>? routines;

    public void AddItem(IDisposable? item) => (disposables ??= []).Add(item);

    public void AddItem(Tween? item) => (tweens ??= []).Add(item);

    public void AddItem(Routine? item) => (routines ??= []).Add(item);

    public virtual void Dispose()
    {
        Release(ref disposables, static item => item?.Dispose());
        Release(ref tweens, static item => item?.Kill());
        Release(ref routines, static item => item?.Stop());
    }

    private static void Release<T>(ref List<T>? bag, Action<T> release)
    {
        // The bag is detached first, so an item added during the release goes into a new list and
        // waits for the next Dispose, instead of changing the list being walked.
        var items = bag;
        bag = null;
        items?.ForEach(release);
    }
}
