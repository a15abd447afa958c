using Game.Monster.AI;

namespace Game;

/// <summary>Boards the vehicle whose UID is the parameter, in its first seat.</summary>
public sealed class LoadNPC : NPCActionBase
{
    public override void Do(object[] args)
    {
        Trace(" 开始装载NPC");
        if (LevelWorld.Character((int)Number(args, 0)) is not VehicleBase vehicle || !IsPresent(vehicle))
        {
            Skip("its vehicle is not there");
            return;
        }
        vehicle.LoadNPC(ai, 0);
        ActionDone();
    }
}

/// <summary>The vehicle lets its passengers off.</summary>
public sealed class UnLoadNPC : NPCActionBase
{
    public override void Do(object[] args)
    {
        Trace(" 开始卸载NPC");
        if (ai is IndiaMoto bike)
            bike.UnloadNpc(BehaviorName.None);
        else if (ai is VehicleBase vehicle)
            vehicle.UnloadNpc();
        else
            Skip("it is not a vehicle");
        ActionDone();
    }
}

/// <summary>The motorbike lets its rider off.</summary>
public sealed class UnloadDriver : NPCActionBase
{
    public override void Do(object[] args)
    {
        Trace(" 开始卸载驾驶员");
        if (ai is IndiaMoto bike)
            bike.UnloadDriver(BehaviorName.None);
        else
            Skip("it is not a motorbike");
        ActionDone();
    }
}
