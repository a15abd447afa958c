/*
 * VehicleBase subtype adding an UnloadDriver call that keeps no state.
 */
namespace Game.Monster.AI;

public class IndiaMoto(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent)
{
    public void UnloadDriver(BehaviorName behaviorName) { }
}
