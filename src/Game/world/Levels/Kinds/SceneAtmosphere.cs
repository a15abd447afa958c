namespace FrameWork.Levels;

/// <summary>A level's time of day.</summary>
public enum SceneAtmosphere
{
    Morn,
    Dusk,
    Night,
}
