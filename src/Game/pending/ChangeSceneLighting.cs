/*
 * Takes scene, atmosphere and level data, and leaves the light map alone.
 */
namespace FrameWork;

public class ChangeSceneLighting : Component
{
    public void ChangeLightMap(SceneName sceneName, SceneAtmosphere sceneAtmosphere, LevelInfo levelData) { }
}
