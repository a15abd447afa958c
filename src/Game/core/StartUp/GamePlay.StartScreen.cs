using FrameWork.Data;

namespace FrameWork;

// The two ends of the start-up chain: showing the start screen, and leaving it for the lobby.
public partial class GamePlay
{
    private const int DefaultWeaponId = 130101;
    private const int DefaultPortrait = 5;
    private const string MainWindowSeenKey = "tutorial_step_1_0";
    private const string UnfinishedArenaBattleKey = "EnterPVPBattleTag";
    private const string AnalyticsTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private DateTime recordStartTime;
    private bool isLeavingStartScreen;
    private bool isStartScreenGone;
    private TextLabel? errorText;
    private TextLabel? errorLogText;

    /// <summary>True on a fresh installation, until the guide has reported a step.</summary>
    public bool step1_0 { get; set; }

    /// <summary>The height of the system's status bar, in pixels.</summary>
    public int barHeight { get; private set; }

    /// <summary>Removes the start screen, once the window behind it has had a frame to draw.</summary>
    public IEnumerator ShowMain()
    {
        isLeavingStartScreen = true;
        yield return null;
        // The lobby's first frame without the screen draws the world for the first time, and the graphics driver takes
        // some forty megabytes for it: what the start has left since the sign-in, a third of that, is gathered as the
        // driver finishes that picture, where the game thread would only wait for it; at once in a game without a window.
        if (Windage.Engine.Rendering.Graphics.Device is null)
            StartUpCollector.LetGo();
        else
            Windage.Engine.Rendering.Graphics.BesideNextPicture(StartUpCollector.LetGo);
        var holder = UICommpont.Instance;
        if (holder.StartLoading_.Exists())
            holder.StartLoading_.Destroy();
        holder.StartLoading_ = null;
        Screen.Resized -= FitBackdrop;
        // The screen is drawn over the world once more, and goes as this frame ends.
        yield return Wait.EndOfFrame;
        Windage.Engine.Rendering.Graphics.IsWorldCovered = false;
        isStartScreenGone = true;
    }

    /// <summary>Shows, or clears, which step is stuck and the last error.</summary>
    public void LongTimeWaitCallBack(bool error)
    {
        if (UICommpont.Instance?.StartLoading_ is not { } screen)
            return;
        errorText ??= screen.Transform.FindDescendant("ErrorText")!.Owner.Require<TextLabel>();
        errorLogText ??= screen.Transform.FindDescendant("ErrorLogText")!.Owner.Require<TextLabel>();
        errorText.Text = error ? "ErrorTip  :" + ProgressTipTools.Instance.currentTip : ServerTrouble.StartScreenLine;
        errorLogText.Text = error ? ProgressTipTools.Instance.errorTip : "";
    }

    public void RecordFirstLoadingTime() =>
        AnalyticsSDKManager.UserSetOnce(
            "first_loading_time",
            (int)Math.Ceiling((Time.LocalNow - recordStartTime).TotalSeconds)
        );

    public void IsSleepTime(bool isSleep) => App.AllowScreenSleep = isSleep;

    protected virtual AsyncLoadProcess OnInitStart(AsyncLoadProcess token)
    {
        token.Reset();
        var holder = UICommpont.Instance;
        holder.StartLoading_!.SetActive(true);
        // The screen hides the whole world, whose place is first drawn in the frame that shows the lobby.
        Windage.Engine.Rendering.Graphics.IsWorldCovered = true;
        holder.versionUpdate.SetActive(false);
        FitBackdrop();
        Screen.Resized += FitBackdrop;
        holder.VersionText.Text = "V " + App.Version;
        return token.SetComplete();
    }

    protected virtual AsyncLoadProcess OnInitComplete(AsyncLoadProcess token)
    {
        token.Reset();
        EquipAvailableWeapon();
        DropLapsedVipPortrait();
        GameDebug.Log("OnInitComplete1");
        CanvasFiter.Instance.ResetCanvasFiter();
        RootCanvas.Instance.ResetCanvas();
        if (!Player.player.PVPLock())
            Player.player.SetPlayerUnlockPVPgold();
        PlayerSetting.playerSetting.InitAllCustom();
        ReportLogin();
        EnterLobbyOrAskForUpdate();
        popGuildBattleReward = true;
        EventCenter.Register(ConstKey.NewSeasonStart, NewSeasonStart);
        if (Preferences.GetInt(UnfinishedArenaBattleKey, -1) != -1)
            RankSystem.Instance.TryForceLose();
        PopUpSettingLogin();
        IsSleepTime(false);
        return token.SetComplete();
    }

    private static void FitBackdrop()
    {
        if (UICommpont.Instance.StartLoading_?.Transform.Children[0].Rect() is not { } backdrop)
            return;
        var aspect = Screen.Aspect;
        backdrop.Size = aspect >= 2 ? new Vector2(1, 9f / 16) * (1080 * aspect) : new Vector2(2160, 2160 / aspect);
    }

    private static void EquipAvailableWeapon()
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        if (weapons.currentWeapon.CheckNeedDownload())
            weapons.EquipWeapon(weapons.GetWeapon(DefaultWeaponId)!);
    }

    private static void DropLapsedVipPortrait()
    {
        var player = Player.player;
        var portrait = DataMgr.Instance.GetSqlService<PortraitData>().Where(row => row.icon == player.HeadImage);
        if (portrait is null || player.IsVip || !portrait.isVIP || player.CheckHavePVPPremium())
            return;
        PVPServer.Instance.ModifyHead(DefaultPortrait);
        player.ReplaceHeadImage("touxiang_" + DefaultPortrait);
    }

    private static void ReportLogin()
    {
        if (ServerUserId != "")
            AnalyticsSDKManager.UserSetOnce("player_id", ServerUserId);
        AnalyticsSDKManager.UserAddSet("total_login", 1);
        AnalyticsSDKManager.UserSetOnce(
            "first_login_time",
            Player.player.firstLoginTime.ToString(AnalyticsTimeFormat, Util.Culture)
        );

        var payingKey = Player.player.UID + "payuser";
        if (Preferences.GetString(payingKey) != "")
            return;
        Preferences.SetString(payingKey, "false");
        Preferences.Save();
        AnalyticsSDKManager.UserSet("payuser", false);
    }

    private void EnterLobbyOrAskForUpdate()
    {
        if (!HUtils.IsSimulationLoadAssets && PVPServer.Instance.requestVersionResult == PVPVersionResult.VersionLimit)
        {
            UICommpont.Instance.versionUpdate.SetActive(true);
            return;
        }
        EventCenter.Dispatch(ConstKey.Event_GamePlay);
        UIController.Instance.SwichUIGameStation(GameStation.UI);
        UIController.Instance.OpenWin(WinName.MainUI, OpenFlag.Ignore);
        StartRoutine(ShowMain());
    }
}
