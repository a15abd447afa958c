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

    protected AIInfo Record => ActionOwner.AiInfo;
    protected AITransform View => ActionOwner.aiView;
    protected BehaviorController Mind => AiCtrl.BehavCtrl;
    protected BTGlobalDataController Memory => Mind.BTGlobalData;
    protected AnimController Clips => AiCtrl.AnimCtrl;
    protected MoveController Legs => AiCtrl.MoveCtrl;
    protected AIWeapon? HeldWeapon => (ActionOwner as IAttacker)?.EnemyWeapon;

    /// <summary>Whom it fights.</summary>
    protected IBiology? Foe => AiCtrl.FightingCtrl?.Target;

    /// <summary>
    /// Shoots on while the foe stands: once he falls, turns the chest to him a last time and lowers the weapon.
    /// </summary>
    protected BehaviourStatus ShootUntilTheFoeFalls()
    {
        if (Foe is null || !Foe.isDead)
            return BehaviourStatus.Running;
        AiCtrl.FightingCtrl?.UpDateChestRotation();
        ActionOwner.ChangeStation(AIState.CancleShot);
        return BehaviourStatus.Success;
    }

    /// <summary>Keeps the chest turned to the foe, after the animation has moved the body.</summary>
    protected void TurnTheChestToTheFoe() => AiCtrl?.FightingCtrl?.UpDateChestRotation();

    /// <summary>The foe's body, while it is in the scene.</summary>
    protected Transform? FoeBody => Foe is { destroyed: false, view: { } body } && body.Owner.Exists() ? body : null;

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

    protected static BehaviourStatus DoneWhen(bool isDone) =>
        isDone ? BehaviourStatus.Success : BehaviourStatus.Running;

    /// <summary>Plays a clip, and gives its length even if it was playing already; 0 for one that is missing.</summary>
    protected float Play(
        AIAnimType group,
        string? clip,
        bool replace = false,
        float blend = AnimController.DefaultBlend
    )
    {
        if (clip is null or "" or "None")
            return 0;
        return Clips.PlayAnim(group, clip, replace, blend)?.Length ?? Clips.GetAnimClipNew(clip)?.Length ?? 0;
    }

    /// <summary>A piece of the level's free text for this character's trees, or null if it has fewer.</summary>
    protected string? TreeParameter(int index) => Record.defaultBTParams?.Split('|').ElementAtOrDefault(index);

    /// <summary>The upright rotation that faces a point; its own, for a point straight above or below.</summary>
    protected Quaternion Facing(Vector3 point) =>
        (point - Transform.Position).Flat().Normalized() is var way && way != Vector3.Zero
            ? Rotations.Look(way)
            : Transform.Rotation;

    protected void GoFor(Vector3 point, TargetPointType why) => Memory.SetTarget(point, why);

    private bool Sees(Transform point) => horizonTools.IsSeeTargetPVP(ActionOwner.aiView, point, SightHeightLimit);
}
