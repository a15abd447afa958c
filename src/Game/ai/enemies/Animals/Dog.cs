/*
 * Supplies just the death clip; the rest of the behaviour comes from AnimalAttacker.
 */
namespace Game.Monster.AI;

/// <summary>A guard dog.</summary>
public class Dog(AIInfo aiInfo, Transform? parent) : AnimalAttacker(aiInfo, parent)
{
    protected override string DeathClip => "Gou_SiWang";
}
