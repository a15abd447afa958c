using Windage.Engine.Timelines;

namespace FrameWork;

/// <summary>A track that puts time back to normal when its timeline stops, for scenes that slow it.</summary>
[ShortName("restoreTime")]
public sealed class PlayableTime : TimelineTrack
{
    private const float PhysicsStep = 0.02f;

    public override float End => 0;

    protected override void Stopped() => (Time.Scale, Time.FixedDelta) = (1, PhysicsStep);
}
