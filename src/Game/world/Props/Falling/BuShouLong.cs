/*
 * Drops by a tween instead of gravity and makes its catch at once, by a cast straight down,
 * without waiting to land.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>A cage that drops over a hunted animal. It hurts nobody.</summary>
public sealed class BuShouLong : DropMode
{
    private const float DropSeconds = 0.2f;
    private const float Radius = 1;
    private const float Reach = 10;

    public override void DropDown()
    {
        if (isBroken)
            return;
        isBroken = true;
        // Ends at local height 0, so the parent must stand at ground level.
        Transform.TweenLocalMoveY(0, DropSeconds).WithEase(Ease.Linear);
        // Only the first NPC struck counts, and nothing happens unless it is a HuntAnimal.
        if (
            PhysicsQuery.SphereCast(
                new Ray(Transform.Position, Vector3.Down),
                Radius,
                out var hit,
                Reach,
                LayerMask.Of(Layers.NPC)
            )
        )
            (hit.Collider.GetInParent<AITransform>()?.parent as HuntAnimal)?.OnCatch();
    }
}
