/*
 * Component whose SetObj takes an open flag without storing it.
 */
namespace FrameWork;

public class SceneLightControlObj : Component
{
    public void SetObj(bool isOpen) { }
}
