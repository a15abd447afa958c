/*
 * Draws one provider's sign-in row and carries out its buttons. Refresh stores the provider and
 * whether the row belongs to the settings window, then shows or hides the widgets by the bound and
 * signed-in state. The handlers wired in Created read those stored values, so Refresh must run
 * before a click can act on the right provider. After a sign-in, a binding or a sign-out,
 * RefreshSettings has the settings window redraw its rows, which comes back to Refresh.
 */
namespace FrameWork;

/// <summary>One provider's row: whether it is signed in, its buttons, and what the cloud copy holds.</summary>
public sealed class LoginTypeItem : Component
{
    private const float RussianButtonHeight = 85;
    private const float ButtonPadding = 30;

    public TextLabel title = null!;
    public TextLabel result_text = null!;
    public TextLabel bind_text = null!;
    public TextLabel login_text = null!;
    public UIBtnBase download_btn = null!;
    public UIBtnBase upload_btn = null!;
    public UIBtnBase login_btn = null!;
    public UIBtnBase? signOut_btn;
    public UIRect? login_Image;

    private LoginType logintype;
    private bool needCloudTip = true;

    /// <summary>Bound and signed in.</summary>
    public bool isbinded { get; private set; }

    private static GamePlay Game => GamePlay.Instance;

    /// <summary>Null for a row that is not in the settings window.</summary>
    private SettingWindowUI? Settings => needCloudTip ? SettingWindowUI.Current : null;

    /// <param name="needCloudTip">Whether the row is in the settings window, which it then keeps up to date.</param>
    public void Refresh(LoginType type, bool needCloudTip)
    {
        (logintype, this.needCloudTip) = (type, needCloudTip);
        // Only the Apple image is fitted to its caption: a preferred text height of 40 gives 40 +
        // 30 = 70, while Russian takes the fixed height.
        if (type == LoginType.apple)
            login_Image?.Height =
                LanguageController.Instance.currentLanguage == "Russian"
                    ? RussianButtonHeight
                    : login_text.PreferredHeight + ButtonPadding;

        // Both are needed: a provider that is bound but not signed in still shows the login
        // button, and Bind then resumes it instead of binding anew.
        isbinded = Game.IsBound(type) && Game.GetSignInType(type);
        title.Text = Text(isbinded ? "download08" : "Save05");
        login_btn.Owner.SetActive(!isbinded);
        bind_text.Owner.SetActive(!isbinded);
        upload_btn.Owner.SetActive(isbinded);
        signOut_btn?.Owner.SetActive(isbinded);
        ShowCloudSummary(isbinded);
    }

    public void OnLoginError(string reason) => AccountActions.ShowError(reason);

    protected override void Created()
    {
        login_btn.AddListener(OnSigninBtnFromSelectType);
        signOut_btn?.AddListener(SignOut);
        upload_btn.AddListener(OnUploadBtn);
        download_btn.AddListener(DownLoad);
    }

    private static string Text(string key) => LanguageController.Instance.GetContent(key);

    private static void OnUploadBtn() => GoogleCloudPopUI.Open(GoogleCloudPopUI.ConfirmUpload);

    private static void DownLoad() => SettingWindowUI.OnDownloadBtn();

    private void ShowCloudSummary(bool isSignedIn)
    {
        // The result is static and shared, so each signed-in row shows the same summary. An empty
        // one hides the text and the download button together.
        var hasCopy = isSignedIn && GoogleCloudSave.result != "";
        result_text.Owner.SetActive(hasCopy);
        download_btn.Owner.SetActive(hasCopy);
        if (hasCopy)
            result_text.Text = GoogleCloudSave.GetPlayerSomeDataFromJson(GoogleCloudSave.result);
    }

    private void OnSigninBtnFromSelectType()
    {
        // Stored before the network check, so that the window's ReLogin tries this provider even
        // if the click gets no further.
        Settings?.LastSelectType = logintype;
        if (!AccountActions.CheckNetwork())
            return;
        if (Game.IsBind)
            Bind(logintype);
        else
            AccountActions.SignIn(logintype, isInteractive: true, OnSignedIn);
    }

    private void OnSignedIn()
    {
        // RefreshSettings does nothing for a row outside the settings window, so the row shows its
        // own summary first.
        ShowCloudSummary(isSignedIn: true);
        RefreshSettings();
        if (needCloudTip)
            GoogleCloudSave.CheckNeedPop(WinName.SettingWindowUI);
    }

    private void Bind(LoginType type)
    {
        if (Game.IsBound(type))
            AccountActions.Resume(type, RefreshSettings);
        else
            AccountActions.Bind(type, isInteractive: true, RefreshSettings);
    }

    private void SignOut() =>
        PopWinCtrl.Instance.PopWinImmediately(
            WinName.UniversalPopWin,
            Text("warn001"),
            Text("download18"),
            null,
            (Action)SignOutCallback
        );

    private void SignOutCallback()
    {
        // Cleared before RefreshSettings, whose redraw reads this state again to bring back the
        // login button.
        Game.SetSignInType(logintype, false);
        // Any provider but Facebook signs out through the Google channel, and only a Facebook
        // sign-out is reported to analytics.
        var isSocial = logintype == LoginType.facebook;
        SDKManager.GetInstance().MyAccountSDK.LoginOut(isSocial ? E_LoginChannel.facebook : E_LoginChannel.google);
        if (isSocial)
            AnalyticsSDKManager.AnalyticsEvent(
                "loginout",
                E_AnalyticsType.Plomet,
                ("loginout_channel", Game.BindFacebookID)
            );
        RefreshSettings();
    }

    private void RefreshSettings() => Settings?.RefreshLoginBtn();
}
