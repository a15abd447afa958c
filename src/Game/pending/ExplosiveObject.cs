/*
 * Gives an explosive its damage radius; BombObject is unrelated, so handle both.
 */
namespace FrameWork;

public class ExplosiveObject : Component
{
    public bool preExplode;

    public float DamageRadius { get; set; }
}
