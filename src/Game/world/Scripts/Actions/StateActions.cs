using AI.Perception;

namespace Game;

/// <summary>Raises ("true") or lowers ("false") the character's guard against hits.</summary>
public sealed class SetIsDefined : NPCActionBase
{
    public override void Do(object[] args)
    {
        if (bool.TryParse(Text(args, 0), out var isGuarded))
            ai.AiCtrl?.FightingCtrl?.IsDefined = isGuarded;
        ActionDone();
    }
}

/// <summary>Stops the character where it is.</summary>
public sealed class StopMove : NPCActionBase
{
    public override void Do(object[] args)
    {
        ai.AiCtrl?.MoveCtrl?.StopMove();
        GameDebug.LogError("点事件: 停止移动");
        ActionDone();
    }
}

/// <summary>Puts the character into a state.</summary>
public sealed class SwitchAIState : NPCActionBase
{
    public override void Do(object[] args)
    {
        if (ai.hp <= 0 || !TryMember(Text(args, 0), out AIState state))
            return;
        ai.ChangeStation(state);
        ActionDone();
    }
}

/// <summary>Gives the character a new tree.</summary>
public sealed class SwitchBT : NPCActionBase
{
    public override void Do(object[] args)
    {
        if (!TryMember(Text(args, 0), out BehaviorName tree))
            GameDebug.LogError("切换行为树 参数错误");
        else if (ai.hp > 0)
        {
            HandOver(ai, tree);
            ActionDone();
        }
    }
}

/// <summary>Orders everyone who takes orders to fight.</summary>
public sealed class Warning : NPCActionBase
{
    public override void Do(object[] args)
    {
        EventCenter.Dispatch<AIBase?>(ConstKey.Event_AI_Fight, null);
        ActionDone();
    }
}

/// <summary>A scream that the whole level hears.</summary>
public sealed class AllNPCWarning : NPCActionBase
{
    private const float Everywhere = int.MaxValue;

    public override void Do(object[] args)
    {
        LevelWorld.Story.npcIgnoreAlert = true;
        GameDebug.Log(nameof(AllNPCWarning));
        _ = new SoundInfo(AudioName.Scream, AudioType.AI, Vector3.Zero, Everywhere, 1, null, 1, null, 0.3f);
        ActionDone();
    }
}

/// <summary>Alarms everyone but the enemies, until the next node.</summary>
public sealed class AllNotEnemyNPCWarning : NPCActionBase
{
    public override void Do(object[] args)
    {
        LevelWorld.Story.isAfterEnumFire = true;
        GameDebug.Log(nameof(AllNotEnemyNPCWarning));
        ActionDone();
    }
}
