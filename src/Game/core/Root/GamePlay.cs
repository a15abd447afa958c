namespace FrameWork;

/// <summary>
/// The application root. It runs the start-up chain, gives plain objects their frame through its
/// hooks, and holds the sign-in state and the flags that several features share.
/// </summary>
public partial class GamePlay : MonoSingleton<GamePlay>
{
    private Routine? _shutDown;

    // How often the root looks whether another program has taken the save from under the game, between its writes.
    private const float SaveLookSeconds = 1;
    private float _sinceSaveLook;

    private DateTime leaveDate;

    /// <summary>Raised every frame. A handler added twice runs twice.</summary>
    public event Action? OnGameUpdate;
    public event Action? OnGameLateUpdate;
    public event Action? OnGameFixUpdate;

    /// <summary>The back key, before the top window gets it.</summary>
    public event Action? OnBack;

    /// <summary>The start-up chain has ended.</summary>
    public event Action? OnGameInit;

    /// <summary>Most systems are up; scenes, server time, maps and the special shop are not yet.</summary>
    public event Action? OnAllInitComplete;
    public event Action<bool>? OnGameApplicationFocus;

    /// <summary>The player is back, after that many seconds.</summary>
    public event Action<double>? OnBackApplication;

    public GameCurve GameCurve => field ??= Owner.Get<GameCurve>()!;

    /// <summary>
    /// The game's files have failed it and the notice that says so is up: nothing of the game runs on behind it, and
    /// nothing more is written to the save, even once the file could be written again.
    /// </summary>
    public bool HasStopped { get; private set; }

    public bool IsPopGiftActivityWin { get; set; }
    public bool IsTestFirst { get; set; }
    public bool ISTestReview { get; set; }
    public bool IsEU { get; set; }

    /// <summary>The multiplier of advertisement rewards.</summary>
    public double addRewardPercent { get; set; } = 1;
    public bool showPigRedPoint { get; set; } = true;

    /// <summary>Where the no-ads pop-up shrinks to when it closes.</summary>
    public Transform? NoADSpos { get; set; }
    public bool IsBuyMoney { get; set; }
    public bool isHideNextChapter { get; set; }
    public bool popGuildBattleReward { get; set; } = true;
    public bool popNoADS { get; set; }
    public bool guideLevelUpPop { get; set; }
    public bool guideChallengePopui { get; set; }
    public bool isEnterPvP { get; set; }
    public bool isGetPVPChest { get; set; }
    public int indexPVPChest { get; set; }

    private static SDKManager Sdk => SDKManager.GetInstance();

    /// <summary>The platform bridge calls this with the name of an <see cref="AndroidKeyCode"/>.</summary>
    public void OnAndroidKeyCodeDown(string key)
    {
        if (key != nameof(AndroidKeyCode.ESCAPE))
            return;
        GameDebug.Log("GetKeyDown:" + key);
        GoBack();
    }

    /// <summary>Schedules the reminders, reports to analytics, closes the save and quits.</summary>
    public virtual void ExitGame()
    {
        if (_shutDown is not null)
            return;
        SendOffLineMessage();
        AnalyticsSDKManager.UserSet(
            "last_login_time",
            TimeUtil.GetServerTimeNow().ToString(AnalyticsTimeFormat, Util.Culture)
        );
        if (!string.IsNullOrEmpty(Player.player?.UID))
            AnalyticsSDKManager.UserPlayerProgress();
        _shutDown = StartRoutine(ShutDown());
    }

    protected override void Created()
    {
        OnGameUpdate += ScreenOrientationListener.Instance.CheckScreenOrientation;
        GameDebug.ActiveLog(false);
        RestoreServerToken();
        App.FocusChanged += OnApplicationFocus;
        App.Quitting += CloseDatabases;
        Windage.Engine.Log.Written += StopOnFileTrouble;
    }

    /// <summary>Stops the game behind the notice of its files: only quitting is left.</summary>
    public void Stop()
    {
        HasStopped = true;
        DataMgr.Instance.StopWriting();
    }

    protected override void Update()
    {
        // The energy's refill and the other hooks on the unscaled clock would try the save again every second.
        if (HasStopped)
            return;
        Async.Update();
        if (Input.WasPressed(Key.Escape))
            GoBack();
        else if (backWaits && !UIController.Instance.isFreezed)
        {
            backWaits = false;
            GoBack();
        }
        OnGameUpdate?.Invoke();
        _sinceSaveLook += Time.UnscaledDelta;
        if (_sinceSaveLook >= SaveLookSeconds)
        {
            _sinceSaveLook = 0;
            FileTrouble.StopIfSaveChanged();
        }
    }

    protected override void LateUpdate()
    {
        if (!HasStopped)
            OnGameLateUpdate?.Invoke();
    }

    protected override void FixedUpdate()
    {
        if (!HasStopped)
            OnGameFixUpdate?.Invoke();
    }

    protected override void Destroyed()
    {
        App.FocusChanged -= OnApplicationFocus;
        App.Quitting -= CloseDatabases;
        Windage.Engine.Log.Written -= StopOnFileTrouble;
        CloseDatabases();
    }

    // A write that failed for want of room, or on a file that may no longer be written, has changed nothing, wherever
    // it was made: the game stops there, with the notice, before the next one fails halfway through something.
    private static void StopOnFileTrouble(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception && FileTrouble.IsUnwritable(entry.Exception))
            Schedule.Post(() => FileTrouble.Stop(entry.Exception!));
    }

    // A back key held over a window's coming or going in the menus.
    private bool backWaits;

    private void GoBack()
    {
        var windows = UIController.Instance;
        var view = windows.currentUI?.mViewBase;
        if (windows.physicalReturn && view is not { TakesBackDuringLessons: true })
            return;
        // No window can take the key; a battle that is shown may still answer it, as its HUD comes or a window switches.
        // In the menus, a key pressed as a window comes or goes is the hand's word to the window that it leaves in
        // front, which takes it once the switch is over.
        if (windows.isFreezed || view is null)
        {
            var switching = windows.IsOnlySwitching;
            if (switching)
                BattleController.Instance.Rules.OnBackWithoutWindow();
            backWaits = switching && windows.isFreezed && windows.uiGameStation == GameStation.UI;
            return;
        }
        backWaits = false;
        OnBack?.Invoke();
        view.OnPhysicalBack();
    }

    private void OnApplicationFocus(bool focus)
    {
        OnGameApplicationFocus?.Invoke(focus);
        if (focus)
        {
            // Counted on the UTC clock: a change of zone or a night of summer time while away is no time away.
            OnBackApplication?.Invoke((Time.UtcNow - leaveDate).TotalSeconds);
            GameDebug.Log("回到游戏" + TimerMgr.Instance.GetNow());
            CancelAllMessage();
        }
        else
        {
            leaveDate = Time.UtcNow;
            GameDebug.Log("离开游戏设置时间" + leaveDate);
            SendOffLineMessage();
        }
    }

    private IEnumerator ShutDown()
    {
        // Two frames let the bridges take the last messages. No click may start anything in them.
        UISystem.Current.AcceptsInput = false;
        yield return null;
        yield return null;

        // Nothing may write to the save once it is closed.
        OnGameUpdate = OnGameLateUpdate = OnGameFixUpdate = null;
        CloseDatabases();
        UICommpont.Instance.m_UIRoot.Owner.Destroy();
        GameDebug.Log("退出游戏");
        if (Scenes.Active.Name != nameof(SceneName.UIScene))
            yield return SceneLoader.UnloadAsync(Scenes.Active);
        App.Quit();
    }

    private static void CloseDatabases()
    {
        DataMgr.Instance.Dispose();
        DataMgr.Instance.DisposeDB();
    }
}
