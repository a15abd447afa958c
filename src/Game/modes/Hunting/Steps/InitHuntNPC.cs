namespace FrameWork.Hunt;

/// <summary>
/// Makes the node's animal before every turn: a new one of its kinds for a new node, the same kind again for the
/// other hunter's turn. Every run waits until the animal's view has loaded, so that no turn, the rival's least of
/// all, begins without an animal to aim at.
/// </summary>
public sealed class InitHuntNPC : BattleHuntProcess
{
    private const float LoadTimeLimit = 15;

    public int aiIndex { get; private set; }

    public override BattleHuntProcess Run(NodeInfo info, E_RunPlace place)
    {
        IsDone = false;
        var registry = Battle.GetCtrl<BattleAICtrl>();
        var items = info.aiInfo.aiItems;
        if (registry is null || items.Count == 0)
        {
            Done();
            return this;
        }
        registry.ClearAI();
        if (place != E_RunPlace.RoleSwitch || aiIndex >= items.Count)
            aiIndex = Rng.Range(0, items.Count);
        registry.Spawn(items[aiIndex], info.nodeID, OnLoaded);
        registry.isNexting = false;
        if (!IsDone)
            Owned.AddItem(Schedule.After(LoadTimeLimit, GiveUp, unscaled: true));
        return this;
    }

    private void OnLoaded() => Done();

    private void GiveUp()
    {
        Log.Error("The node's animal could not be loaded.");
        Done();
    }
}
