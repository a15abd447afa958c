/*
 * Adds nothing to VehicleBase; the type alone identifies cars.
 */
namespace Game.Monster.AI;

public class Car(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent);
