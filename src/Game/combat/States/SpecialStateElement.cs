/*
 * Keeps a role's states in one list, in the order they came, and answers lookups from the newest
 * end. The Add methods differ in what a repeat does: value and arrow states pile up side by side,
 * while a timed state, a burn or one attacker's poison is renewed in place. Removal goes through
 * RemoveAll, which takes a state out, announces it and then disposes of it. Burns and poison come
 * back here to remove themselves when they end, so a removal can start from the game's update as
 * well as from a rule.
 */
namespace FrameWork;

/// <summary>A role's temporary conditions. Each one that comes or goes is announced with its owner.</summary>
public sealed class SpecialStateElement(IRole owner) : ElementBase(owner)
{
    public const string AddedEvent = "Event_PVP_OnAddSpeicalState";
    public const string RemovedEvent = "Event_PVP_OnRemoveSpeicalState";

    // Poison and bomb stamps pass whatever is listed here.
    private readonly HashSet<SpecialStateID> ignoreList = [];

    /// <summary>Oldest first.</summary>
    public List<ISpecialState> stateList { get; } = [];

    public bool ContentState(SpecialStateID id) => GetState(id) != null;

    /// <summary>
    /// With several of one id the newest answers: after values 0.1 and 0.3 are added, the one with
    /// 0.3 is given.
    /// </summary>
    public ISpecialState? GetState(SpecialStateID id) => Latest(id, null);

    public ISpecialState? GetState(IRole attacker, SpecialStateID id) => Latest(id, attacker);

    public bool IsHaveBombSate(IRole attacker, SpecialStateID id) => GetState(attacker, id) != null;

    /// <summary>Newest first.</summary>
    public List<ISpecialState> GetStateList(SpecialStateID id) =>
        [.. stateList.Where(state => state.specialStateID == id).Reverse()];

    /// <summary>A pooled list, which the caller keeps.</summary>
    public List<IArrowSpecialState> GetArrowState()
    {
        // A copy, so states can be removed from stateList while the caller walks this one.
        var states = ListPool<IArrowSpecialState>.Get();
        states.AddRange(stateList.OfType<IArrowSpecialState>());
        return states;
    }

    /// <summary>
    /// Stops later additions; a state that is already held stays.
    /// </summary>
    public void AddIgnoreState(SpecialStateID id) => ignoreList.Add(id);

    public void RemoveIgnoreState(SpecialStateID id) => ignoreList.Remove(id);

    public void AddState(SpecialStateID id, float value) => AddUnlessIgnored(new ValueSpecialState(id, value));

    public void AddArrowState(SpecialStateID id, float value) => AddUnlessIgnored(new ArrowSpecialState(id, value));

    public void AddArrowStateOwmer(SpecialStateID id, IRole attacker) =>
        AddUnlessIgnored(new ArrowSpecialState(id, attacker));

    /// <summary>Adding one that is held starts its whole time again.</summary>
    public void AddTimerState(SpecialStateID id, float timer, params object[] args)
    {
        if (ignoreList.Contains(id))
            return;
        // A held state is changed in place and keeps its position in the list. Otherwise the new
        // one is assigned to the same variable, so the lines below serve both cases.
        if (GetState(id) is TimerSpeicalState state)
            (state.timer, state.args) = (timer, args);
        else
            stateList.Add(state = new TimerSpeicalState(owner, id, timer, args));
        state.StartTimer();
        Announce(AddedEvent, state);
    }

    public void AddBurnState(IRole attacker, float timer, float damage)
    {
        if (ignoreList.Contains(SpecialStateID.Burn))
            return;
        // Renewing a burn is not announced, unlike renewing poison. Rekindle may also refuse the
        // new attacker, and then nothing changes.
        if (GetState(SpecialStateID.Burn) is BurnSpeicalState burn)
            burn.Rekindle(attacker, timer, damage);
        else
            Add(new BurnSpeicalState(owner, attacker, timer, damage));
    }

    public void AddPoisonState(IRole attacker, float timer, float damage)
    {
        if (GetState(attacker, SpecialStateID.Poison) is PoisonSpeicalState poison)
        {
            // The timer and damage passed in are not used for a repeat; the held poison gains a
            // stack up to its cap. Another attacker's poison is a state of its own.
            poison.ResetTimer();
            Announce(AddedEvent, poison);
        }
        else
            Add(new PoisonSpeicalState(owner, attacker, timer, damage));
    }

    public void AddBombState(IRole attacker)
    {
        // A second stamp from the same attacker changes nothing and is not announced; stamps of
        // different attackers are held side by side.
        if (!IsHaveBombSate(attacker, SpecialStateID.BombStamp))
            Add(new BombSpeicalState(owner, attacker));
    }

    public void RemoveState(SpecialStateID id) => RemoveAll(id, null);

    /// <summary>Removes one attacker's bomb stamp or poison.</summary>
    public void RemoveBombSate(IRole attacker, SpecialStateID id) => RemoveAll(id, attacker);

    public override void Dispose()
    {
        // Burns and poison are subscribed to the game's update and would go on ticking if they
        // were not disposed of. The list is left as it is and no removal is announced.
        foreach (var state in stateList)
            (state as IDisposable)?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A null attacker matches on the id alone. With an attacker given, a state must be an
    /// IAttackState to match, so an ArrowSpecialState is not found this way even though it has an
    /// attacker.
    /// </summary>
    private static bool Matches(ISpecialState state, SpecialStateID id, IRole? attacker) =>
        state.specialStateID == id && (attacker == null || (state as IAttackState)?.attacker == attacker);

    private ISpecialState? Latest(SpecialStateID id, IRole? attacker)
    {
        for (var i = stateList.Count - 1; i >= 0; i--)
            if (Matches(stateList[i], id, attacker))
                return stateList[i];
        return null;
    }

    private void AddUnlessIgnored(ISpecialState state)
    {
        if (!ignoreList.Contains(state.specialStateID))
            Add(state);
    }

    private void Add(ISpecialState state)
    {
        // Added before it is announced, so that listeners already find it in the list.
        stateList.Add(state);
        Announce(AddedEvent, state);
    }

    private void RemoveAll(SpecialStateID id, IRole? attacker)
    {
        // Listeners may change the list.
        for (var i = stateList.Count - 1; i >= 0; i = Math.Min(i, stateList.Count) - 1)
        {
            // The step keeps the index inside a list that listeners have shortened: if index 4 was
            // handled and 2 states are left, the next is min(4, 2) - 1 = 1.
            var state = stateList[i];
            if (!Matches(state, id, attacker))
                continue;
            // Taken out before the announcement, so a listener that asks for this state no longer
            // finds it, and one that removes the same id again does not meet it twice.
            stateList.RemoveAt(i);
            Announce(RemovedEvent, state);
            (state as IDisposable)?.Dispose();
        }
    }

    private void Announce(string id, ISpecialState state) => EventCenter.Dispatch(id, owner, state);
}
