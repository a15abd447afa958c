using Game.Monster.AI;
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>
/// Chooses a target among the enemies in sight. Each gets one roll to be noticed as it comes into view; the player
/// needs a second; an enemy that the bot has marked is noticed without one.
/// </summary>
public sealed class PVP_IfRoleInView : AIHorizonBase
{
    private readonly List<IRole> allRoles = new(8);

    public override BehaviourStatus OnUpdate()
    {
        if (AiCtrl.PVPFightCtrl is not { } fight || PVPAttacker is not { } bot)
            return BehaviourStatus.Failure;
        fight.target = null;
        allRoles.Clear();
        if (Player.player.role is { } player)
            allRoles.Add(player);
        foreach (var ai in BattleController.Instance.GetCtrl<BattlePVPAIController>()?.curAIList ?? [])
            if (ai != bot)
                allRoles.Add(ai);
        var camp = CampOf(bot);
        foreach (var role in allRoles)
        {
            if (camp != PVPCamp.None && CampOf(role) == camp)
                continue;
            if (role.isDead)
            {
                fight.InViewRoles.Remove(role);
                continue;
            }
            var head = horizonTools.IsSeeTargetPVP(View, role.roleView.GetHeadPoint(), YDistance.Value);
            var chest = horizonTools.IsSeeTargetPVP(View, role.roleView.GetChestPoint(), YDistance.Value);
            GameDebug.Log("pvp是否看到目标", head, chest);
            if (
                !head
                || !chest
                || role.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.Invisible) == true
            )
            {
                fight.InViewRoles.Remove(role);
                continue;
            }
            if (
                bot.eagleElement.markedRoles.Contains(role)
                || bot.GetElement<PVPHandCrossbowMarkElement>()?.markedRoles.Contains(role) == true
            )
                return Choose(fight, role);
            if (fight.InViewRoles.Contains(role))
                continue;
            var info = bot.pvpAIInfo;
            if (IsWeights(info.isFind) && (role is not Role || IsWeights(info.isFindPlayer)))
                return Choose(fight, role);
            fight.InViewRoles.Add(role);
        }
        return BehaviourStatus.Failure;
    }

    private static BehaviourStatus Choose(PVPFightController fight, IRole role)
    {
        fight.target = role;
        fight.InViewRoles.Clear();
        return BehaviourStatus.Success;
    }

    internal static PVPCamp CampOf(IRole role) => (role.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp ?? PVPCamp.None;
}

/// <summary>Whether the target's head and chest are in sight, as they were when the question began.</summary>
public sealed class PVP_IfTargetInView : AIHorizonBase
{
    private const float SightHeight = 2;

    private bool flag1,
        flag2,
        isInvisible;

    public override void OnStart()
    {
        var target = AiCtrl.PVPFightCtrl?.target;
        flag1 = target is not null && horizonTools.IsSeeTargetPVP(View, target.roleView.GetHeadPoint(), SightHeight);
        flag2 = target is not null && horizonTools.IsSeeTargetPVP(View, target.roleView.GetChestPoint(), SightHeight);
        isInvisible = target?.GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.Invisible) == true;
    }

    public override BehaviourStatus OnUpdate() =>
        flag1 && flag2 && !isInvisible ? BehaviourStatus.Success : BehaviourStatus.Failure;
}

public sealed class PVP_IfTargetDead : MConditional
{
    public override BehaviourStatus OnUpdate() =>
        AiCtrl.PVPFightCtrl?.target is not { isDead: false } ? BehaviourStatus.Success : BehaviourStatus.Failure;
}

/// <summary>A roll, once a start, of noticing a target while drawing.</summary>
public sealed class PVP_IfDrawFind : MConditional
{
    private bool isDrawFind;

    public override void OnStart() => isDrawFind = IsWeights(PVPAttacker?.pvpAIInfo.isDrawFindTarget ?? 0);

    public override BehaviourStatus OnUpdate() => isDrawFind ? BehaviourStatus.Success : BehaviourStatus.Failure;
}

/// <summary>
/// A roll, once a start, of the shot finding its mark: the difficulty's chance, as range, a fresh target, a flinch
/// and a running target spoil it.
/// </summary>
public sealed class PVP_IfHitTarget : MConditional
{
    private bool isHit;

    public override void OnStart() => flag = isHit = IsWeights(Chance());

    private float Chance()
    {
        if (PVPAttacker is not { } bot)
            return 0;
        var target = AiCtrl.PVPFightCtrl?.target;
        var distance =
            target?.view is { } body && body.Exists() ? Vector3.Distance(body.Position, View.Transform.Position) : 0;
        return PVPAim.HitChance(
            bot.pvpAIInfo.isHit,
            distance,
            bot.aimedTarget == target ? bot.shotsAtTarget + 1 : 1,
            Windage.Engine.Time.Elapsed - bot.lastHurtTime,
            target is PVPAttacker { isMoving: true }
        );
    }

    public override BehaviourStatus OnUpdate() => flag ? BehaviourStatus.Success : BehaviourStatus.Failure;
}

/// <summary>A roll, once a start, of the shot going for the head.</summary>
public sealed class PVP_IfHitHead : MConditional
{
    private bool isHit;

    public override void OnStart() => flag = isHit = IsWeights(PVPAttacker?.pvpAIInfo.isHitHead ?? 0);

    public override BehaviourStatus OnUpdate() => flag ? BehaviourStatus.Success : BehaviourStatus.Failure;
}

/// <summary>With the bot's idling chance, stands still for its idling time; otherwise passes at once.</summary>
public sealed class PVP_IfIdle : MConditional
{
    private bool isIdle;
    private Timer? timer;

    public override void OnStart()
    {
        var info = PVPAttacker?.pvpAIInfo;
        timer?.Dispose();
        timer = new Timer(info?.idleN ?? 0);
        flag = false;
        isIdle = IsWeights(info?.isIdle ?? 0);
        if (!isIdle)
        {
            flag = true;
            return;
        }
        PVPAttacker?.PlayAnim(Game.Monster.AI.PVPNPCAnim.GUN_Idle, 1);
        timer.OnComplete += () => flag = true;
        timer.Start();
    }

    public override BehaviourStatus OnUpdate() => flag ? BehaviourStatus.Success : BehaviourStatus.Running;

    public override void OnEnd() => timer?.Dispose();
}

public sealed class PVP_IfNeedReload : MConditional
{
    public override BehaviourStatus OnUpdate() =>
        PVPAttacker?.pvpAIWeapon.NeedReload == true ? BehaviourStatus.Success : BehaviourStatus.Failure;
}

/// <summary>
/// Whether the bot should move to other cover now: after it was hurt, or after a few shots from one spot, by its
/// chance; and now and then while it looks for someone.
/// </summary>
public sealed class PVP_IfTakeCover : MConditional
{
    private const float AfterHurt = 0.7f;
    private const float AfterShots = 0.45f;
    private const float WhileLooking = 0.25f;
    private const int ShotsFromOneSpot = 3;

    /// <summary>True in the fight, where only a hurt or shots from one spot send the bot moving.</summary>
    public bool inFight = true;

    public override BehaviourStatus OnUpdate()
    {
        if (PVPAttacker is not { isDead: false } bot)
            return BehaviourStatus.Failure;
        var chance =
            bot.hurtSinceCover ? AfterHurt
            : bot.shotsSinceCover >= ShotsFromOneSpot ? AfterShots
            : inFight ? 0
            : WhileLooking;
        if (!IsWeights(chance))
            return BehaviourStatus.Failure;
        return BehaviourStatus.Success;
    }
}
