namespace Windage.Engine.Animation;

/// <summary>
/// Poses its object's descendants once a frame, between the updates and the late updates: from its
/// state machine or the object's <see cref="ClipPlayer"/>, with timelines on top. Disabling it
/// freezes the figure as it stands.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly List<(AnimationClip Clip, float Time, float Weight)> _directed = [];
    private Pose? _pose;

    /// <summary>The state machine's speed. A clip player and its states have their own.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether the state machine runs on through slow motion and pauses.</summary>
    public bool UsesUnscaledTime { get; set; }

    internal Pose Pose => _pose ??= new Pose(Transform);
    internal ClipPlayer? Player { get; set; }

    private bool HasPlayer => Player is { IsEnabled: true } && Player.Exists();

    /// <summary>The object's animator, added if it has none.</summary>
    public static Animator Of(SceneObject target) => target.Get<Animator>() ?? target.Add<Animator>();

    /// <summary>Finds nodes that were added or replaced, and sends the state machine back to its start.</summary>
    public void Rebind()
    {
        Pose.Rebind();
        ResetMachine();
    }

    /// <summary>Shows a clip's pose at once. It lasts until something is played.</summary>
    public void Sample(AnimationClip clip, float time)
    {
        Pose.Bind(clip);
        Pose.Gather(clip, time, 1);
        Pose.CloseLayer(1);
        Pose.Write();
    }

    /// <summary>Writes the pose of whatever is playing now, without waiting for the frame's animation step.</summary>
    public void Evaluate()
    {
        var shown = !(HasPlayer && Player!.Current is not null) && BlendMachine();
        if (HasPlayer)
            shown |= Player!.Blend();
        if (_directed.Count > 0)
        {
            foreach (var (clip, time, weight) in _directed)
                Pose.Gather(clip, time, weight);
            _directed.Clear();
            Pose.CloseLayer(1);
            shown = true;
        }
        if (shown)
            Pose.Write();
    }

    /// <summary>Lays a timeline's clip over the next pose.</summary>
    internal void Direct(AnimationClip clip, float time, float weight)
    {
        if (IsActiveAndEnabled)
            _directed.Add((clip, time, weight));
    }

    internal void Step()
    {
        AdvanceMachine((UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed);
        if (HasPlayer)
            Player!.Advance();
        if (IsEnabled)
            Evaluate();
    }

    protected override void Enabled() => Runtime.Get<AnimatorSystem>().Add(this);

    protected override void Disabled()
    {
        _directed.Clear();
        if (!Owner.IsActive)
            ResetMachine();
    }
}
