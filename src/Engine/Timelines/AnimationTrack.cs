/*
 * Poses the bound object from the latest clip to have started, passing the animator that clip's
 * local time and a weight. Binding must come first, as it fetches the animator that Show uses.
 */
using Windage.Engine.Animation;

namespace Windage.Engine.Timelines;

/// <summary>Plays clips on its object, in order of time. Before the first and between clips, the nearest pose holds.</summary>
[ShortName("animate")]
public sealed class AnimationTrack : TimelineTrack
{
    private Animator? _animator;

    public List<TimelineClip> Clips { get; set; } = [];

    public override float End => Clips.Count == 0 ? 0 : Clips.Max(clip => clip.At + clip.Length);

    protected override void Bound(SceneObject target)
    {
        _animator = Animator.Of(target);
        foreach (var clip in Clips)
            _animator.Pose.Bind(clip.Clip);
    }

    protected internal override void Show(SceneObject target, float time)
    {
        if (Clips.Count == 0)
            return;
        // Searching from the back relies on Clips being sorted by At.
        var index = Clips.Count - 1;
        while (index > 0 && Clips[index].At > time)
            index--;

        var clip = Clips[index];
        // With At 2 and Fade 0.5, time 2.25 gives 0.5, and the previous clip gets the other half.
        var weight = index > 0 && clip.Fade > 0 ? MathF.Min((time - clip.At) / clip.Fade, 1) : 1;
        _animator!.Direct(clip.Clip, clip.TimeInClip(time), weight);
        if (weight < 1)
            _animator.Direct(Clips[index - 1].Clip, Clips[index - 1].TimeInClip(time), 1 - weight);
    }
}
