namespace FrameWork;

/// <summary>Covers the screen until a click anywhere, or Esc.</summary>
public sealed class ClickContinueTools : Component
{
    private static ClickContinueTools? instance;

    private Action? continueAction;

    public static ClickContinueTools Instance =>
        instance.Exists() ? instance : instance = UICommpont.Instance.AddOverlay<ClickContinueTools>();

    public void Open(Action? action)
    {
        continueAction = action;
        Owner.SetActive(true);
    }

    public void OnClickContinue()
    {
        Log.Guard(continueAction);
        Owner.SetActive(false);
    }

    protected override void Started() => Require<UIBtnBase>().AddListener(OnClickContinue);

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape) && !UIController.Instance.IsFreezeUI())
            OnClickContinue();
    }
}
