/*
 * Takes an on or off request for the sun, without effect.
 */
namespace FrameWork;

public class ChangingSunStateInScene : Component
{
    public void ChangingSunState(bool isOn) { }
}
