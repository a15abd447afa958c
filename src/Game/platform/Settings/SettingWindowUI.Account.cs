/*
 * Runs the account page of the settings window. WireAccount attaches the button handlers, and
 * FetchAccount looks up the cloud copy and the binding; like signing in and binding, it ends in
 * RefreshLoginBtn, which redraws the provider rows. Deletion runs from DeleteAccount to the
 * server, and only a successful reply lets OnDeleteReply start DeleteLocalData, which wipes the
 * device and ends the game.
 */
using Windage.Routes;

namespace FrameWork;

// The account page: signing in, the cloud copy, and deleting the account.
public sealed partial class SettingWindowUI
{
    public TextLabel uidText = null!;
    public UIBtnBase copyBtn = null!;
    public UIBtnBase deleteAccountBtn = null!;
    public UIBtnBase? UpLoadBtn;
    public LoginTypeItem facebookItem = null!;
    public LoginTypeItem googleItem = null!;
    public LoginTypeItem appleItem = null!;

    /// <summary>The provider last tried, which a retry uses.</summary>
    [RuntimeOnly]
    public LoginType LastSelectType { get; set; } = LoginType.facebook;

    public static void OnDownloadBtn() => GoogleCloudPopUI.Open(GoogleCloudPopUI.ConfirmRestore);

    public void RefreshLoginBtn()
    {
        GameDebug.Log(nameof(RefreshLoginBtn));
        uidText.Text = "UID:" + GamePlay.ServerUserId;
        // The Apple row is hidden on each redraw and gets no Refresh here, so its provider and
        // texts are not set by this method.
        appleItem.Owner.SetActive(false);
        facebookItem.Refresh(LoginType.facebook, needCloudTip: true);
        googleItem.Refresh(LoginType.googlepc, needCloudTip: true);
    }

    public void ReLogin() => OnSigninBtnFromSelectType(LastSelectType);

    public void OnSigninBtnFromSelectType(LoginType type)
    {
        LastSelectType = type;
        if (!AccountActions.CheckNetwork())
            GameDebug.Log("SettingWindowUI: 没有网络连接");
        else if (GamePlay.Instance.ServerLoginSuccess)
            AccountActions.Bind(type, isInteractive: false, RefreshLoginBtn);
        else
            AccountActions.SignIn(type, isInteractive: false, OnSignedIn);
    }

    /// <summary>Deletes the account on the server and, if that works, everything on this device. The game then ends.</summary>
    public void DeleteAccount()
    {
        // Without a network nothing is deleted, here or on the server: the player gets a notice
        // and the settings window closes.
        if (Network.IsReachable)
        {
            NetWorkHttp.Instance.GetFromGate(
                Api.User.Unbind,
                null,
                OnDeleteReply,
                error =>
                {
                    GameDebug.Log("The account was not deleted: " + error);
                    BlackFlyTipSpawner.Instance.SpawnBlackTip(RequestFailure.TextOf(error));
                }
            );
            return;
        }
        Action close = () => UIController.Instance.CloseWin(WinName.UniversalPopWin);
        UIController.Instance.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            Text("PVPwar01"),
            Text("download01"),
            close,
            null,
            Text("mp52")
        );
        CloseSelf();
    }

    private static void OnDeleteReply(string text)
    {
        // A request can go through and still be refused. The local data must then stay, because
        // the account still exists.
        if (!GateReply.Parse(text).IsSuccess)
        {
            BlackFlyTipSpawner.Instance.SpawnBlackTip(Text("download01"));
            GameDebug.Log("删除账号失败");
            return;
        }
        GameDebug.Log("服务器删除账号成功");
        // On the root: the player may have closed the window while the server was at work.
        GamePlay.Instance.StartRoutine(DeleteLocalData());
    }

    private static IEnumerator DeleteLocalData()
    {
        var ui = UIController.Instance;
        // Stays up through both wipes and both waits, about 0.4 seconds, and is hidden before the
        // notice opens.
        WaitLoadingTools.Instance.SetActive(true);
        GamePlay.Instance.ResetLoginAllInfo();
        GameDebug.Log("清空数据库");
        // From here the tables have no rows, so code that still runs must cope with that, as
        // UpdatePlayerSetting does.
        DataMgr.Instance.DeleteAllData();
        yield return Wait.RealSeconds(0.3f);
        GameDebug.Log("清除本地缓存");
        LocalFileMgr.RemoveAllKey();
        yield return Wait.RealSeconds(0.1f);
        WaitLoadingTools.Hide();

        // However the notice is closed, the game must not play on with its tables emptied.
        if (ui.CanOpen(WinName.MessageTwoPopUI))
        {
            var isRead = false;
            // Subscribed before the notice opens, so that its closing cannot be missed. The |=
            // keeps isRead true when some other window closes afterwards.
            ui.onCloseUIComplete += window => isRead |= window == WinName.MessageTwoPopUI;
            ui.PopupWin(WinName.MessageTwoPopUI, OpenFlag.Ignore, Text("warn001"), Text("4.1New03"));
            yield return Wait.Until(() => isRead);
        }
        GameDebug.Log("删除账号退出");
        // Reached without a wait when the notice cannot be opened, so the game ends in either
        // case.
        GamePlay.Instance.ExitGame();
    }

    private static void UploadData2CloudCallBack()
    {
        // Removes itself first, so that one subscription serves one upload.
        GoogleCloudSave.UploadData2CloudCallBack -= UploadData2CloudCallBack;
        // What was just uploaded is now the cloud copy, so the rows can show it without a new
        // download. An empty upload leaves the former text in place.
        if (DataMgr.PlayerSql2JsonResult is { Length: > 0 } uploaded)
            GoogleCloudSave.result = uploaded;
        else
            GameDebug.Log("The uploaded save is empty.");
    }

    private void WireAccount()
    {
        copyBtn.AddListener(() =>
        {
            // The copied text includes the "UID:" prefix, since it is taken from the label.
            Input.Feed.Clipboard.Text = uidText.Text;
            BlackFlyTipSpawner.Instance.SpawnBlackTip(Text("settings.copied"));
        });
        deleteAccountBtn.AddListener(() =>
            UIController.Instance.PopupWin(
                WinName.MessagePopUI,
                OpenFlag.Ignore,
                Text("warn001"),
                Text("4.1New02"),
                (Action)DeleteAccount
            )
        );
        UpLoadBtn?.AddListener(() =>
        {
            // Subscribed before the pop-up opens, so that an upload confirmed there finds the
            // handler in place.
            GoogleCloudSave.UploadData2CloudCallBack += UploadData2CloudCallBack;
            GoogleCloudPopUI.Open(GoogleCloudPopUI.ConfirmUpload);
        });
    }

    private void FetchAccount()
    {
        EventCenter.Register(ConstKey.Event_RefreshSettingCloudUI, RefreshLoginBtn);
        var download = new FSMTree(new DownLoadCloudNode()) { onRunComplete = RefreshLoginBtn }.Root;
        // What AddYesNode returns also becomes the no branch, so both answers of the download lead
        // to the same next step. The branches must be joined before Run, and the redraw waits for
        // the whole run to complete.
        download.AddNoNode(download.AddYesNode(new ServerBindNode(LoginType.Default, getBind: true)));
        download.Run();
    }

    private void OnSignedIn()
    {
        GameDebug.Log("SettingWindowUI: 登录成功");
        GoogleCloudSave.CheckNeedPop(WinName.SettingWindowUI);
        RefreshLoginBtn();
    }
}
