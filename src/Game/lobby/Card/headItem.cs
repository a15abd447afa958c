using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One portrait that the player owns. A VIP portrait is for VIP and VIP+ players only.</summary>
public sealed class headItem : Component
{
    public UIBtnBase select = null!;
    public SceneObject selected = null!;
    public Image headImage = null!;

    /// <summary>Room for a mark on the portrait being worn, which the cell leaves as the layout made it.</summary>
    public SceneObject? equiped;

    /// <summary>A lock over a VIP portrait that the player may not wear.</summary>
    public SceneObject? vipLock;

    [RuntimeOnly]
    public Action<string>? callback;

    [RuntimeOnly]
    public PortraitData? headdata;

    private bool _isBound;

    public void Refresh(PortraitData portrait, Action<string> onPicked)
    {
        if (!_isBound)
        {
            _isBound = true;
            select.AddListener(OnClick);
        }
        (headdata, callback) = (portrait, onPicked);
        selected.SetActive(false);
        vipLock?.SetActive(portrait.isVIP && !MayWearVip);
        Util.LoadSprite(headImage, "UI/Jibie/" + portrait.icon);
    }

    public void OnSelect(string iconName) => selected.SetActive(headdata?.icon == iconName);

    public void OnClick()
    {
        if (headdata is null)
            return;
        if (!headdata.isVIP || MayWearVip)
            callback?.Invoke(headdata.icon);
        else
            Windows.PopupWin(WinName.PremiumPopUI, OpenFlag.Popup);
    }

    private static bool MayWearVip => Profile.IsVip || Profile.CheckHavePVPPremium(true);
}
