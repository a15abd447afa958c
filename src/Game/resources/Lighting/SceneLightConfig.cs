using LightMaps;

namespace SceneLight;

/// <summary>The light of one scene in one mood, where it differs from the scene's own set-up for that hour.</summary>
public sealed class SceneInfo
{
    public SceneName sceneName;
    public SceneAtmosphere Atmosphere;
    public Fog? fog;

    /// <summary>The hour whose light a place's atmosphere lights it by.</summary>
    public static Hour HourOf(SceneAtmosphere atmosphere) =>
        atmosphere switch
        {
            SceneAtmosphere.Dusk => Hour.Dusk,
            SceneAtmosphere.Night => Hour.Night,
            _ => Hour.Day,
        };

    public void Apply()
    {
        SceneLighting.SetHour(HourOf(Atmosphere));
        if (fog != null)
            ChangeLightmap.ApplyFogInfo(fog);
    }
}

/// <summary>The lighting records that a scene's switch chooses from.</summary>
public sealed class SceneLightConfig
{
    public SceneInfo[] sceneInfo = [];

    /// <summary>Records the light that is in force, for an author who has tuned it in the running game.</summary>
    public static SceneInfo GetSceneLightData(SceneInfo sceneInfo)
    {
        GameDebug.Log($"========> GetSceneLightData   {sceneInfo.sceneName}_Building_static");
        var light = Lighting.Current;
        return new()
        {
            sceneName = sceneInfo.sceneName,
            Atmosphere = sceneInfo.Atmosphere,
            fog = new()
            {
                Mode = light.FogMode,
                Color = light.FogColor,
                Start = light.FogStart,
                End = light.FogEnd,
                Density = light.FogDensity,
            },
        };
    }
}
