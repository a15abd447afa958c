/*
 * Lists the hunting grounds in a carousel and links to the weapon and gift windows. Refresh fills
 * the carousel, restores the last ground and calls CheckGuide, which lets the player's guide state
 * decide whether the guide panel or the top bar is on screen. Skipping the guide changes that
 * state and checks again, while starting the guided battle dispatches an event and records the
 * step.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The hunting grounds to choose from, and the way to the hunt's two shops.</summary>
public sealed class HunterMainUI : UIViewBase
{
    public const string LastGroundKey = "EnterBattleChapter";

    public UIBtnBase WeaponBuyBtn = null!,
        ShopBtn = null!,
        skipGuideBtn = null!,
        guideStartBtn = null!;
    public HunterScrollView scrollView = null!;
    public SceneObject Guide = null!;

    private static TopMenuHunter TopBar => Windows.commpont.TopMenuHunterComponent;

    public override void OnChildStart()
    {
        base.OnChildStart();
        WeaponBuyBtn.AddListener(JumpWeapon);
        ShopBtn.AddListener(JumpShop);
        skipGuideBtn.AddListener(JumpGuideClick);
        guideStartBtn.AddListener(GuideStartBattleClick);
    }

    public override void Refresh(object?[] args)
    {
        scrollView.UpdateData([
            .. HunterMissionController.Instance.HunterMission.Select(
                (ground, index) => new HunterMainCellData(ground, index)
            ),
        ]);
        // This has to follow UpdateData, because SelectCell checks the index against the items
        // loaded. A saved index past the end is ignored and the selection stays as it was.
        scrollView.SelectCell(LocalFileMgr.GetInt(LastGroundKey, 0));
        CheckGuide();
    }

    public override IEnumerator EnterAnimator()
    {
        Windows.CloseLoading(0);
        return base.EnterAnimator();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        TopBar.Close(true);
    }

    public override void OnPhysicalBack() => Windows.Back();

    public void CheckGuide()
    {
        Guide.SetActive(HunterPlayer.hunterPlayer.HunterGuideTimes == (int)HunterGuide.Unguide);
        if (Guide.ActiveSelf)
            TopBar.Close(false);
        else
            TopBar.Open(TopMenuHunter.TopTitleTxt.Default);
    }

    public void JumpGuideClick()
    {
        // The state has to change before CheckGuide reads it; otherwise the panel would stay up
        // and the bar closed.
        HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.Over);
        CheckGuide();
    }

    public void GuideStartBattleClick()
    {
        EventCenter.Dispatch(ConstKey.Event_Hunt_GuideStartBattle);
        HunterPlayer.hunterPlayer.UpdateHunterGuide((int)HunterGuide.BattleStart);
    }

    public void JumpShop() => Windows.PopupWin(WinName.HunterGiftBagUI, OpenFlag.Popup, (NewGiftType)0);

    public void JumpWeapon()
    {
        Windows.OpenWin(WinName.BuyingHunterWeaponsUI, OpenFlag.Ignore, WeaponType.CompositeArch, null, true);
        TopBar.Close(false);
    }
}
