namespace Game.Monster.AI;

/// <summary>The quarry of a hunt.</summary>
public class HuntAnimal(AIInfo aiInfo, Transform? parent) : AnimalBase(aiInfo, parent)
{
    /// <summary>A duel's animal is its hunting view, which the body carries beside the plain one.</summary>
    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null) =>
        base.OnLoadGameObject(
            transform.Exists() ? transform!.Owner.Get<HuntAITransform>() ?? transform : transform,
            needClone,
            args
        );

    /// <summary>A cage has dropped on it.</summary>
    public void OnCatch()
    {
        AiCtrl.BehavCtrl.StopBehavior();
        AiCtrl.MoveCtrl.StopMove();
        AiCtrl.AnimCtrl.PlayAnim(AiInfo.idleAnim.animName, replace: false, blendTime: 0.2f);
        // Raised as a hunt animal: that is the type its listeners register for.
        EventCenter.Dispatch(ConstKey.Event_CatchAnimal, this);
    }
}
