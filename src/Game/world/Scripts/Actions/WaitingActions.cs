namespace Game;

/// <summary>Waits, in an optional clip, until another character has dealt with this one.</summary>
public sealed class WaitingInteract : NPCActionBase
{
    public override void Do(object[] args)
    {
        if (ai.AiCtrl?.InteractCtrl is not { } mood)
            return;
        mood.IsWaitingInteract = true;
        WhenDisposed(() => mood.IsWaitingInteract = false);
        Run(Await(mood));
        if (Text(args, 0) is not { Length: > 0 } clip)
            return;
        GameDebug.LogError("Base." + clip);
        Play(ai, "Base." + clip);
    }

    private IEnumerator Await(InteractController mood)
    {
        yield return Wait.While(() => mood.IsInteracting || mood.IsWaitingInteract);
        ActionDone();
    }
}

/// <summary>Ends the waits of the characters whose UIDs are the parameters.</summary>
public sealed class CompleteInteract : NPCActionBase
{
    public static void Release(AIBase character)
    {
        if (character.AiCtrl?.InteractCtrl is { } mood)
            mood.IsInteracting = mood.IsWaitingInteract = false;
    }

    public override void Do(object[] args)
    {
        foreach (var character in Named(args))
            Release(character);
        ActionDone();
    }
}

/// <summary>Waits until some characters ("12|15") are dead, in an optional clip.</summary>
public sealed class WaitingAiToDie : NPCActionBase
{
    public int[] AIId = [];

    public override void Do(object[] args)
    {
        if (Text(args, 0) is not { } uids)
            return;
        if (Text(args, 1) is { Length: > 0 } clip)
            Play(ai, "Base." + clip);
        AIId = [.. uids.Split('|').Select(uid => Util.ToInt(uid))];
        if (WaitAiIsAllDead())
        {
            ActionDone();
            return;
        }
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]?>(ConstKey.Event_AiDead, AiDead);
        WhenDisposed(() => EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]?>(ConstKey.Event_AiDead, AiDead));
    }

    public bool WaitAiIsAllDead() => AreDead(dying: null);

    public void AiDead(AIBase dying, IHitObject? hitObject, KillWayInfo[]? killWays)
    {
        if (!AreDead(dying))
            return;
        ActionDone();
        Dispose();
    }

    // A death without a hit is announced before the character is marked dead.
    private bool AreDead(AIBase? dying) =>
        AIId.All(uid => LevelWorld.Character(uid) is { } other && (other.isDead || other == dying));
}
