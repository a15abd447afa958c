namespace FrameWork;

/// <summary>A root for gun controls that are shown outside the HUD window. The back key leaves it alone.</summary>
public sealed class NewHudUI : UIViewBase
{
    public override void OnPhysicalBack() { }
}
