namespace Game.AIBehaviorTree;

/// <summary>Leaves the scene a second later; a key AI has then got away.</summary>
public sealed class Dispear : MAction
{
    public override void OnStart()
    {
        if (Record.isKey)
            ActionOwner.ChangeStation(AIState.EvacuateSuccess);
        ActionOwner.DisappearDelay(1);
    }
}

/// <summary>Leaves the scene at once.</summary>
public sealed class InactiveSelf : MAction
{
    public override void OnStart() => ActionOwner.DisappearDelay(0);
}
