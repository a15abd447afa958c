/*
 * Component naming two end transforms; either may be null until assigned.
 */
namespace FrameWork;

public class LineRendererHelper : Component
{
    public Transform? startTrans;
    public Transform? endTrans;
}
