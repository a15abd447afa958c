using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree.DemoTwo;

/// <summary>Reports that the charge named by the tree's first argument is to go off, and pauses the tree.</summary>
public sealed class Detonate : MAction
{
    public override void OnStart()
    {
        Mind.PauseBehavior();
        Clips.OnDetonate("Default");
        if (Mind.BtInfo?.args is [string { Length: > 0 }, ..])
            Mind.CurrentState = AIState.Detonate;
        else
            GameDebug.LogError("没有指定引爆物品的名字 请检查！！！");
    }
}

/// <summary>Reports that the AI blows itself up.</summary>
public sealed class DetonateSelf : MAction
{
    public override void OnStart() => Mind.CurrentState = AIState.DetonateSelf;
}

/// <summary>Holds the place of a shot, and does nothing.</summary>
public sealed class SingleShot : MAction;

/// <summary>Works through a timetable of idle clips and trees.</summary>
public sealed class IdleChange : MAction
{
    private static readonly (float Seconds, string Name)[] Timetable =
    [
        (5, "Idle1"),
        (2, "Idle2"),
        (5, "Demo1_Patrol"),
    ];

    private float lastTime;
    private int tempIndex;

    public override void OnStart()
    {
        Legs.StopMove();
        Mind.CurrentState = AIState.Idle;
        Clips.OnIdle("1");
        lastTime = Time.Elapsed;
    }

    public override BehaviourStatus OnUpdate()
    {
        var (seconds, name) = Timetable[tempIndex];
        if (Time.Elapsed - lastTime < seconds)
            return Running;
        if (name.Contains("Idle", StringComparison.Ordinal) || name.Contains("Default", StringComparison.Ordinal))
        {
            Clips.OnIdle(name);
            GameDebug.Log("AI切换了待机动画：" + name);
        }
        else
        {
            Mind.SwitchBT(Util.ToEnum<BehaviorName>(name));
            GameDebug.Log("AI切换了行为：" + name);
        }
        (tempIndex, lastTime) = ((tempIndex + 1) % Timetable.Length, Time.Elapsed);
        return Running;
    }
}
