using static FrameWork.Menus;

namespace FrameWork;

/// <summary>What VIP plus brings to the arena and to co-op, a tab each; its next button leads to the plans.</summary>
public sealed class PVPIntroducePremiumPopUI : PopupView
{
    private const float OtherTab = 0.6f;

    public UIBtnBase GVE_btn = null!,
        PVP_btn = null!,
        nextbtn = null!;
    public TextLabel GVE_text = null!,
        PVP_text = null!;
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
        if (Windows.currentUI?.winName is { } host)
            PopWinCtrl.Instance.PushFirstPopWin(host, WinName.PVPDetailPremiumPopUI);
    }

    private void Show(bool isCoop)
    {
        GVE_btn.Owner.GetOrAdd<AlphaGroup>().Alpha = isCoop ? 1 : OtherTab;
        PVP_btn.Owner.GetOrAdd<AlphaGroup>().Alpha = isCoop ? OtherTab : 1;
        GVE_text.Color = isCoop ? Color.Black : Color.White;
        PVP_text.Color = isCoop ? Color.White : Color.Black;
        GVEArea.SetActive(isCoop);
        PVPArea.SetActive(!isCoop);
    }
}
