/*
 * Steps the timeline players that add themselves when enabled, in the frame's Timelines phase.
 */
using Windage.Engine.Animation;

namespace Windage.Engine.Timelines;

internal sealed class TimelineSystem : AnimationSystem<TimelinePlayer>
{
    public override FramePhase Phase => FramePhase.Timelines;

    protected override void Step(TimelinePlayer member) => member.Step();
}
