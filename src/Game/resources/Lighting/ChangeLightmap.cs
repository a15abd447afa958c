/*
 * Reads a lighting scenario from JSON and applies it to the running scene. LoadByName builds the
 * folder name and passes it to LoadByFolder, which parses the file, switches nodes, sets the hour
 * and lastly sets the fog. The source of the text can be replaced through the load delegate;
 * without one, it comes from the game's assets.
 */
using Newtonsoft.Json;

namespace LightMaps;

/// <summary>Gives the text asset of a name in a scenario's folder, or null.</summary>
public delegate TextAsset? LightMapLoadAction(string path, string name);

/// <summary>Applies lighting scenarios. Each is the file "lightmaps/&lt;scene&gt;_&lt;hour&gt;/mapconfig".</summary>
public static class ChangeLightmap
{
    private const string jsonFileName = "mapconfig";

    /// <summary>
    /// A scene "City" with NightFall gives the folder "city_nightfall".
    /// </summary>
    public static void LoadByName(
        string sceneName,
        E_LightMapType lightMapType,
        LightMapLoadAction? loadAction = null
    ) => LoadByFolder($"{sceneName}_{lightMapType}".ToLowerInvariant(), loadAction);

    /// <summary>Null, with nothing changed, when the folder holds no scenario.</summary>
    public static LightingScenarioData? LoadByFolder(string path, LightMapLoadAction? loadAction = null)
    {
        if (LoadJsonData(path, loadAction ?? LoadFromRes) is not { } scenario)
            return null;
        ApplyNodeInfo(scenario.nodeInfoParentName, scenario.nodeInfos);
        SceneLighting.SetHour(scenario.hour);
        // Applied after the hour, so that the scenario's fog overrides that of the hour's set-up.
        if (scenario.fog != null)
            ApplyFogInfo(scenario.fog);
        return scenario;
    }

    /// <summary>
    /// Empty text also deserializes to null, so it counts as no scenario.
    /// </summary>
    public static LightingScenarioData? LoadJsonData(string path, LightMapLoadAction loadAction) =>
        loadAction(path, jsonFileName) is { } file
            ? JsonConvert.DeserializeObject<LightingScenarioData>(file.Text)
            : null;

    public static TextAsset? LoadFromRes(string path, string name) =>
        Assets.Find<TextAsset>($"lightmaps/{path}/{name}");

    public static void ApplyNodeInfo(string parentNodeName, NodeInfo[]? nodeInfos)
    {
        if (nodeInfos is null or [] || Scenes.Find(parentNodeName) is not { } parent)
            return;
        // A path that finds no node is skipped, and the rest still apply.
        foreach (var node in nodeInfos)
            parent.Transform.Find(node.NodePath)?.Owner.SetActive(node.Active);
    }

    public static void ApplyFogInfo(Fog fog)
    {
        // Disabled fog becomes FogMode.None, though its colour, distances and density are written
        // all the same.
        var light = Lighting.Current;
        (light.FogMode, light.FogColor) = (fog.Enable ? fog.Mode : FogMode.None, fog.Color);
        (light.FogStart, light.FogEnd, light.FogDensity) = (fog.Start, fog.End, fog.Density);
    }
}
