/*
 * Position, rotation and field of view, all zero until set.
 */
namespace FrameWork;

public class PartInfo
{
    public Vector3 position;
    public Vector3 rotation;
    public float fov;
}
