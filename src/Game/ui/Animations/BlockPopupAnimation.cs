namespace FrameWork;

/// <summary>A <see cref="BlockAnimation"/> that unfolds in height.</summary>
public sealed class BlockPopupAnimation : BlockAnimation
{
    public float TotalTime = 0.4f;

    protected override float Seconds => TotalTime;
    protected override bool UnfoldsWidth => false;
}
