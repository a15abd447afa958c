namespace FrameWork;

/// <summary>Covers the screen until a click anywhere, or Esc.</summary>
public sealed class ClickContinueTools : Component
{
    private static ClickContinueTools? instance
    {
        get => Own.instance;
        set => Own.instance = value;
    }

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

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public ClickContinueTools? instance;
    }
}
