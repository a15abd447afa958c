using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>What the arena bot's tasks share: falling back to a search tree, and how far apart two turns are.</summary>
internal static class PVPTrees
{
    /// <summary>Throws the running tree away for a fresh one of that name; the task that asks fails.</summary>
    public static BehaviourStatus FallBack(MAction task, BehaviorName tree)
    {
        task.AiCtrl.BehavCtrl.SwitchBT(tree);
        return BehaviourStatus.Failure;
    }

    /// <summary>
    /// Whether the target is still in sight; if not, it is given up. A task that goes on while it is falls back
    /// otherwise. Asked every frame of a bot's aim, so it takes no callback, which would be a new object each time.
    /// </summary>
    public static bool KeepsTarget(MAction task)
    {
        if (task.CanSeeTarget())
            return true;
        task.AiCtrl.PVPFightCtrl?.target = null;
        return false;
    }

    /// <summary>Degrees between two turns; 0 when they are all but equal.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(a, b));
        return dot > 0.999999f ? 0 : 2 * MathF.Acos(MathF.Min(1, dot)) * (180 / MathF.PI);
    }
}
