/*
 * Component whose gun switch and clip sampling calls change no state.
 */
namespace FrameWork;

public class PlayMonsterTimelineTools : Component
{
    public void SwitchGun(int weaponId) { }

    public void SampleClip() { }
}
