namespace FrameWork;

/// <summary>Counts the label on its node to a new number, in real time.</summary>
public sealed class TextFlash : Component
{
    public float time = 1;

    private Tween? tweener;

    /// <summary>The number shown last.</summary>
    public long startNum { get; private set; }
    public TextLabel text => field ??= Require<TextLabel>();

    public void SetValue(long startNum, long value)
    {
        // A count left running would end on the old number.
        tweener?.Kill();
        Show(startNum);
        if (value != startNum)
            tweener = Tweens.To(() => startNum, Show, value, time).Unscaled().For(this);
    }

    /// <summary>Shows the number that the count is on its way to, at once.</summary>
    public void Finish() => tweener?.Complete();

    private void Show(long number) => text.Text = Util.SpiteDot(startNum = number);
}
