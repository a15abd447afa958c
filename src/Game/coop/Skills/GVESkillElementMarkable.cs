using Game.Monster.AI;
using Windage.Engine.Physics;

namespace FrameWork;

/// <summary>
/// A skill aimed at a monster. The player's full skill marks whatever live monster the crosshair rests on, and
/// keeps the mark a second after the crosshair leaves it; a team-mate uses it only into a crowd.
/// </summary>
public abstract class GVESkillElementMarkable : GVESkillElementBase
{
    private const float RayLength = 1000;
    private const float MarkHoldSeconds = 1;

    protected GVESkillElementMarkable(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        if (OwnedByPlayer)
            GamePlay.Instance.OnGameUpdate += OnGameUpdate;
        eagleElement = owner.GetElement<GVEagleElement>();
        battleGVEAIController = Registry;
    }

    public GVEagleElement? eagleElement { get; }
    public BattleGVEAIController? battleGVEAIController { get; set; }
    public float roundDistance { get; set; } = 10;
    public float minAICount { get; set; } = 3;
    public bool fixedTarget { get; set; }
    public AIBase? aimTarget { get; set; }
    public float markNullTimer { get; set; }

    public void OnGameUpdate()
    {
        if (!fixedTarget && currentProgress >= 1)
            MarkTarget();
    }

    public void JudgeMarkTarget() => OnGameUpdate();

    public virtual void MarkTarget()
    {
        var candidate = UnderCrosshair();
        if (candidate is not null)
        {
            markNullTimer = 0;
            if (candidate != aimTarget)
            {
                SwitchTarget(candidate);
                return;
            }
        }
        if (aimTarget is { isDead: true })
        {
            SwitchTarget(null);
            return;
        }
        markNullTimer += Time.Delta;
        if (markNullTimer > MarkHoldSeconds && aimTarget is not null && candidate is null)
            SwitchTarget(null);
    }

    public virtual void SwitchTarget(AIBase? target)
    {
        eagleElement?.RemoveRole(aimTarget);
        if (target is not null)
            eagleElement?.MarkRole(target);
        aimTarget = target;
    }

    public override bool NPCJudgeCanUseSkill()
    {
        if (!base.NPCJudgeCanUseSkill())
            return false;
        if ((owner as AIBase)?.AiCtrl?.FightingCtrl?.Target is not AIBase { isDead: false } target)
            return false;
        return CrowdAround(target) >= minAICount;
    }

    /// <summary>Live monsters within the crowd radius of a monster, itself included.</summary>
    protected int CrowdAround(AIBase target)
    {
        if (target.aiView is not { } centre || battleGVEAIController is not { } registry)
            return 0;
        var count = 0;
        foreach (var ai in registry.curAIList)
            if (
                !ai.isDead
                && ai.aiView.Exists()
                && Vector3.Distance(ai.aiView.Transform.Position, centre.Transform.Position) < roundDistance
            )
                count++;
        return count;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (OwnedByPlayer && GamePlay.Instance is { } root)
            root.OnGameUpdate -= OnGameUpdate;
    }

    /// <summary>The layers that bodies' hit boxes stand on: a ragdoll's, or a live body's own.</summary>
    public static bool IsBody(int layer) => layer is Layers.RagDoll or Layers.NPC;

    private AIBase? UnderCrosshair()
    {
        if (PlayerRole?.camera?.environCamera?.camera is not { } eye)
            return null;
        var sight = eye.Transform;
        if (!PhysicsQuery.Raycast(new Ray(sight.Position, sight.Forward), out var hit, RayLength))
            return null;
        if (!IsBody(hit.Collider.Owner.Layer))
            return null;
        // Team-mates stand on the same layers; only a monster takes a mark.
        return hit.Collider.GetInParent<AITransform>()?.parent is GVEAIBase { isDead: false } ai ? ai : null;
    }
}
