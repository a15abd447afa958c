/*
 * VehicleBase subtype relying wholly on inherited behaviour.
 */
namespace Game.Monster.AI;

public class MilitaryTruck(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent);
