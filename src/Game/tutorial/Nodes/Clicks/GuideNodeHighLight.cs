namespace FrameWork.GameGuide;

/// <summary>Shows a widget without working it: a click anywhere completes the node.</summary>
public sealed class GuideNodeHighLight(GuideEntry entry) : HoldingGuideNode(entry)
{
    private GuideTapReceiver? uimask;

    public PopTrans pos { get; } = entry.Member<PopTrans>("pos");

    /// <summary>A text key.</summary>
    public string poptext { get; } = entry.Text("poptext");
    public bool needPop { get; } = entry.Bool("needPop");

    protected override bool Prepare()
    {
        uimask = GuideTapReceiver.On(Overlay.mask.Transform, ClickUIButton);
        Overlay.OpenPopWin(this);
        return true;
    }

    protected override void Stop()
    {
        if (uimask is not null)
            Overlay.ClosePopWin(this);
        uimask?.Detach();
        uimask = null;
        base.Stop();
    }
}
