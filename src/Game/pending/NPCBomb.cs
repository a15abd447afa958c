/*
 * Component whose Explode accepts a possibly null attacker and changes no state.
 */
namespace FrameWork;

public class NPCBomb : Component
{
    public void Explode(IAttackObject? attacker, RayHit hitInfo) { }
}
