/*
 * Links a prop to its scene object, which must be assigned first.
 */
namespace FrameWork.Battle;

public class PropItem
{
    public SceneObject view = null!;
}
