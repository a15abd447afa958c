/*
 * Component whose CannotBeAttacked call sets no flag.
 */
namespace FrameWork;

public class TankTracks : Component
{
    public void CannotBeAttacked() { }
}
