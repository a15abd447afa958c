namespace FrameWork;

/// <summary>Keeps the infrastructure managers by type, and gives them a frame hook of their own.</summary>
public sealed class GM : MonoSingleton<GM>
{
    private readonly Dictionary<string, GameSystemManager> systemManagers = [];

    public event Action? OnGameUpdate;

    public void InitGame()
    {
        systemManagers.Clear();
        InitSystemManager(new CoroutineMgr());
        InitSystemManager(new DownloadMgr());
    }

    public T? GetMgr<T>()
        where T : GameSystemManager => systemManagers.GetValueOrDefault(typeof(T).FullName!) as T;

    /// <summary>Null when a manager of that type is registered already; the first one stays.</summary>
    public T? InitSystemManager<T>(T manager)
        where T : GameSystemManager => systemManagers.TryAdd(typeof(T).FullName!, manager) ? manager : null;

    public void RemoveSystemManager<T>()
        where T : GameSystemManager => systemManagers.Remove(typeof(T).FullName!);

    protected override void Update()
    {
        if (GamePlay.Instance is not { HasStopped: true })
            OnGameUpdate?.Invoke();
    }
}
