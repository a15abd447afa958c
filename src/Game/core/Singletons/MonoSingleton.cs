namespace FrameWork;

/// <summary>Base of the managers that are scene objects: found on first use, never made.</summary>
public abstract class MonoSingleton<T> : Component
    where T : Component
{
    private static T? instance;

    /// <summary>Null while no such object is loaded; where that can happen, test it with <c>Exists()</c>.</summary>
    public static T Instance => (instance.Exists() ? instance : instance = Scenes.FindComponent<T>())!;

    public virtual void Initialize() { }

    public virtual void DeInitialize() { }

    public virtual void OnDestory() => DeInitialize();

    protected override void Created()
    {
        if (instance.Exists())
            Scenes.Permanent.Adopt(Transform.Root.Owner);
        App.Quitting -= Forget;
        App.Quitting += Forget;
    }

    private static void Forget() => instance = null;
}
