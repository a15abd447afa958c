namespace FrameWork;

/// <summary>Says that this card, or another of its kind, is in a slot already.</summary>
public sealed class GVEMagickaEquipedTips : PopupView
{
    public UIBtnBase OkBtn = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        OkBtn.AddListener(OnPhysicalBack);
    }
}
