namespace Game.Monster.AI;

/// <summary>The fight of something that has no chest to aim with.</summary>
public abstract class ChestlessFightCtrl(AIBase owner) : FightingController(owner)
{
    public override void UpDateChestRotation(bool reset = false) { }
}

public sealed class AnimalFightCtrl(AIBase owner) : ChestlessFightCtrl(owner);

public sealed class Boss02FightingCtrl(Boss02 owner) : ChestlessFightCtrl(owner);

public sealed class UAVFightingCtrl(VehicleAttacker owner) : ChestlessFightCtrl(owner);
