using Game.Monster.AI;
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Transforms, shedding parts of its body on the way.</summary>
public sealed class Shapeshifting : MAction
{
    /// <summary>The share of the clip after which the parts go.</summary>
    public float shiftingPercent = 0.4f;
    public List<string> shiftingMeshPath = [];
    private float startTime,
        lenth;
    private Routine? _shedding;

    public override void OnStart()
    {
        Legs.PauseMove();
        (startTime, lenth) = (Time.Elapsed, Play(AIAnimType.Special, "Cultists_deformation", replace: true));
        _shedding = StartRoutine(Shed());
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(lenth > 0 && Time.Elapsed - startTime > lenth);

    public override void OnEnd() => _shedding?.Stop();

    private IEnumerator Shed()
    {
        yield return Wait.Seconds(lenth * shiftingPercent);
        foreach (var path in shiftingMeshPath.Where(path => path != ""))
            Transform.Find(path)?.Owner.SetActive(false);
        AIBattle.Effects?.Play(EffectName.Exp_blood, Transform.Position, Vector3.Zero);
    }
}

/// <summary>Takes the war machine into its smoke, or out of it.</summary>
public sealed class SetHideState : MAction
{
    public bool isHide;

    public override void OnStart() => (ActionOwner as War_Machine)?.hide = isHide;
}
