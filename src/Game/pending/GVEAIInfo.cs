/*
 * Mutable turn speed and attack distance, both zero until assigned.
 */
namespace FrameWork;

public class GVEAIInfo
{
    public float turnSpeed,
        attackDistance;
}
