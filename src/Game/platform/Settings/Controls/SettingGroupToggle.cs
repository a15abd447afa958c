namespace FrameWork;

/// <summary>A toggle whose label, the child "Text", lights up while it is selected.</summary>
public sealed class SettingGroupToggle : SettingToggle
{
    public Color white = Color.White;
    public Color gray = new(117 / 255f, 117 / 255f, 117 / 255f, 1);

    private TextLabel context => field ??= Transform.Find("Text")!.Owner.Require<TextLabel>();

    public override void OnSelect()
    {
        base.OnSelect();
        context.Color = white;
    }

    public override void UnSelect()
    {
        base.UnSelect();
        context.Color = gray;
    }
}
