/*
 * Offers the sign-in buttons and reports how the window ended. Refresh starts listening for the
 * server's sign-in success, and both that event and the close or back button go through Close,
 * which dispatches Event_CloseServerSignInPopWin with true or false before closing.
 * OnCloseComplete stops the listening.
 */
namespace FrameWork;

/// <summary>Asks the player to sign in before an online mode. Its argument is that mode's kind of energy.</summary>
public sealed class SignInPlayerPopUI : UIViewBase
{
    public Dictionary<energyType, Sprite> dic = [];
    public Image titleImage = null!;
    public TextLabel title = null!;
    public UIBtnBase closeBtn = null!;
    public LoginTypeItem facebookItem = null!;
    public LoginTypeItem googleItem = null!;
    public LoginTypeItem appleItem = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // A missing argument or a kind without a sprite leaves the image as it was.
        if (args is [energyType kind, ..] && dic.TryGetValue(kind, out var sprite))
            titleImage.Sprite = sprite;
        title.Text = LanguageController.Instance.GetContent("set015");
        appleItem.Owner.SetActive(false);
        facebookItem.Refresh(LoginType.facebook, needCloudTip: false);
        googleItem.Refresh(LoginType.googlepc, needCloudTip: false);
        EventCenter.Register(ConstKey.Event_ServerSignInSuccess, OnSuccess);
    }

    /// <summary>
    /// Also the close button's handler, so leaving either way counts as not signed in.
    /// </summary>
    public override void OnPhysicalBack() => Close(isSignedIn: false);

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        EventCenter.Unregister(ConstKey.Event_ServerSignInSuccess, OnSuccess);
    }

    private void OnSuccess() => Close(isSignedIn: true);

    private void Close(bool isSignedIn)
    {
        EventCenter.Dispatch(ConstKey.Event_CloseServerSignInPopWin, isSignedIn);
        CloseSelf();
    }
}
