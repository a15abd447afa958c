/*
 * Turns one controller layer's states into playback on its own AnimationLayer. Each Advance
 * announces a pending entry, moves the clock, raises events, takes at most one transition and then
 * feeds a mixer its parameters. Enter changes state and playback at once but only flags the entry,
 * which Announce later turns into exit and entry callbacks. Start or Enter must come before
 * Advance, which relies on State being set.
 */
namespace Windage.Engine.Animation;

/// <summary>Runs one layer of a controller for one animator.</summary>
internal sealed class MachineLayer(Animator animator, ControllerLayer definition, int index)
{
    /// <summary>
    /// One mixer is kept per state, so that AnimationLayer.Play can recognise one that is already
    /// playing.
    /// </summary>
    private readonly Dictionary<ControllerState, MixerState> _mixers = [];
    private readonly Dictionary<ControllerState, StateCallback[]> _callbacks = [];
    /// <summary>
    /// The state whose entry was last announced, and so the one owed an exit call; it lags behind
    /// State until Announce runs.
    /// </summary>
    private ControllerState? _announced;
    private bool _hasEntered;

    public ControllerLayer Definition => definition;
    public ControllerState? State { get; private set; }
    public AnimationLayer Output { get; } =
        new(animator.Pose, fadesInFromNothing: index > 0) { Weight = definition.Weight };

    public void Start() => Enter(definition.States[0], 0, 0);

    public void Enter(ControllerState state, float fade, float normalizedTime)
    {
        State = state;
        _hasEntered = true;
        if (state.Clips.Count == 0)
        {
            Output.Stop(fade);
            return;
        }
        var playing =
            state.MixedBy.Count > 0
                ? Output.Play(MixerOf(state), fade)
                : Output.Play(state.Clips[0].Clip, fade, restart: true);
        // Starting a state resets its speed and time, so both are set after Play. A mixer that was
        // already playing is not restarted by Play, but is still moved to this time.
        playing.Speed = state.Speed;
        playing.NormalizedTime = normalizedTime;
    }

    public void Advance(float seconds)
    {
        Announce();
        Output.Advance(seconds);
        // Events come before transitions, because leaving a state clears the callbacks added to
        // it.
        Output.Current?.RaiseEvents(animator.Owner);
        if (!TakeFirst(definition.FromAnyState, isFromAnyState: true))
            TakeFirst(State!.Transitions, isFromAnyState: false);
        Announce();
        if (Output.Current is MixerState mixer)
        {
            var by = State!.MixedBy;
            // Set after the transitions, so a mixer entered in this step has its parameters before
            // it is blended. With one parameter, y stays 0.
            mixer.Parameter = new Vector2(animator.GetFloat(by[0]), by.Count > 1 ? animator.GetFloat(by[1]) : 0);
        }
    }

    // Callbacks run in the animation step, never inside the call that asked for the state.
    private void Announce()
    {
        if (!_hasEntered)
            return;
        // Cleared before the callbacks run, so a callback that enters another state leaves that
        // entry for the next Announce. Of several entries between two announcements, only the last
        // is called back.
        _hasEntered = false;
        var (left, entered) = (_announced, State!);
        _announced = entered;
        if (left is not null)
            Call(left, isEntry: false);
        Call(entered, isEntry: true);
    }

    private void Call(ControllerState state, bool isEntry)
    {
        if (state.Callbacks.Count == 0)
            return;
        if (!_callbacks.TryGetValue(state, out var callbacks))
            _callbacks[state] = callbacks = [.. state.Callbacks.Select(callback => callback.Copy())];
        foreach (var callback in callbacks)
        {
            try
            {
                if (isEntry)
                    callback.OnStateEnter(animator);
                else
                    callback.OnStateExit(animator);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private bool TakeFirst(IReadOnlyList<StateTransition> transitions, bool isFromAnyState)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!IsOpen(transition))
                continue;

            // A flag that stays set must not restart its state every frame; a trigger may restart it.
            var usedTrigger = ClearTriggers(transition);
            if (isFromAnyState && !usedTrigger && transition.To == State!.Name)
                continue;
            Enter(definition.Find(transition.To)!, transition.Fade, 0);
            return true;
        }
        return false;
    }

    private bool IsOpen(StateTransition transition)
    {
        // A state without clips has nothing playing, so After does not hold it back. For a clip of
        // 2 seconds, an After of 0.75 opens at 1.5.
        if (Output.Current is { } playing && playing.NormalizedTime < transition.After)
            return false;
        for (var i = 0; i < transition.When.Count; i++)
            if (!transition.When[i].HoldsFor(animator.GetFloat(transition.When[i].Parameter)))
                return false;
        return true;
    }

    /// <summary>
    /// Called only for an open transition, so triggers stay set while another of its conditions
    /// fails.
    /// </summary>
    private bool ClearTriggers(StateTransition transition)
    {
        var any = false;
        for (var i = 0; i < transition.When.Count; i++)
        {
            var name = transition.When[i].Parameter;
            if (animator.Controller?.Triggers.Contains(name) != true)
                continue;
            animator.ResetTrigger(name);
            any = true;
        }
        return any;
    }

    private MixerState MixerOf(ControllerState state) =>
        _mixers.TryGetValue(state, out var mixer) ? mixer : _mixers[state] = new MixerState([.. state.Clips]);
}
