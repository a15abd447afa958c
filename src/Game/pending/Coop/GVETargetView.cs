/*
 * Links a target to its role; parent isn't a transform here.
 */
namespace FrameWork;

public class GVETargetView : Component
{
    [RuntimeOnly]
    public IRole? parent;
}
