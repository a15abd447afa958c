using SceneLight;

namespace FrameWork;

/// <summary>Gives a battle's scene its morning, dusk or night, from "SceneLightConfig/&lt;scene&gt;/&lt;scene&gt;_&lt;atmosphere&gt;".</summary>
public sealed class ChangeSceneLighting : Component
{
    // In the order of SceneAtmosphere: objects that exist in one mood only.
    private const string MoodSwitch = "氛围开关";
    private static readonly string[] MoodNodes = ["白天打开，其余关闭", "黄昏打开，其余关闭", "晚上打开，其余关闭"];

    public SceneInfo? currentScene { get; private set; }

    public void ChangeLightMap(SceneName sceneName, SceneAtmosphere atmosphere, LevelInfo? levelInfo)
    {
        GameDebug.Log($"=========> 更改灯光贴图  场景{sceneName}  氛围{atmosphere}");
        // Without a configuration the scene's own set-up for the hour serves as it is.
        currentScene =
            ReadConfig(sceneName, atmosphere) ?? new SceneInfo { sceneName = sceneName, Atmosphere = atmosphere };
        WaitChangeLightConfig();
    }

    public void WaitChangeLightConfig()
    {
        if (currentScene != null)
            Apply(currentScene);
    }

    public void Clear() => currentScene = null;

    public static void SceneSunActive() => Scenes.FindComponent<ChangingSunStateInScene>()?.ChangingSunState(false);

    internal static void Apply(SceneInfo light)
    {
        SceneSunActive();
        light.Apply();
        Scenes
            .Find("model")
            ?.Transform.Children.FirstOrDefault()
            ?.Find($"{light.sceneName}_dengdai")
            ?.Owner.SetActive(light.Atmosphere == SceneAtmosphere.Night);
        if (Scenes.Find(MoodSwitch) is { } moods && Enum.IsDefined(light.Atmosphere))
            for (var mood = 0; mood < MoodNodes.Length; mood++)
                moods.Transform.Find(MoodNodes[mood])?.Owner.SetActive(mood == (int)light.Atmosphere);
        if (Scenes.Find("Dynamic") is { } movable)
            StaticGroup.Combine(movable);
    }

    private static SceneInfo? ReadConfig(SceneName sceneName, SceneAtmosphere atmosphere)
    {
        var config = LiveResMgr
            .Instance.LoadAssetsAutoRelease<Template>($"SceneLightConfig/{sceneName}/{sceneName}_{atmosphere}")
            ?.Instantiate();
        config?.Destroy();
        if (config != null && config.Get<SceneInfoConfig>() is null)
            GameDebug.LogError($"{sceneName}场景{atmosphere}氛围的灯光配置不存在");
        return config?.Get<SceneInfoConfig>()?.SceneInfo;
    }
}

/// <summary>The component of a light configuration's template.</summary>
public sealed class SceneInfoConfig : Component
{
    public SceneInfo SceneInfo = new();

    /// <summary>Applies it in place, for an author to look at.</summary>
    public void TestChangLight() => ChangeSceneLighting.Apply(SceneInfo);
}
