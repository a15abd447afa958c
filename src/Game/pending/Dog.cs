/*
 * Adds nothing to AnimalAttacker; the type alone identifies dogs.
 */
namespace Game.Monster.AI;

public class Dog(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent);
