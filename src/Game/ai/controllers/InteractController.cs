/*
 * Checks in every game update whether the AI sees a special partner, and addresses each one once.
 * Sending pauses further searching until UnPause or ResumeInteract is called. Answers come by a
 * shared event and are not held up by the pause. Dispose must run to detach both handlers.
 */
namespace FrameWork;

/// <summary>Starts an exchange with each partner that its AI notices, once, and answers those addressed to it.</summary>
public sealed class InteractController : IDisposable
{
    private readonly AIBase _owner;
    private readonly GamePlay _root = GamePlay.Instance;

    public bool pauseInteract;

    public InteractController(AIBase ai)
    {
        _owner = ai;
        _root.OnGameUpdate += OnGameUpdate;
        EventCenter.Register<AIBase, AIBase, AIEventName>(ConstKey.Event_AI_Interaction, OnReciveAIEvent);
    }

    /// <summary>Those whom it has addressed already.</summary>
    public List<AIBase> InteractionList { get; set; } = [];
    public bool IsInteracting { get; set; }
    public bool IsWaitingInteract { get; set; }

    public void OnGameUpdate()
    {
        if (
            _owner.isDead
            || pauseInteract
            || _owner.IsSeeSpecialAI() is not { } partner
            || InteractionList.Contains(partner)
        )
            return;
        // The partner is noted and the search paused before sending, so anything the call sets off
        // already finds both in place.
        InteractionList.Add(partner);
        pauseInteract = true;
        _owner.DoSendInteract(partner);
    }

    public void OnReciveAIEvent(AIBase sender, AIBase target, AIEventName eventName)
    {
        // The event reaches every registered controller, so each picks out what is addressed to
        // its own AI.
        if (target == _owner)
            _owner.DoResponseInteract(sender, eventName);
    }

    public void Pause() => pauseInteract = true;

    public void UnPause() => pauseInteract = false;

    public void ResumeInteract() => UnPause();

    public void Dispose()
    {
        Pause();
        _root.OnGameUpdate -= OnGameUpdate;
        EventCenter.Unregister<AIBase, AIBase, AIEventName>(ConstKey.Event_AI_Interaction, OnReciveAIEvent);
    }
}
