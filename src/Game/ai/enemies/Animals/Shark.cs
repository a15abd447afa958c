/*
 * Plays the idle clip on loading and the death clip on dying, and halts the behaviour tree in
 * OnBeforeDie, so that it gives no more orders to a dying body.
 */
namespace Game.Monster.AI;

/// <summary>Lurks where it is until it lunges.</summary>
public class Shark(AIInfo aiInfo, Transform? parent) : Pouncer(aiInfo, parent)
{
    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        AiCtrl?.AnimCtrl.PlayAnim("Shark_Idle", replace: true, blendTime: 0.2f);
    }

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim("Shark_Die", replace: false, blendTime: 0.5f);

    public override void OnBeforeDie() => AiCtrl.BehavCtrl.StopBehavior();
}
