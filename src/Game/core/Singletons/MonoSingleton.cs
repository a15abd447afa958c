namespace FrameWork;

/// <summary>Base of the managers that are scene objects: found on first use, never made; one for each game.</summary>
public abstract class MonoSingleton<T> : Component
    where T : Component
{
    /// <summary>Null while no such object is loaded; where that can happen, test it with <c>Exists()</c>.</summary>
    public static T Instance
    {
        get
        {
            var kept = Runtime.Get<Kept>();
            return (kept.Value.Exists() ? kept.Value : kept.Value = Scenes.FindComponent<T>())!;
        }
    }

    public virtual void Initialize() { }

    public virtual void DeInitialize() { }

    public virtual void OnDestory() => DeInitialize();

    protected override void Created()
    {
        if (Runtime.Get<Kept>().Value.Exists())
            Scenes.Permanent.Adopt(Transform.Root.Owner);
    }

    // The game's runtime holds it, so it ends with the game.
    private sealed class Kept
    {
        public T? Value;
    }
}
