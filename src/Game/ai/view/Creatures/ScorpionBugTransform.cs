using Windage.Engine.Animation;
using Waits = Windage.Engine.Wait;

namespace FrameWork;

/// <summary>The view of the scorpion, which draws a line to what it is about to strike.</summary>
public sealed class ScorpionBugTransform : MonsterAITransform
{
    private Routine? coroutine;

    /// <summary>The suction, the hook, the mark on the target, and the line, which is one metre long on its Z.</summary>
    public SceneObject xiShou = null!,
        kou = null!,
        mingZhong = null!,
        line = null!;
    public AnimationClip? attack1,
        attack2,
        attack3,
        attack4,
        attack5;

    public void ActiveXiShou(bool active) => xiShou.SetActive(active);

    public void ActiveAttack(bool active)
    {
        kou.SetActive(active);
        mingZhong.SetActive(active);
        line.SetActive(active);
        if (!active)
            coroutine?.Stop();
    }

    public void AttackTarget(Vector3 position)
    {
        coroutine?.Stop();
        coroutine = StartRoutine(AttackToTarget(position));
    }

    public IEnumerator AttackToTarget(Vector3 position)
    {
        while (true)
        {
            yield return Waits.EndOfFrame;
            AttackTarget1(position);
        }
    }

    public void AttackTarget1(Vector3 position)
    {
        var beam = line.Transform;
        mingZhong.Transform.Position = position;
        beam.LookAt(position);
        beam.LocalScale = Vector3.One;
        beam.LocalScale = new Vector3(1, 1, Vector3.Distance(beam.Position, position) / beam.WorldScale.Z);
    }

    protected override void Started()
    {
        ActiveXiShou(false);
        ActiveAttack(false);
    }
}
