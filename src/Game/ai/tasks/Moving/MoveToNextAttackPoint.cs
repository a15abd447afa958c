/*
 * The place on the path is kept on the mech as pathIndex, so each run goes on from where the last
 * one ended. The start brings that index into range, or decides that there is nothing to walk. The
 * update sets off once no interaction holds the mech, feeds the animator and, on arrival, stores
 * the index of the next point.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Walks a mech to the next of its attack points, which successive runs visit to and fro.</summary>
public sealed class MoveToNextAttackPoint : MoveActionBase
{
    private const float SlowestBlend = 0.2f;
    private const float LeastTurn = 0.1f;

    private List<AIPointInfo> pathInfo = [];
    private int index;
    private bool jumpThisMove,
        _isOutbound,
        _isDeferred;
    private Vector3 lastPos;

    private BOSS_JiJia jiJia => (BOSS_JiJia)ActionOwner;

    public override void OnStart()
    {
        (pathInfo, index) = (Record.attackPoints ?? [], jiJia.pathIndex);
        // With 4 points, a stored -1 becomes 1, and a stored 4 becomes 2 with _isOutbound set; 0
        // to 3 are used as they are.
        if (pathInfo.Count <= 1)
            index = 0;
        else if (index < 0)
            index = 1;
        else if (index >= pathInfo.Count)
            (index, _isOutbound) = (pathInfo.Count - 2, true);
        // Skipped with no points, which also keeps SetOffWhenFree from indexing an empty list, or
        // with a single point once a walk has begun.
        jumpThisMove = pathInfo.Count == 0 || (pathInfo.Count == 1 && jiJia.isMove);
        _isDeferred = !jumpThisMove;
        SetOffWhenFree();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (jumpThisMove)
            return Success;
        if (IsInteracting)
            return Running;
        SetOffWhenFree();
        BlendGait();
        // A mech that is shot down keeps the task running, even at its point.
        if (!Legs.IsMoveEnd() || jiJia.isShotDown)
            return Running;
        if (pathInfo.Count > 1)
        {
            // Both ends force the direction, and points between keep it. With 3 points the runs
            // visit 0, 1, 2, 1, 0, so the stored index stays in range.
            _isOutbound = index == 0 || (_isOutbound && index < pathInfo.Count - 1);
            jiJia.pathIndex = index += _isOutbound ? 1 : -1;
        }
        Legs.StopMove();
        return Success;
    }

    private void SetOffWhenFree()
    {
        if (!_isDeferred || IsInteracting)
            return;
        GameDebug.Log(index);
        MoveTo(pathInfo[index].pos);
        (_isDeferred, jiJia.isMove) = (false, true);
    }

    private void BlendGait()
    {
        var blend = Record.runSpeed > 0 ? Legs.GetCurrentSpeed() / Record.runSpeed : 0;
        // lastPos holds the forward direction of the last update, not a place. Zero means that
        // there is none yet, so the first turn counts as 0.
        var rote = lastPos == Vector3.Zero ? 0 : Vectors.Angle(lastPos, Transform.Forward);
        Clips.animator?.SetFloat("Blend", blend <= SlowestBlend ? 0 : blend);
        Clips.animator?.SetFloat("rote", rote < LeastTurn ? 0 : rote);
        lastPos = Transform.Forward;
    }
}
