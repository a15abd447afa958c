namespace FrameWork;

/// <summary>Says that something is being downloaded. Only its button closes it.</summary>
public sealed class DownloadPopUI : UIViewBase
{
    public DownloadUI downloadUI = null!;
    public UIBtnBase closeBtn = null!;

    public override void OnChildStart() => closeBtn.AddListener(CloseButtonClick);

    public override void Refresh(object?[] args) => GameDebug.Log(nameof(DownloadPopUI), args.FirstOrDefault());

    public override void OnPhysicalBack() { }

    public void CloseButtonClick() => CloseSelf();
}
