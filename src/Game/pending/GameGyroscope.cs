/*
 * Holds two public tuning values that starting and stopping leave unchanged.
 */
namespace FrameWork;

public class GameGyroscope
{
    public float factor;
    public float inertia;

    public void StartGyroscope() { }

    public void StopGyroscope() { }
}
