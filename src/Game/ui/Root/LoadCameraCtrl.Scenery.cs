namespace FrameWork;

// Showing a level's scene behind the menus.
public sealed partial class LoadCameraCtrl
{
    private const string FlyingCamera = "Scene/UIScene/FlyingCamera";

    public SceneObject? currentCamera { get; private set; }
    public Mission? mainUiMisson { get; set; }

    /// <summary>Makes the camera that flies through a scene. One that is still loading does not get it yet.</summary>
    public void LoadMoveCamera(SceneName name, bool isLoad)
    {
        currentCamera = Assets.Instantiate(FlyingCamera);
        if (isLoad)
            return;
        currentCamera.Transform.SetParent(
            Scenes.Named(name.ToString())?.Roots.FirstOrDefault(root => root.Name == "Main")
        );
        currentCamera.Require<CameraMove>().Refresh();
    }

    public void ChangeLight(LevelInfo levelData, bool changeSkyBox = true)
    {
        var lighting =
            Scenes.FindComponent<ChangeSceneLighting>()
            ?? new SceneObject(
                nameof(ChangeSceneLighting),
                Scenes.Find("BattleController")?.Transform
            ).Add<ChangeSceneLighting>();
        lighting.ChangeLightMap(levelData.sceneName, levelData.sceneAtmosphere, levelData);
    }

    public void SetSun() => Scenes.FindComponent<ChangingSunStateInScene>()?.ChangingSunState(true);
}
