/*
 * Shows one of two areas, arena or co-op, and passes the player on to the VIP plus plans; both tab
 * buttons go through Show, which keeps exactly one area visible.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>What VIP plus brings to the arena and to co-op, a tab each; its next button leads to the plans.</summary>
public sealed class PVPIntroducePremiumPopUI : PopupView
{
    public UIBtnBase GVE_btn = null!,
        PVP_btn = null!,
        nextbtn = null!;
    public SceneObject GVEArea = null!,
        PVPArea = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        GVE_btn.AddListener(SetGVE);
        PVP_btn.AddListener(SetPVP);
        nextbtn.AddListener(Next);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Opens on the co-op tab when the game data has isgve set, else on the arena tab.
        if (GameData.Instance.isgve)
            SetGVE();
        else
            SetPVP();
    }

    public void SetGVE() => Show(isCoop: true);

    public void SetPVP() => Show(isCoop: false);

    public void Next()
    {
        CloseSelf();
        // The host is read after this pop-up has closed itself; without a current window nothing
        // is pushed.
        if (Windows.currentUI?.winName is { } host)
            PopWinCtrl.Instance.PushFirstPopWin(host, WinName.PVPDetailPremiumPopUI);
    }

    private void Show(bool isCoop)
    {
        GVE_btn.ShowChosen(isCoop);
        PVP_btn.ShowChosen(!isCoop);
        GVEArea.SetActive(isCoop);
        PVPArea.SetActive(!isCoop);
    }
}
