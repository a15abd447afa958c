/*
 * Component taking sun coordinates per scene and atmosphere, without storing them.
 */
namespace FrameWork;

public class SceneSunObjCtrl : Component
{
    public void CloseAll() { }

    public void SetSunPos(SceneName scene, SceneAtmosphere atmosphere, float x, float y, float z) { }
}
