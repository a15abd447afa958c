namespace Game;

/// <summary>Runs a scripted action, which completes the row itself.</summary>
public sealed class NPCPointEvent_DOAction : NPCPointEvent
{
    private NPCActionBase? _action;

    public override void Invoke(object[] args)
    {
        _action = ScriptClasses<NPCActionBase>.Create("Game." + pointEvent.actionName);
        _action.SetAi(AI).SetPointEvent(pointEvent).Do(args);
    }

    public override void Dispose()
    {
        _action?.Dispose();
        base.Dispose();
    }
}

/// <summary>Reaches the objective of the same name.</summary>
public sealed class NPCPointEvent_EventSuccess : NPCPointEvent
{
    public override void Invoke(object[] args)
    {
        EventCenter.Dispatch(ConstKey.Event_Event_Success);
        Done();
    }
}

/// <summary>Raises a bus event, and holds the character at the point for good.</summary>
public sealed class NPCPointEvent_SendEvent : NPCPointEvent
{
    public override void Invoke(object[] args) => EventCenter.Dispatch(pointEvent.pointEventEnum.ToString());
}

/// <summary>Gives this character or another a new tree.</summary>
public sealed class NPCPointEvent_SwtchBehavior : NPCPointEvent
{
    public override void Invoke(object[] args)
    {
        if (pointEvent.behaviorName != BehaviorName.None)
        {
            if (Addressee is { hp: > 0 } target)
                HandOver(target, pointEvent.behaviorName);
            else if (!pointEvent.controlOther)
                return;
        }
        Done();
    }
}

/// <summary>Gives this character or another a new way to stand about.</summary>
public sealed class NPCPointEvent_ChangeIdleAnim : NPCPointEvent
{
    public override void Invoke(object[] args)
    {
        if (Addressee is { hp: > 0, AiInfo: var info })
        {
            info.idleAnim = Renamed(info.idleAnim);
            info.pointStayIdleAnim = Renamed(info.pointStayIdleAnim);
        }
        else if (!pointEvent.controlOther)
            return;
        Done();
    }

    private AnimItem<Idle> Renamed(AnimItem<Idle>? shared)
    {
        var own = shared?.Copy() ?? new();
        own.animName = pointEvent.idleAnimName;
        return own;
    }
}

/// <summary>Gives the character a new gait.</summary>
public sealed class NPCPointEvent_ChangePatrolAnim : NPCPointEvent
{
    public override void Invoke(object[] args)
    {
        var old = AI.AiInfo.patrolAnim ?? new();
        AI.AiInfo.patrolAnim = new()
        {
            isRandom = old.isRandom,
            param1 = old.param1,
            param2 = old.param2,
            param3 = old.param3,
            animName = pointEvent.patrolAnimMove,
        };
        Done();
    }
}

/// <summary>Throws away what the character holds.</summary>
public sealed class NPCPointEvent_DiscardItemsInHand : NPCPointEvent
{
    public override void Invoke(object[] args)
    {
        if (View is VehicleTransform)
            GameDebug.LogError("丢弃手中物品的不是NPC");
        else
            AI.ThrowHandObj(Vector3.Zero);
        Done();
    }
}
