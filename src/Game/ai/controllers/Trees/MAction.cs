using Game.AIBehaviorTree;
using Game.Monster.AI;
using Windage.Engine.Behaviours;

namespace FrameWork;

/// <summary>Base of the tasks in which an AI does something.</summary>
public abstract class MAction : ActionTask
{
    private const float SightHeightLimit = 50;

    /// <summary>Free for the task; often the result that it reports.</summary>
    public bool flag;

    [RuntimeOnly]
    public HorizonTools horizonTools = null!;

    [RuntimeOnly]
    public AIBase ActionOwner { get; set; } = null!;

    [RuntimeOnly]
    public AiController AiCtrl { get; set; } = null!;

    /// <summary>The owner, if it is an arena bot.</summary>
    public PVPAttacker? pvpAttacker => ActionOwner as PVPAttacker;

    private IRole? ArenaTarget => AiCtrl.PVPFightCtrl?.target;

    private bool IsTargetInvisible =>
        ArenaTarget?.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.Invisible) == true;

    /// <summary>True with the given probability.</summary>
    public static bool IsWeights(float value) => Rng.Chance(value);

    /// <inheritdoc cref="IsWeights"/>
    public static bool IsIgnore(float percent) => Rng.Chance(percent);

    public static string ToEnumString(PVPNPCAnim anim) => anim.ToString();

    public override void OnAwake()
    {
        if (OwnerOf(this) is not { } owner)
            return;
        (ActionOwner, AiCtrl) = (owner, owner.AiCtrl);
        horizonTools = new HorizonTools(fieldOfViewAngle: 45, viewDistance: 2000, viewRange: 3);
    }

    /// <summary>Whether nothing hides the head or chest of an arena bot's target.</summary>
    public bool CanSeeTargetAttack() =>
        ArenaTarget?.roleView is { } target && Sees(target.GetHeadPoint()) && Sees(target.GetChestPoint());

    public bool CanSeeTarget() => CanSeeTargetAttack() && !IsTargetInvisible;

    /// <summary>Half the time, an arena bot loses an invisible target.</summary>
    public bool IgnoreInvisibleAttack() => IsTargetInvisible && Rng.Chance(0.5f);

    internal static AIBase? OwnerOf(BehaviourTask task)
    {
        var owner = (task.Tree as MBehaviorTree)?.OwnerAI;
        if (owner is null)
            GameDebug.LogError("ActionOwner = null!!!!");
        return owner;
    }

    private bool Sees(Transform point) => horizonTools.IsSeeTargetPVP(ActionOwner.aiView, point, SightHeightLimit);
}
