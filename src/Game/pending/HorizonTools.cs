/*
 * Sight check that ignores the constructor's view settings and reports no target as seen.
 */
namespace Game.AIBehaviorTree;

public class HorizonTools
{
    public HorizonTools(float fieldOfViewAngle, float viewDistance, float viewRange) { }

    public bool IsSeeTargetPVP(AITransform self, Transform target, float yDistance) => false;
}
