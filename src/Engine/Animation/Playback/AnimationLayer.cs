namespace Windage.Engine.Animation;

/// <summary>
/// Plays one state at a time and cross-fades between them. A layer overrides those below it on the
/// channels that its clips have, so a clip that keys only the arms is its own mask.
/// </summary>
public sealed class AnimationLayer
{
    private readonly Pose _pose;
    private readonly List<ClipState> _clipStates = [];
    private readonly List<AnimationState> _fading = [];
    private readonly bool _fadesInFromNothing;
    private float _fadeLeft;

    internal AnimationLayer(Pose pose, bool fadesInFromNothing) =>
        (_pose, _fadesInFromNothing) = (pose, fadesInFromNothing);

    public float Weight { get; set; } = 1;

    /// <summary>The state started last.</summary>
    public AnimationState? Current { get; private set; }

    public bool IsFading => _fading.Count > 0;

    /// <summary>Plays a clip. One that is already playing runs on, unless <paramref name="restart"/> is set or it has finished.</summary>
    public AnimationState Play(AnimationClip clip, float fade = 0, bool restart = false)
    {
        if (!restart && Current is ClipState { IsFinished: false } playing && playing.Clip == clip)
            return playing;
        return Start(FreeStateOf(clip, fade), fade);
    }

    /// <summary>Plays a mixer, or lets it run on when it is playing already.</summary>
    public AnimationState Play(MixerState mixer, float fade = 0) => mixer == Current ? mixer : Start(mixer, fade);

    /// <summary>Fades everything out. With no layer left playing, the figure keeps its last pose.</summary>
    public void Stop(float fade = 0)
    {
        if (Current is not null)
        {
            Current.Leave();
            _fading.Add(Current);
            Current = null;
        }
        _fadeLeft = fade;
        if (fade <= 0)
            FinishFade();
    }

    internal void Advance(float seconds)
    {
        Current?.Advance(seconds);
        if (_fadeLeft <= 0)
            return;
        var share = MathF.Min(MathF.Abs(seconds) / _fadeLeft, 1);
        _fadeLeft -= MathF.Abs(seconds);
        foreach (var state in _fading)
        {
            state.Advance(seconds);
            state.Weight *= 1 - share;
        }
        Current?.Weight += (1 - Current.Weight) * share;
        if (_fadeLeft <= 0)
            FinishFade();
    }

    /// <summary>False when the layer has nothing to show.</summary>
    internal bool Blend()
    {
        if (Weight <= 0 || (Current is null && !IsFading))
            return false;
        Current?.Gather(_pose);
        foreach (var state in _fading)
            state.Gather(_pose);
        _pose.CloseLayer(Weight);
        return true;
    }

    private AnimationState Start(AnimationState state, float fade)
    {
        if (Current is null && !IsFading && !_fadesInFromNothing)
            fade = 0;
        Stop(fade);
        if (!_fading.Remove(state))
            state.Weight = fade > 0 ? 0 : 1;
        state.Restart();
        state.Bind(_pose);
        return Current = state;
    }

    // A clip that restarts with a fade needs a second state to fade from.
    private ClipState FreeStateOf(AnimationClip clip, float fade)
    {
        const int MostStatesPerClip = 3;
        ClipState? lightest = null;
        var count = 0;
        foreach (var state in _clipStates)
        {
            if (state.Clip != clip)
                continue;
            if (fade <= 0 || (state != Current && !_fading.Contains(state)))
                return state;
            count++;
            if (lightest is null || state.Weight < lightest.Weight)
                lightest = state;
        }
        if (count >= MostStatesPerClip)
            return lightest!;
        _clipStates.Add(new ClipState(clip));
        return _clipStates[^1];
    }

    private void FinishFade()
    {
        foreach (var state in _fading)
            state.Weight = 0;
        _fading.Clear();
    }
}
