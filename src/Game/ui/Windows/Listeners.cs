/*
 * Stores, for each registration, the action that undoes it, so that one Dispose drops them all.
 * The methods that take a handler go through Hold, which adds it and puts its removal in
 * _removals; Run puts a routine's Stop there instead.
 */
namespace FrameWork;

/// <summary>The handlers that a window holds while it is open, so that it names each only once.</summary>
public sealed class Listeners : IDisposable
{
    private readonly List<Action> _removals = [];

    public void On(string id, Action handler) =>
        Hold(handler, h => EventCenter.Register(id, h), h => EventCenter.Unregister(id, h));

    public void On<T>(string id, Action<T> handler) =>
        Hold(handler, h => EventCenter.Register(id, h), h => EventCenter.Unregister(id, h));

    public void On<T1, T2>(string id, Action<T1, T2> handler) =>
        Hold(handler, h => EventCenter.Register(id, h), h => EventCenter.Unregister(id, h));

    public void On<T1, T2, T3>(string id, Action<T1, T2, T3> handler) =>
        Hold(handler, h => EventCenter.Register(id, h), h => EventCenter.Unregister(id, h));

    /// <summary>Starts a routine that stops when the handlers go.</summary>
    public void Run(IEnumerator routine) => _removals.Add(GamePlay.Instance.StartRoutine(routine).Stop);

    public void EveryFrame(Action handler)
    {
        // Held in a local so that the handler is removed from the same object that it was added
        // to.
        var root = GamePlay.Instance;
        Hold(handler, h => root.OnGameUpdate += h, h => root.OnGameUpdate -= h);
    }

    /// <summary>
    /// The event passes a language that the handler does not take, so a wrapper is registered in
    /// its place, and Hold gives that same wrapper to the removal.
    /// </summary>
    public void OnLanguageChanged(Action handler) =>
        Hold<Action<string>>(
            _ => handler(),
            h => LanguageController.Instance.onLanguageChanged += h,
            h => LanguageController.Instance.onLanguageChanged -= h
        );

    public void OnAdSlotRefreshed(RewardAdsType slot, Action handler)
    {
        var item = UIAdsController.Instance.GetAdsItem(slot);
        Hold(handler, item.RegistRefresh, item.UnRegistRefresh);
    }

    /// <summary>
    /// Both actions receive the same delegate; a lambda written anew for the removal would not
    /// match the one added.
    /// </summary>
    public void Hold<THandler>(THandler handler, Action<THandler> add, Action<THandler> remove)
        where THandler : Delegate
    {
        add(handler);
        _removals.Add(() => remove(handler));
    }

    /// <summary>Removes every handler. More can be added afterwards.</summary>
    public void Dispose()
    {
        _removals.ForEach(remove => remove());
        // Without this, a second Dispose would run the old removals again.
        _removals.Clear();
    }
}
