/*
 * Component with the same CannotBeAttacked call as TankTracks, sharing no base beyond Component.
 */
namespace FrameWork;

public class TankTurret : Component
{
    public void CannotBeAttacked() { }
}
