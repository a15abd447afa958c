/*
 * Removes one special state from its owner when the time runs out, through a single scheduled
 * callback to the owner's SpecialStateElement.
 */
namespace FrameWork;

/// <summary>A condition that ends by itself.</summary>
public sealed class TimerSpeicalState(IRole owner, SpecialStateID id, float timer, object[] args)
    : ITimerState,
        IDisposable
{
    private IDisposable? _running;

    public float timer { get; set; } = timer;
    public IRole owner { get; } = owner;
    public SpecialStateID specialStateID { get; } = id;
    public object[] args { get; set; } = args;

    public void StartTimer()
    {
        // Starting again drops the pending end first, so a restart runs the full time from now.
        _running?.Dispose();
        _running = Schedule.After(timer, OnTimerEnd);
    }

    public void Dispose() => _running?.Dispose();

    private void OnTimerEnd() => owner.GetElement<SpecialStateElement>()?.RemoveState(specialStateID);
}
