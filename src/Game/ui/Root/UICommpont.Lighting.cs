namespace FrameWork;

// The hour of the menus' scene. The sky is part of an hour's lighting, and changes with it.
public sealed partial class UICommpont
{
    public enum LightMapMode
    {
        PVE,
        GVE,
    }

    /// <summary>Where a co-op backdrop of its own would hang.</summary>
    public SceneObject GVEScene = null!;

    [RuntimeOnly]
    public SceneObject? GVESceneModel;

    [RuntimeOnly]
    public E_LightMapType? currentLightMap;

    public void SwitchLigmap(LightMapMode mode)
    {
        if (mode == LightMapMode.PVE)
            SetLightMap(E_LightMapType.Day);
        else if (GVESceneModel.Exists())
            SetLightMap(E_LightMapType.Night);
    }

    public void SetLightMap(E_LightMapType lightMap)
    {
        if (currentLightMap == lightMap || Scenes.Active.Name != nameof(SceneName.UIScene))
            return;
        new ChangeLightMapTools().ChangeLightMapFromResource("uiscene", lightMap);
        currentLightMap = lightMap;
    }
}
