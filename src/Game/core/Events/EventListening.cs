namespace FrameWork;

/// <summary>
/// What a battle effect listens to for as long as it lives: each registration kept with the step that undoes it, so
/// that one call lets go of them all.
/// </summary>
public sealed class EventListening
{
    private readonly List<Action> undo = [];

    public void On(string id, Action handler)
    {
        EventCenter.Register(id, handler);
        undo.Add(() => EventCenter.Unregister(id, handler));
    }

    public void On<T>(string id, Action<T> handler)
    {
        EventCenter.Register(id, handler);
        undo.Add(() => EventCenter.Unregister(id, handler));
    }

    public void On<T, K>(string id, Action<T, K> handler)
    {
        EventCenter.Register(id, handler);
        undo.Add(() => EventCenter.Unregister(id, handler));
    }

    public void On<T, K, L, M>(string id, Action<T, K, L, M> handler)
    {
        EventCenter.Register(id, handler);
        undo.Add(() => EventCenter.Unregister(id, handler));
    }

    /// <summary>Steps <paramref name="handler"/> every frame of the game's root until everything is let go.</summary>
    public void EveryFrame(Action handler)
    {
        if (GamePlay.Instance is not { } root)
            return;
        root.OnGameUpdate -= handler;
        root.OnGameUpdate += handler;
        undo.Add(() =>
        {
            if (GamePlay.Instance is { } still)
                still.OnGameUpdate -= handler;
        });
    }

    public void StopAll()
    {
        foreach (var stop in undo)
            stop();
        undo.Clear();
    }
}
