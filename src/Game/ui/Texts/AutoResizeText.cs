namespace FrameWork;

/// <summary>A label that is always as wide as its text.</summary>
public sealed class AutoResizeText : TextLabel
{
    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            if (IsActiveAndEnabled)
                Fit();
        }
    }

    protected override void Enabled() => Fit();

    private void Fit() => Rect.Width = PreferredWidth;
}
