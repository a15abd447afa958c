using Game.Monster.AI;

namespace Game;

/// <summary>Tells characters that they have got away. None of these actions completes.</summary>
public abstract class EvacuationAction : NPCActionBase
{
    protected AIBase? KeyDriver => (ai as VehicleBase)?.driver is { AiInfo.isKey: true } driver ? driver : null;

    protected static void Evacuate(AIBase? character)
    {
        // A target shot in its seat has not escaped.
        if (character is { isDead: false })
            character.ChangeStation(AIState.EvacuateSuccess);
    }

    protected void EvacuateKeyCharacters()
    {
        if (ai.AiInfo.isKey)
            Evacuate(ai);
        Evacuate(KeyDriver);
    }
}

/// <summary>A key character, a key driver and all who ride a motorbike get away.</summary>
public sealed class EvacuateSuccess : EvacuationAction
{
    public override void Do(object[] args)
    {
        EvacuateKeyCharacters();
        (ai as IndiaMoto)?.beLoadedNpc?.ToList().ForEach(Evacuate);
    }
}

/// <summary>The key characters whose UIDs are the parameters get away.</summary>
public sealed class AppointedAIEvacuateSuccess : EvacuationAction
{
    public override void Do(object[] args)
    {
        foreach (var character in Named(args))
            if (character is { AiInfo.isKey: true, AiCtrl.InteractCtrl: not null })
                Evacuate(character);
    }
}

/// <summary>The character leaves the battle; a key one, or a key driver, thereby gets away.</summary>
public sealed class Dispear : EvacuationAction
{
    private const float Delay = 1;

    public override void Do(object[] args)
    {
        EvacuateKeyCharacters();
        KeyDriver?.DisappearDelay(Delay);
        ai.DisappearDelay(Delay);
    }
}
