namespace FrameWork;

/// <summary>Keeps one <see cref="GameScene"/> for each name, and knows which battle scene is loaded.</summary>
public sealed class SceneController : Singleton<SceneController>
{
    private readonly Dictionary<SceneName, GameScene> m_scene = [];

    public event Action<SceneName>? OnSceneChanged;

    /// <summary>Null in the menus.</summary>
    public GameScene? CurrentScene { get; set; }

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        foreach (var name in Enum.GetValues<SceneName>())
            m_scene[name] = new GameScene(name);
        return token.SetComplete();
    }

    public GameScene Get(SceneName name) => m_scene[name];

    public void SetCurrentScene(SceneName name) => CurrentScene = m_scene.GetValueOrDefault(name) ?? CurrentScene;

    public void SendMsgToController(SceneName name)
    {
        SetCurrentScene(name);
        OnSceneChanged?.Invoke(name);
    }
}
