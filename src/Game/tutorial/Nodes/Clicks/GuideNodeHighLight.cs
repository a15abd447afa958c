namespace FrameWork.GameGuide;

/// <summary>Shows a widget without working it: a click anywhere completes the node.</summary>
public sealed class GuideNodeHighLight(GuideEntry entry) : HoldingGuideNode(entry)
{
    private GuideTapReceiver? uimask;
    private SceneObject? _cover;

    public PopTrans pos { get; } = entry.Member<PopTrans>("pos");

    /// <summary>A text key.</summary>
    public string poptext { get; } = entry.Text("poptext");
    public bool needPop { get; } = entry.Bool("needPop");

    protected override bool Prepare()
    {
        // Otherwise a button inside the target would take the click.
        _cover = new SceneObject("Cover");
        _cover.Transform.SetParent(uiNodeTrans, keepWorldPlacement: false);
        _cover.Rect().IgnoresLayout = true;
        GuideTapReceiver.On(_cover.Transform, ClickUIButton);
        uimask = GuideTapReceiver.On(Overlay.mask.Transform, ClickUIButton);
        Overlay.OpenPopWin(this);
        return true;
    }

    protected override void Stop()
    {
        if (uimask is not null)
            Overlay.ClosePopWin(this);
        uimask?.Detach();
        _cover?.Destroy();
        (uimask, _cover) = (null, null);
        base.Stop();
    }
}
