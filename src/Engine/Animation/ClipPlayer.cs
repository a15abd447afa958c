namespace Windage.Engine.Animation;

/// <summary>Plays clips and mixers from code, with cross-fades, in place of the <see cref="Animator"/>'s state machine.</summary>
public sealed class ClipPlayer : Component
{
    private readonly List<AnimationLayer> _layers = [];
    private Animator? _animator;

    /// <summary>Played when the object is first enabled.</summary>
    [Main]
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether the clips run on through slow motion and pauses.</summary>
    public bool UsesUnscaledTime { get; set; }

    /// <summary>The state started last on the first layer.</summary>
    public AnimationState? Current => Layer(0).Current;

    /// <summary>The animator that poses the figure; the object gains one if it has none.</summary>
    public Animator Animator => _animator ??= Animator.Of(Owner);

    /// <inheritdoc cref="AnimationLayer.Play(AnimationClip, float, bool)"/>
    public AnimationState Play(AnimationClip clip, float fade = 0, bool restart = false) =>
        Layer(0).Play(clip, fade, restart);

    /// <inheritdoc cref="AnimationLayer.Play(MixerState, float)"/>
    public AnimationState Play(MixerState mixer, float fade = 0) => Layer(0).Play(mixer, fade);

    public bool IsPlaying(AnimationClip clip) => Current is { IsFinished: false } state && state.Clip == clip;

    public void Stop()
    {
        foreach (var layer in _layers)
            layer.Stop();
    }

    /// <summary>A layer, made on first use; higher ones override lower ones.</summary>
    public AnimationLayer Layer(int index)
    {
        Animator.Player = this;
        while (_layers.Count <= index)
            _layers.Add(new AnimationLayer(Animator.Pose, fadesInFromNothing: _layers.Count > 0));
        return _layers[index];
    }

    internal void Advance()
    {
        var seconds = (UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed;
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].Advance(seconds);
            _layers[i].Current?.RaiseEvents(Owner);
        }
    }

    internal bool Blend()
    {
        var shown = false;
        foreach (var layer in _layers)
            shown |= layer.Blend();
        return shown;
    }

    protected override void Enabled()
    {
        if (Clip is not null && Current is null)
            Play(Clip);
    }
}
