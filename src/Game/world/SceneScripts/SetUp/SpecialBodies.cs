using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>A boss's armoured back, which smokes where it is hit instead of bleeding.</summary>
public sealed class KravokBossBack : HumanBody
{
    public Template smokeAsset = null!;

    public override bool ignoreBlood => true;

    public override void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        base.OnHit(attackObject, hitInfo);
        var smoke = smokeAsset.Instantiate(Transform);
        smoke.SetActive(true);
        smoke.Transform.Position = hitInfo.Point;
    }
}

/// <summary>The army truck's view, which has a second model for its wreck.</summary>
public sealed class MilitaryTruckTransform : VehicleTransform
{
    public SceneObject normalTruck = null!;
    public SceneObject destroyedTruck = null!;
}

/// <summary>Tells a state of an AI's animator whose state it is.</summary>
public sealed class OnAIAnimatorComplete : StateCallback
{
    public AIBase? owner { get; private set; }

    public override void OnStateEnter(Animator animator) => owner = animator.GetInParent<AITransform>()?.parent;
}

/// <summary>An attacker that ignores scripted actions.</summary>
public sealed class Assault(AIInfo info, Transform? parent) : HumanAttacker(info, parent)
{
    public override void DoAction(string? ID, object?[] args) { }
}
