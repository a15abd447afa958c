/*
 * Forwards its AI info and parent to VehicleBase and adds nothing.
 */
namespace Game.Monster.AI;

public class Helicopter(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent);
