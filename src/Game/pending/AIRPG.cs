/*
 * An AIWeapon with a rocket and a bullet transform, both to be assigned before use.
 */
namespace Game.Monster.AI;

public class AIRPG : AIWeapon
{
    public SceneObject rocket = null!;
    public Transform bulletPos = null!;

    public void ReLoad() { }
}
