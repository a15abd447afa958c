/*
 * Turns the tree by a tween, and Land then crushes those in the kill zone. The trigger landing of
 * DropMode stays idle, because haveDropDown is never set here.
 */
namespace FrameWork;

/// <summary>A tree that swings down on to those under it.</summary>
public sealed class DaoTree : DropMode
{
    private const float FallSeconds = 0.5f;
    private static readonly Vector3 Felled = new(90, 0, 45);

    public SceneObject tree = null!;

    public override void DropDown()
    {
        if (isBroken)
            return;
        PropShow.Sound("shudao");
        Get<MeshCollider>()?.IsEnabled = false;
        // Since isBroken stays false until Land, a second call may come during the fall; this
        // clears the turn under way before starting another.
        tree.Transform.KillTweens();
        tree.Transform.TweenLocalRotate(Felled, FallSeconds).OnComplete(Land);
    }

    private void Land()
    {
        PropShow.Danger(explorePoint.Position);
        PropShow.Effect(EffectName.DiaoLuoYan_Shu, explorePoint.Position);
        Blast.Crush(PhysicsJudge());
        (isBroken, showRadius) = (true, false);
    }
}
