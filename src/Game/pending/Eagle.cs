/*
 * Remembers whether the eagle attacked; SwitchMaterial leaves that flag alone.
 */
namespace FrameWork;

public class Eagle : Component
{
    public bool attacked;

    public void SwitchMaterial() { }
}
