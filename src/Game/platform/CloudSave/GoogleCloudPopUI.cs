namespace FrameWork;

/// <summary>Settles a question about the cloud copy. Its first argument names the panel.</summary>
public sealed class GoogleCloudPopUI : UIViewBase
{
    public const string Choice = "C1";
    public const string Restored = "C2";
    public const string Failure = "C3";
    public const string ConfirmUpload = "C4";
    public const string ConfirmRestore = "C5";

    /// <summary>A notice that asks nothing of the player, with the second argument as its text and only OK to close it.</summary>
    public const string Notice = "C6";

    /// <summary>The failure panel, with the second argument as its text.</summary>
    public const string FailureWithText = "C3Text";

    public SceneObject C1 = null!;
    public SceneObject C2 = null!;
    public SceneObject C3 = null!;
    public SceneObject C4 = null!;
    public SceneObject C5 = null!;
    public SceneObject C6 = null!;
    public TextLabel C1loacl = null!;
    public TextLabel C1cloud = null!;
    public TextLabel C3Tip = null!;
    public TextLabel C6Tip = null!;
    public UIBtnBase c1CancleBtn = null!;
    public UIBtnBase c1DownloadBtn = null!;
    public UIBtnBase c2OKBtn = null!;
    public UIBtnBase c3OKBtn = null!;
    public UIBtnBase c3ReLoginBtn = null!;
    public UIBtnBase c4CancleBtn = null!;
    public UIBtnBase c4OKBtn = null!;
    public UIBtnBase c5CancleBtn = null!;
    public UIBtnBase c5OKBtn = null!;
    public UIBtnBase c6OKBtn = null!;

    private SceneObject? curContent;

    // The cloud copy that the question of a restore offers: an upload that lands while it is asked replaces the copy on
    // the server, and the one that the player agrees to is still the one that was offered.
    private string _offered = "";

    /// <summary>Opens the window on a panel, or turns to it if the window is showing.</summary>
    public static void Open(params object?[] args)
    {
        var ui = UIController.Instance;
        if (ui.Get(WinName.GoogleCloudPopUI) is { isVisiable: true, mViewBase: { } view })
            view.Refresh(args);
        else
            ui.PopupWin(WinName.GoogleCloudPopUI, OpenFlag.Popup, args);
    }

    public override void OnChildStart()
    {
        base.OnChildStart();
        c1CancleBtn.AddListener(CancleSaveCloudData2Local);
        c1DownloadBtn.AddListener(DownloadCloudData);
        c2OKBtn.AddListener(RestartGame);
        c3OKBtn.AddListener(Back);
        c3ReLoginBtn.AddListener(ReLogin);
        c4CancleBtn.AddListener(Back);
        c4OKBtn.AddListener(UploadData2Cloud);
        c5CancleBtn.AddListener(Back);
        c5OKBtn.AddListener(SaveCloudData2Local);
        c6OKBtn.AddListener(Back);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        UIController.Instance.CloseLoading();
        if (args is [FailureWithText, string text, ..])
        {
            ShowContent(Failure);
            C3Tip.Text = text;
        }
        else if (args is [Notice, string notice, ..])
        {
            ShowContent(Notice);
            C6Tip.Text = notice;
        }
        else
            ShowContent(args.FirstOrDefault() as string);
    }

    /// <summary>Backing out decides nothing, so the choice comes back. After a restore, the old game cannot go on.</summary>
    public override void OnPhysicalBack()
    {
        if (curContent == C2)
            RestartGame();
        else
            Back();
    }

    public void ShowContent(string? name)
    {
        curContent = name switch
        {
            Choice => C1,
            Restored => C2,
            Failure => C3,
            ConfirmUpload => C4,
            ConfirmRestore => C5,
            Notice => C6,
            _ => null,
        };
        foreach (var panel in (SceneObject[])[C1, C2, C3, C4, C5, C6])
            panel.SetActive(panel == curContent);
        if (name == Failure)
            C3Tip.Text = LanguageController.Instance.GetContent("download01");
        if (name == ConfirmRestore)
            _offered = GoogleCloudSave.result;
        if (name != Choice)
            return;
        C1loacl.Text = GoogleCloudSave.GetPlayerSomeDataFromJson(DataMgr.Instance.PlayerSql2Json() ?? "");
        C1cloud.Text = GoogleCloudSave.GetPlayerSomeDataFromJson(GoogleCloudSave.result);
    }

    private static void RestartGame() => App.Quit();

    /// <summary>Keeps the local save, which replaces the cloud copy.</summary>
    private void CancleSaveCloudData2Local()
    {
        GoogleCloudSave.resultFromGoogle = false;
        new FSMTree(new SaveCloudNode()).Root.Run();
        GoogleCloudSave.SetUserOld();
        GoogleCloudSave.IsTipCloudSave = false;
        Back();
    }

    private void DownloadCloudData() => ShowContent(ConfirmRestore);

    private void SaveCloudData2Local() =>
        GoogleCloudSave.CloudData2Local(
            restored =>
            {
                // A copy refused now is told of in this window, which then shows the notice.
                if (restored is { } isRestored)
                    ShowContent(isRestored ? Restored : Failure);
            },
            _offered
        );

    private void UploadData2Cloud()
    {
        if (Network.IsReachable)
        {
            GoogleCloudSave.UploadData2Cloud(auto: false);
            return;
        }
        BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("Save13"));
        ShowContent(Failure);
    }

    private void Back() => CloseSelf();

    // After the closing, so that a second failure can open this window again.
    private void ReLogin() => CloseSelf().OnCompleteCallBack(_ => SettingWindowUI.Current?.ReLogin());
}
