/*
 * Gives a prop its tip offset, the zero vector until set.
 */
namespace FrameWork;

public class EagleTipProp : Component
{
    public Vector3 tipOffset;
}
