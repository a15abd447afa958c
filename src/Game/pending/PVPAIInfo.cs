/*
 * Holds one mutable speed, which starts at 1 rather than zero.
 */
namespace FrameWork;

public class PVPAIInfo
{
    public float amingSpeed = 1;
}
