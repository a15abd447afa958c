using System.Numerics;
using System.Runtime.CompilerServices;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using Game.Monster.AI;
using Windage.Engine;
using Windage.Engine.Physics;

namespace Windage.Dev.Missions;

/// <summary>A hit box that the bot means to shoot: part of a character, or a prop.</summary>
internal sealed class Mark(IHitObject box, AIBase? owner, bool isWeakPoint = false)
{
    private Vector3? _lastPoint;
    private int _lastFrame;

    public IHitObject Box => box;

    public AIBase? Owner => owner;

    /// <summary>Whether both are the same person, or the same prop: a person has no new target to find.</summary>
    public bool IsOnSameTarget(Mark? other) =>
        other != null && (owner != null ? owner == other.Owner : box == other.Box);

    /// <summary>False once a bullet that will kill its owner is on the way, and while a board shows its back.</summary>
    public bool IsStanding =>
        Collider is { IsActiveAndEnabled: true }
        && box is not (ExplosiveObject { haveExplode: true } or SheXiangTou { alive: false })
        && (owner is null || (owner is { isDead: false } and not Bazi { isShow: false } && !IsDoomed(owner)))
        && (!isWeakPoint || IsMarked);

    // Seconds that the slowest bullet or arrow may fly before it lands.
    private const float LongestFlight = 3;

    // When each character was first seen doomed by a shot in flight. A shot may be booked as a kill that never lands,
    // as for the passengers of a driver who cannot be hurt: past the longest flight the bot no longer waits for it.
    private static readonly ConditionalWeakTable<AIBase, StrongBox<float>> DoomedSince = [];

    private static bool IsDoomed(AIBase ai)
    {
        if (ai.preHP > 0)
        {
            DoomedSince.Remove(ai);
            return false;
        }
        return Time.Elapsed - DoomedSince.GetValue(ai, _ => new(Time.Elapsed)).Value < LongestFlight;
    }

    // A weak point counts only while its hint shows: once struck, or let go, it is closed.
    private bool IsMarked =>
        BreakableTipIconController.Targets.Any(node =>
            node.Exists() && (box.gameObject.Transform.IsWithin(node) || node.IsWithin(box.gameObject.Transform))
        );

    public Vector3 Point => Collider!.Bounds.Center;

    // Props name no collider of their own.
    private Collider? Collider => box.hitCollider ?? (box.gameObject.Exists() ? box.gameObject.Get<Collider>() : null);

    /// <summary>Where it will be in the next frame, which is when the mouse's move takes effect.</summary>
    public Vector3 NextPoint()
    {
        var now = Point;
        var next = _lastFrame == Time.Frame - 1 && _lastPoint is { } last ? now + (now - last) : now;
        (_lastPoint, _lastFrame) = (now, Time.Frame);
        return next;
    }

    /// <summary>Whether a shot would strike it, and not lose the mission. Unless picky, any part of its owner will do.</summary>
    public bool IsHitBy(WeaponSight sight, Vector3 direction, bool isPicky)
    {
        var shot = sight.Judge(direction);
        var struck = shot.targets.Find(target => target == box || (owner != null && OwnerOf(target) == owner));
        if (struck == null || (isPicky && struck.hitMaterial != box.hitMaterial))
            return false;
        shot.targetAIs.AddRange(shot.targets.Select(OwnerOf).OfType<AIBase>().Where(ai => !ai.isDead).Distinct());
        // A match or a defence has no objectives that a shot could lose.
        if (BattleController.Instance.CurrentController is BattlePVPController or BattleGVEController)
            return true;
        var objectives = Story.TaskCtrl!.CurBattleTaskInfo;
        return !shot.targetAIs.Exists(IsInnocent)
            && !objectives.TaskFaildList.Exists(task => task.JudgeLose([shot]))
            && !(struck is ExplosiveObject drum && IsNearInnocents(drum));
    }

    private static BattlePVEController Story => BattlePVEController.Mode;

    // Nobody books a blast's victims before it goes off, so the bot keeps its distance itself.
    private static bool IsNearInnocents(ExplosiveObject drum) =>
        Story
            .GetCtrl<BattleAICtrl>()!
            .GetNowNodeAIList(ai => !ai.isDead && ai.aiView.Exists() && IsInnocent(ai), usePool: false)
            .Exists(ai => Vector3.Distance(ai.aiView.Transform.Position, drum.Transform.Position) < drum.DamageRadius);

    // The objectives object only to deaths that have been booked, and this shot is not fired yet.
    private static bool IsInnocent(AIBase ai) =>
        ai.AiInfo.aiType == AIType.Friend || ai is HumanBase { AiInfo: { aiType: AIType.Neutral, isKey: false } };

    private static AIBase? OwnerOf(IHitObject target) => (target as AIPart)?.aiBase;
}
