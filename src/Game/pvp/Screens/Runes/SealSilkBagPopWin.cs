namespace FrameWork;

/// <summary>The rune bag: three chests of runes, one free for an advertisement and two for sale.</summary>
public sealed class SealSilkBagPopWin : PopupView
{
    public SealSilkbagItem left = null!,
        mid = null!,
        right = null!;
    public UIBtnBase CancelBtn = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        left.Refresh();
        mid.Refresh();
        right.Refresh();
    }
}
