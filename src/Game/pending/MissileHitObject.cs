/*
 * Component whose tip and explosion calls change no state; the attack object may be null.
 */
namespace FrameWork;

public class MissileHitObject : Component
{
    public void ShowTip() { }

    public void Explode(IAttackObject? attackObject, RayHit hitInfo) { }
}
