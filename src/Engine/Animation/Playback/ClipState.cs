/*
 * Plays one clip, sampling it at its phase: a looping clip of 2 seconds is read at 1 when its time
 * is 5.
 */
namespace Windage.Engine.Animation;

/// <summary>One clip being played.</summary>
internal sealed class ClipState(AnimationClip clip) : AnimationState
{
    public override AnimationClip Clip => clip;
    public override float Length => clip.Length;
    public override bool IsLooping => clip.IsLooping;

    internal override void Bind(Pose pose) => pose.Bind(clip);

    internal override void Gather(Pose pose) => pose.Gather(clip, Phase * clip.Length, Weight);
}
