using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The view of a monster, with the clips that its tasks play.</summary>
public class MonsterAITransform : AITransform
{
    public AnimationClip? IdleClip,
        HurtClip,
        MoveClip,
        DieClip,
        AimClip,
        AttackClip;

    public override void Init(AIBase parent)
    {
        base.Init(parent);
        OnLoadViewComplete();
    }

    /// <summary>Gives the breakable pieces their health.</summary>
    public void OnLoadViewComplete()
    {
        var row = ((MonsterModeAI)parent).zergData;
        float[] health = [row.part1, row.part2, row.part3, row.part4];
        foreach (var piece in GetAllInChildren<MonsterPartGroup>())
            piece.InitPart(health[(int)piece.monsterPartType]);
    }
}

public sealed class WarriorZergTransform : MonsterAITransform;

public sealed class BigWarriorZergTransform : MonsterAITransform;

public sealed class FlyZergTransform : MonsterAITransform
{
    /// <summary>Shown while it draws breath to spit.</summary>
    public SceneObject? xishouEffect;
}

public sealed class ZergQueenTransform : MonsterAITransform
{
    public AnimationClip? SummonClip;
}
