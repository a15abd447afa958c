/*
 * VehicleAttacker subtype that leaves the inherited behaviour unchanged.
 */
namespace Game.Monster.AI;

public class UAV(AIInfo aiInfo, Transform? parent) : VehicleAttacker(aiInfo, parent);
