using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The VIP offers. A player who never had the free week first meets a page about it; the discounted plans of two test
/// groups open on their plans when given an argument. The plans' own buy button does the buying.
/// </summary>
public sealed class PremiumPopUI : UIViewBase
{
    public UIBtnBase freePremium_TIP_Btn = null!;
    public List<UIBtnBase> cancelBtn = [];
    public TextLabel tipsText = null!,
        freeTitleText = null!;
    public SceneObject freepremium_obj = null!,
        freepremium_Tip_obj = null!,
        premium_obj = null!;
    public PremiumContent premiumContent = null!,
        freePremiumContent = null!;
    public SceneObject? AndroidTip1,
        AndroidTip2,
        iOSTip1,
        iOSTip2;

    public override void OnChildStart()
    {
        base.OnChildStart();
        foreach (var button in cancelBtn)
            button.AddListener(() => Windows.CloseWinImmediately(WinName.PremiumPopUI));
        freePremium_TIP_Btn.AddListener(OnClickNext);
        AndroidTip1?.SetActive(true);
        AndroidTip2?.SetActive(true);
        iOSTip1?.SetActive(false);
        iOSTip2?.SetActive(false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        tipsText.Text = freeTitleText.Text = Text("Member48");
        if (!Profile.HadFreeVip)
        {
            Show(freepremium_Tip_obj);
            return;
        }
        if (PremiumContent.IsDiscountOffer)
        {
            tipsText.Text = freeTitleText.Text = Text("Teach42");
            freePremiumContent.Refresh();
            Show(args.Length > 0 ? freepremium_obj : freepremium_Tip_obj);
            return;
        }
        Show(premium_obj);
        premiumContent.Refresh();
    }

    /// <summary>From the page about the free week on to its plans.</summary>
    public void OnClickNext()
    {
        Show(freepremium_obj);
        freePremiumContent.Refresh();
    }

    // Esc closes it from every page, as its close button does.
    public override void OnPhysicalBack() => Windows.CloseWinImmediately(WinName.PremiumPopUI);

    private void Show(SceneObject page)
    {
        freepremium_Tip_obj.SetActive(page == freepremium_Tip_obj);
        freepremium_obj.SetActive(page == freepremium_obj);
        premium_obj.SetActive(page == premium_obj);
    }
}
