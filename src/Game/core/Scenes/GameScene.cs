namespace FrameWork;

/// <summary>A battle location, loaded beside the menu scene, which itself is never loaded or unloaded here.</summary>
public sealed class GameScene(SceneName name)
{
    private const string FreezeReason = "LoadScene";

    public SceneName name { get; } = name;

    /// <summary>Null while it is not loaded.</summary>
    public Scene? myScene { get; private set; } =
        name == SceneName.UIScene ? Scenes.Named(nameof(SceneName.UIScene)) : null;

    public bool unloadComplete { get; private set; }

    public static string PathOf(SceneName name) => $"Scene/{name}/{name}";

    /// <summary>
    /// Loads the scene behind a frozen UI and makes it the active one. If that fails the player is
    /// told, the UI thaws, and <paramref name="onFailed"/> runs in place of the callback.
    /// </summary>
    public void Load(Action<object?[]>? callback, bool UnLoadLastScene, object?[]? args = null, Action? onFailed = null)
    {
        if (name == SceneName.UIScene)
            return;
        GameDebug.Log("开始加载场景" + name);
        UIController.Instance.FreezeUI(FreezeReason);
        GamePlay.Instance.StartRoutine(Loading(() => callback?.Invoke(args ?? []), UnLoadLastScene, onFailed));
    }

    /// <summary>A scene stays loaded for the next battle, but it shares the world with the menus and must not be in their way.</summary>
    public void Show(bool shown)
    {
        if (name != SceneName.UIScene && myScene is { Roots: [var scenery, ..] })
            scenery.Owner.SetActive(shown);
    }

    /// <summary>The scene stops being current at once; the callback runs when its memory has been freed.</summary>
    public void UnLoad(Action? callback = null)
    {
        if (name == SceneName.UIScene)
            return;
        unloadComplete = false;
        GamePlay.Instance.StartRoutine(Unloading(myScene, callback));
        myScene = null;
        SceneController.Instance.CurrentScene = null;
    }

    private IEnumerator Loading(Action onLoaded, bool unloadLast, Action? onFailed)
    {
        try
        {
            if (unloadLast && SceneController.Instance.CurrentScene is { name: not SceneName.UIScene } last)
            {
                last.UnLoad();
                yield return Wait.Until(() => last.unloadComplete);
            }
            else
            {
                // Under the cover, before the place is made, as its unloading does (below): what the menus and the way
                // in had left in the older generations, and the room that the collector had freed and still held,
                // stood beside the place's ground and cast as they were made, which was the highest that a hunt's or a
                // defence's turns took the game.
                Collector.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                _ = ReadOnlyPages.LetGoInBackground();
            }

            var started = Time.RealElapsed;
            var load = Assets.Exists<Template>(PathOf(name)) ? LiveResMgr.Instance.AsyncLoadScene(PathOf(name)) : null;
            yield return load;
            GameDebug.Log("加载场景时间", name, Time.RealElapsed - started);
            GameDebug.Log("场景状态", load?.Scene is not null);
            if (load?.Scene is not { } scene)
            {
                Log.Error($"The scene {name} could not be loaded.");
                BlackFlyTipSpawner.Instance.SpawnBlackTip(
                    Vector3.Zero,
                    LanguageController.Instance.GetContent("scene.missing")
                );
                onFailed?.Invoke();
                yield break;
            }
            Scenes.Active = myScene = scene;
            SceneController.Instance.SendMsgToController(name);
            onLoaded();
        }
        finally
        {
            UIController.Instance.UnFreezeUI(FreezeReason);
        }
    }

    private IEnumerator Unloading(Scene? scene, Action? callback)
    {
        yield return scene is null ? null : SceneLoader.UnloadAsync(scene);
        if (Scenes.Active == Scenes.Permanent && Scenes.Named(nameof(SceneName.UIScene)) is { } menus)
            Scenes.Active = menus;
        LiveResMgr.Instance.UnloadAssets();
        unloadComplete = true;
        // Forced, and waited for, and the card's copies let go of at once: left to the collector and the next frame
        // drawn, the next place loaded while this one's meshes were still held, on the graphics card as well. The
        // shapes' geometry of the place and its cast goes with them. Compacted, as a battle's way out is, so that the
        // place's holes among what lasts are not held through the next, and the room freed handed back rather than
        // kept for the collector's next allocations. The code and metadata that the place and the menus ran are let go
        // of too: the next place maps again what it runs, rather than the process holding all that it ever ran.
        Windage.Engine.Modelling.Model.LetGoOfGeometry();
        Collector.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _ = ReadOnlyPages.LetGoInBackground();
        Graphics.Device?.LetGoOfCollected();
        callback?.Invoke();
    }
}
