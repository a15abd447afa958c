/*
 * Component with a public speed, zero until set, which Fire does not read.
 */
namespace FrameWork;

public class FighterMissileItem : Component
{
    public float speed;

    public void Fire() { }
}
