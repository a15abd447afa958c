/*
 * AI speeds: findSpeed starts at 0, amingSpeed at 1.
 */
namespace FrameWork;

public class PVPAIInfo
{
    public float findSpeed;
    public float amingSpeed = 1;
}
