namespace FrameWork;

/// <summary>Shows and hides a scene's own sun objects.</summary>
public sealed class ChangingSunStateInScene : Component
{
    public SceneObject[] SunObj = [];

    public void ChangingSunState(bool isOpen) => Array.ForEach(SunObj, sun => sun.SetActive(isOpen));
}

/// <summary>A sky object that is absent in one atmosphere.</summary>
public sealed class SkyCloud : Component
{
    public SceneAtmosphere Atmosphere;

    public void SetObjectActiv(SceneAtmosphere sceneAtmosphere) => Owner.SetActive(sceneAtmosphere != Atmosphere);
}

public enum Weather
{
    Rain01,
}

/// <summary>Shows the object of one weather and hides the others.</summary>
public sealed class WeatherSystem : MonoSingleton<WeatherSystem>
{
    public Dictionary<Weather, SceneObject> weathers = [];

    public void ShowWeather(Weather weather)
    {
        foreach (var (kind, scenery) in weathers)
            scenery.SetActive(kind == weather);
    }
}
