/*
 * Component offering a parameterless Explosion call that changes no state.
 */
namespace FrameWork;

public class FlightVehicleFallingExplosion : Component
{
    public void Explosion() { }
}
