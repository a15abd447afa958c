/*
 * Bundles monster data with turn speed and attack distance, 0 until set.
 */
namespace FrameWork;

public class GVEAIInfo
{
    public MagickaMonsterData magickaMonsterData = new();
    public float turnSpeed,
        attackDistance;
}
