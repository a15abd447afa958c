/*
 * A position and rotation, both zero until set, as BattlePVPSpawnerController returns them.
 */
namespace FrameWork;

public class PVPPointItem
{
    public Vector3 point;
    public Vector3 rotate;
}
