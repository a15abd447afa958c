/*
 * Accepts pause requests as a component; repeating one makes no difference.
 */
namespace FrameWork;

public class AutomaticLoopingPlaySoundEffects : Component
{
    public void Pause() { }
}
