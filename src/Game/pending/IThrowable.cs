/*
 * Contract for things an AI throws, given the thrower and a velocity.
 */
namespace Game.Monster.AI;

public interface IThrowable
{
    void Throw(AIBase owner, Vector3 velocity);
}
