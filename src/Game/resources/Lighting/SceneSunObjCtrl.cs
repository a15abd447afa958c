namespace FrameWork;

/// <summary>A sun's glare that a level of the two tall cities can place between their towers.</summary>
public sealed class SceneSunObjCtrl : Component
{
    public SceneObject NewYorkDay = null!,
        NewYorkDusk = null!,
        ChicagoDay = null!,
        ChicagoDusk = null!;

    public void CloseAll() =>
        Array.ForEach([NewYorkDay, NewYorkDusk, ChicagoDay, ChicagoDusk], sun => sun.SetActive(false));

    /// <summary>Shows the sun of that scene and mood, if it has one, without hiding the others.</summary>
    public void SetSunPos(SceneName sceneName, SceneAtmosphere atmosphere, Vector3 pos)
    {
        GameDebug.Log($"设置太阳坐标  场景{sceneName}   氛围{atmosphere}   坐标{pos}");
        var sun = (sceneName, atmosphere) switch
        {
            (SceneName.Chicago, SceneAtmosphere.Morn) => ChicagoDay,
            (SceneName.Chicago, SceneAtmosphere.Dusk) => ChicagoDusk,
            (SceneName.NewYork, SceneAtmosphere.Morn) => NewYorkDay,
            (SceneName.NewYork, SceneAtmosphere.Dusk) => NewYorkDusk,
            _ => null,
        };
        sun?.SetActive(true);
        Transform.LocalPosition = pos;
    }

    protected override void Created() => CloseAll();
}
