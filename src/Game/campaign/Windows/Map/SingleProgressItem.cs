/*
 * Sizes the inner bar to the share of steps done, within the background less its frame.
 */
namespace FrameWork;

/// <summary>Progress as one bar inside a frame.</summary>
public sealed class SingleProgressItem : Component
{
    private static readonly Vector2 Frame = new(3, 4);

    public UIRect BG = null!,
        Current = null!;

    public void SetProgress(int current, int total)
    {
        total = Math.Max(total, 1);
        // With BG at 103 by 24, 2 of 5 gives 40 by 20. A current above the total fills the bar.
        Current.SizeDelta = (BG.Size - Frame) * new Vector2((float)Math.Min(current, total) / total, 1);
    }
}
