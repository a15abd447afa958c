using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A bar above the windows, which they open and close. Of two calls that overlap, the later holds.</summary>
public abstract class SlidingBar : Component
{
    private const float Delay = 0.2f;

    public TweenPlayer tween = null!;
    public UIBtnBase btnReturn = null!;
    public UIBtnBase btnShop = null!;
    public UIBtnBase diamondButton = null!;
    public TextFlash diamNum = null!;

    private Tween? _pending;

    /// <summary>True from the call that opens it, even before it shows.</summary>
    public bool Active { get; private set; }

    public virtual void Close(bool withAnim)
    {
        Active = false;
        if (Owner.IsActive)
            tween.PlayBackwards();
        Soon(withAnim, () => Owner.SetActive(false));
    }

    /// <summary>
    /// The return button lies over a full window's own back button, so it answers as that one would: a window that
    /// asks before it goes, or goes back somewhere of its own, keeps its way out. Elsewhere it goes down the stack.
    /// </summary>
    public void OnBtnReturnClicked()
    {
        if (CoveredBack() is { } back)
            back.Click();
        else
            Windows.Back();
    }

    private static UIBtnBase? CoveredBack() =>
        Windows.currentUI is { viewBase: { } view } shown
        && !Windows.IsPopup(shown.winName)
        && view.Transform.FindDescendant("backBtn")?.Owner.Get<UIBtnBase>() is { IsUsable: true } back
            ? back
            : null;

    protected void Show(bool withAnim, Action onShown)
    {
        Active = true;
        Soon(
            withAnim,
            () =>
            {
                Owner.SetActive(true);
                tween.PlayForward();
                onShown();
            }
        );
    }

    private void Soon(bool delayed, Action action)
    {
        _pending?.Kill();
        if (delayed)
            _pending = Tweens.After(Delay, action).Unscaled();
        else
            action();
    }
}
