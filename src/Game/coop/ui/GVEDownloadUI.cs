/*
 * Runs a chain of steps that must succeed in turn before co-op is entered. Refresh builds the
 * chain anew and starts it; a waiting step calls a service and is answered through one of two
 * callback fields, for success or failure. Answers reach those fields in two ways: Bridge forwards
 * a service's events, while the version and name checks hook the arena themselves. Both kinds of
 * hook sit on services that outlive the window, so closing it disposes the chain and drops the
 * arena hooks. The download state is kept between refreshes.
 */
using FrameWork.Systems.Net.Download;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The gate of co-op defence: the server's time, the online version, co-op's server, its files and menu scene, the
/// opponents' names, the sign-in and the leaderboard, one after another; then its callback. A failed step stops the
/// chain behind a pop-up whose button leads back out.
/// </summary>
public sealed class GVEDownloadUI : UIViewBase
{
    private const string CoopCategory = "gve";
    private const string ArenaCategory = "pvp";
    private const int CoopWeapon = 420101;
    private const string MenuScene = "GVE/UIModel/UI_hell";

    public DownloadUI downloadUI = null!;
    public SceneObject loading = null!;

    /// <summary>What the gate does once co-op is ready, and whether it puts co-op's lighting on the menus first.</summary>
    public sealed record Entry(Action? Then, bool SwitchLightMap = true);

    public bool switchLightMap = true;
    /// <summary>
    /// Once true it is not set back here, so later openings pass the asset step without asking the
    /// download manager again.
    /// </summary>
    public bool downloadComplete;
    public E_LightMapType? currentLightMap;

    /// <summary>
    /// These fields belong to the window and are reused by each new chain, so a step's handler must
    /// come off when its chain is disposed. One left from a first opening would be called again by
    /// the second opening's answer.
    /// </summary>
    public readonly CallbackField JudgeVersionSuccess = new(),
        JudgeVersionFailed = new(),
        JudgeAssetsSuccess = new(),
        JudgeAssetsFailed = new(),
        GetAINameSuccess = new(),
        GetAINameFailed = new(),
        LoginSuccess = new(),
        LoginFailed = new();

    /// <summary>
    /// Keeps the steps that have already run or are running, which actionList.lists no longer
    /// holds, so that DisposeChain can unhook them as well.
    /// </summary>
    private readonly List<ActionInfo> _steps = [];
    private ActionList actionList = new();
    private Action? callBack;
    /// <summary>
    /// Kept once made, so a gate reopened during a download shows the same one instead of queuing
    /// the files a second time.
    /// </summary>
    private DownloadBase? downloader;

    private static PVPServer Arena => PVPServer.Instance;
    private static GVEServer Coop => GVEServer.Instance;
    private static NetTimeService Clock => NetTimeService.Instance;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GameDebug.Log("GVEDownloadUI Refresh");
        downloadUI.Owner.SetActive(false);
        loading.SetActive(false);
        // An argument list that is empty, or that starts with anything but an Entry, gives no
        // callback and leaves SwitchLightMap true.
        var entry = args is [Entry given, ..] ? given : new Entry(null);
        (callBack, switchLightMap) = (entry.Then, entry.SwitchLightMap);
        // Asked for beside the chain: no step waits for this call.
        GamePlay.Instance.GetRankListInfo();
        BuildChain();
        actionList.StartAction();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        DisposeChain();
        // These two are hooked straight onto the arena, outside the steps' own unhook code, so
        // DisposeChain does not take them off. Removing one that is not hooked does nothing.
        Arena.RequestPVPVersionCallBack -= OnVersion;
        Arena.RequestAINameCallBack -= RequsetAiNameCallback;
        Bar.Close(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (downloadComplete)
            Windows.RemvoeAllWin(WinName.GVEDownloadUI);
    }

    public override void OnPhysicalBack() => Leave();

    // Going back shows again the window that the gate replaced; the gate is a pop-up, which that would leave on top.
    // With a page opened over the gate meanwhile, as an arena entry does, going back would open the gate itself: that
    // page stays, and only the gate goes.
    private void Leave()
    {
        if (Windows.winList is [.., { winName: WinName.GVEDownloadUI }])
            Windows.Back();
        CloseSelf();
    }

    // Another window's way back, such as another mode's notice that took the place of the gate's own, may go below the
    // gate and leave it shown over the page it returned to, where it catches every click.
    protected override void Update()
    {
        if (Windows.Get(WinName.GVEDownloadUI) is { isVisiable: true } && !IsOnTheStack())
            CloseSelf();
    }

    /// <summary>
    /// Searches the whole stack, where Leave looks only at its top: a gate beneath a page that
    /// opened over it still counts, and Update must not close that one.
    /// </summary>
    private static bool IsOnTheStack()
    {
        foreach (var entry in Windows.winList)
            if (entry.winName == WinName.GVEDownloadUI)
                return true;
        return false;
    }

    /// <summary>The names of the steps that have not run yet, in order.</summary>
    public List<string> PendingSteps => actionList.lists.ConvertAll(step => step.name);

    private void BuildChain()
    {
        // Bridge steps hook their services as they are built, before the first step runs, so the
        // old chain's hooks have to be gone by then.
        DisposeChain();
        actionList = new();
        Add(GetNetTimeServiceInfo(), nameof(GetNetTimeServiceInfo));
        Add(GetJudgeVersionInfo(), nameof(GetJudgeVersionInfo));
        Add(GetGVEServerInitInfo(), nameof(GetGVEServerInitInfo));
        // Listed as JudgeAssets, not under its builder's name like the steps around it;
        // PendingSteps returns this name.
        Add(GetGVEJudgeAssets(), nameof(JudgeAssets));
        Add(GetAIName(), nameof(GetAIName));
        Add(CheckPlayerLogin(), nameof(CheckPlayerLogin));
        Add(GetNetRankAward(), nameof(GetNetRankAward));
        Add(new ActionInfo(LoadJudgeAssetsComplete), nameof(LoadJudgeAssetsComplete));
    }

    private void Add(ActionInfo step, string name)
    {
        _steps.Add(step);
        actionList.AddAction(step, name);
    }

    // Every step is unhooked, the running one too, so that a late answer moves nothing of a closed gate.
    private void DisposeChain()
    {
        actionList.Dispose();
        foreach (var step in _steps)
            step.Dispose();
        _steps.Clear();
    }

    public ActionInfo GetNetTimeServiceInfo() =>
        Bridge(
            h => Clock.GetTimeSuccessCallBack += h,
            h => Clock.GetTimeSuccessCallBack -= h,
            h => Clock.GetTimeFailedCallBack += h,
            h => Clock.GetTimeFailedCallBack -= h,
            Clock.GetServerTime,
            null,
            OnNetError
        );

    /// <summary>
    /// No failure action is given, because OnVersion opens the notice itself: a lost connection and
    /// an old version need different ones.
    /// </summary>
    public ActionInfo GetJudgeVersionInfo() => Own(JudgeVersionSuccess, JudgeVersion, JudgeVersionFailed, null, null);

    public ActionInfo GetGVEServerInitInfo() =>
        FromCoop(coop => ref coop.OnInitServerSuccess, coop => ref coop.OnInitServerFailed, Coop.InitServer);

    /// <summary>
    /// The menu scene is placed as the success action, so it is looked for only once the files are
    /// there.
    /// </summary>
    public ActionInfo GetGVEJudgeAssets() =>
        Own(JudgeAssetsSuccess, JudgeAssets, JudgeAssetsFailed, CheckGVEUIScene, OnNetError);

    public ActionInfo GetAIName() => Own(GetAINameSuccess, RequestAIName, GetAINameFailed, null, OnNetError);

    public ActionInfo CheckPlayerLogin() => Own(LoginSuccess, CheckLogin, LoginFailed, null, OpenCloseTip);

    public ActionInfo GetNetRankAward() =>
        FromCoop(coop => ref coop.RequestLeaderInfoSuc, coop => ref coop.RequestLeaderInfoFail, GetLeader);

    /// <summary>
    /// Returns by ref so that += and -= change the delegate field on the server itself; a delegate
    /// returned by value could not be assigned to.
    /// </summary>
    private delegate ref Action? CoopAnswer(GVEServer coop);

    // A step over two of the co-op server's answers, a lost connection shown as such.
    private ActionInfo FromCoop(CoopAnswer success, CoopAnswer failure, Action execute) =>
        Bridge(
            h => success(Coop) += h,
            h => success(Coop) -= h,
            h => failure(Coop) += h,
            h => failure(Coop) -= h,
            execute,
            null,
            OnNetError
        );

    private static ActionInfo Own(
        CallbackField success,
        Action execute,
        CallbackField failed,
        Action? onSuccess,
        Action? onFailure,
        Action? unhook = null
    ) =>
        new(
            success,
            execute,
            failed,
            onSuccess,
            onFailure,
            handler =>
            {
                // The handler comes off both fields, whichever of them answered; a Bridge step
                // then drops its service hooks through unhook.
                success.Remove(handler);
                failed.Remove(handler);
                unhook?.Invoke();
            }
        );

    // A step over a service's own events: its answer is passed on to the step's fields while the step waits.
    private static ActionInfo Bridge(
        Action<Action> addSuccess,
        Action<Action> removeSuccess,
        Action<Action> addFailure,
        Action<Action> removeFailure,
        Action execute,
        Action? onSuccess,
        Action? onFailure
    )
    {
        // Made for this one step, unlike the window's shared fields. An answer travels like this:
        // the co-op server raises OnInitServerSuccess, passSuccess invokes success, and the
        // handler that the step hung there is called. The two delegates are held in locals so that
        // the removal below gets the ones that were added.
        var (success, failed) = (new CallbackField(), new CallbackField());
        Action passSuccess = success.Invoke,
            passFailure = failed.Invoke;
        addSuccess(passSuccess);
        addFailure(passFailure);
        return Own(
            success,
            execute,
            failed,
            onSuccess,
            onFailure,
            () =>
            {
                removeSuccess(passSuccess);
                removeFailure(passFailure);
            }
        );
    }

    public void JudgeVersion()
    {
        Arena.JudgePVPVersion();
        GameDebug.Log("JudgeVersion");
        // The result is read straight after the request, so an answer already known is handled at
        // once; only Waiting leaves OnVersion hooked for a later one.
        OnVersion(Arena.requestVersionResult);
    }

    private void OnVersion(PVPVersionResult result)
    {
        GameDebug.Log("JudgeVersion " + result);
        loading.SetActive(false);
        // Unhooked on entry and hooked again only under Waiting, so a second Waiting still leaves
        // one hook and a final answer leaves none.
        Arena.RequestPVPVersionCallBack -= OnVersion;
        switch (result)
        {
            case PVPVersionResult.Waiting:
                loading.SetActive(true);
                Arena.RequestPVPVersionCallBack += OnVersion;
                OpenTopMenu();
                break;
            case PVPVersionResult.NetError:
                OnNetError();
                JudgeVersionFailed.Invoke();
                OpenTopMenu();
                break;
            case PVPVersionResult.VersionLimit:
                OnVersionLimit();
                JudgeVersionFailed.Invoke();
                OpenTopMenu();
                break;
            // Any value but the three above lets the player through, so a new result that should
            // stop the gate needs its own case.
            default:
                JudgeVersionSuccess.Invoke();
                break;
        }
    }

    public void JudgeAssets()
    {
        if (downloadComplete)
        {
            JudgeAssetsSuccess.Invoke();
            return;
        }
        var weapon = Weapons.GetWeapon(CoopWeapon);
        // A weapon that is not found counts as not missing, so nothing is downloaded for it; a
        // true weaponMissing also proves that weapon is not null for DownloadWeapon below.
        var weaponMissing = weapon is not null && DownloadMgr.WeaponNeedDownload(weapon);
        // With a downloader left from an earlier opening this short way is skipped, and the panel
        // is bound to that downloader again.
        if (
            downloader is null
            && DownloadMgr.IsAllDownloaded(ArenaCategory)
            && DownloadMgr.IsAllDownloaded(CoopCategory)
            && !weaponMissing
        )
        {
            downloadComplete = true;
            JudgeAssetsSuccess.Invoke();
            return;
        }
        OpenTopMenu();
        if (downloader is null)
        {
            // A part already on the device stays null in its place: with only the arena's files
            // missing, the list is null, null and the arena's download.
            DownloadBase?[] parts =
            [
                DownloadMgr.IsAllDownloaded(CoopCategory)
                    ? null
                    : DownloadMgr.Download(CoopCategory, DownloadPriorty.Queue),
                weaponMissing ? DownloadMgr.DownloadWeapon(weapon!) : null,
                DownloadMgr.IsAllDownloaded(ArenaCategory)
                    ? null
                    : DownloadMgr.Download(ArenaCategory, DownloadPriorty.Queue),
            ];
            downloader = new CombineDownloader(parts);
        }
        downloadUI.SetDownloader(downloader, OnDownloadComplete);
        downloadUI.Owner.SetActive(true);
    }

    private void OnDownloadComplete()
    {
        // A gate closed meanwhile gets no success call, but the flag below is set either way, so
        // the next opening passes JudgeAssets at once.
        if (Windows.Get(WinName.GVEDownloadUI) is { isVisiable: true })
            JudgeAssetsSuccess.Invoke();
        downloadComplete = true;
    }

    /// <summary>Places co-op's menu scene once, where the game has one.</summary>
    public void CheckGVEUIScene()
    {
        var ui = Windows.commpont;
        // With a model in place neither a second copy nor the light map change in OnLoadGameObj
        // follows. A missing template is only logged and does not fail the step.
        if (ui.GVESceneModel.Exists())
            return;
        if (Assets.Find<Template>(MenuScene) is not { } scene)
        {
            GameDebug.Log("No co-op menu scene: " + MenuScene);
            return;
        }
        OnLoadGameObj(scene);
    }

    private void OnLoadGameObj(Template scene)
    {
        var ui = Windows.commpont;
        var placed = scene.Instantiate(ui.GVEScene.Transform);
        placed.Name = placed.Name.Replace("(Clone)", "");
        placed.Transform.LocalPosition = Vector3.Zero;
        placed.Transform.LocalRotation = Quaternion.Identity;
        placed.SetActive(true);
        // CheckGVEUIScene tests this reference; without it the next opening would place a second
        // scene.
        ui.GVESceneModel = placed;
        if (switchLightMap)
            SwitchLigmap(E_LightMapType.Night);
    }

    public void SwitchLigmap(E_LightMapType lightMap)
    {
        // The field is null at first, so the first call does change the map; after that only a
        // different type does.
        if (currentLightMap == lightMap)
            return;
        new ChangeLightMapTools().ChangeLightMapFromResource("uiscene", lightMap);
        currentLightMap = lightMap;
    }

    public void RequestAIName()
    {
        // Unhooked first, so that asking again before an answer leaves one hook and not two.
        Arena.RequestAINameCallBack -= RequsetAiNameCallback;
        if (Arena.aiNames.Count >= InitPVPNPC.totalCount)
        {
            GetAINameSuccess.Invoke();
            return;
        }
        // Hooked before the request, so that an answer given during the call itself is heard too.
        Arena.RequestAINameCallBack += RequsetAiNameCallback;
        Arena.RequestAIName();
    }

    public void RequsetAiNameCallback(bool value)
    {
        Arena.RequestAINameCallBack -= RequsetAiNameCallback;
        if (value)
            GetAINameSuccess.Invoke();
        else
            GetAINameFailed.Invoke();
    }

    public void CheckLogin() => LoginSuccess.Invoke();

    /// <summary>
    /// The answer comes through the co-op server's two leaderboard events, which GetNetRankAward
    /// hooked when the chain was built.
    /// </summary>
    public void GetLeader() => Coop.RequestLeaderInfo(null);

    public void LoadJudgeAssetsComplete()
    {
        var then = callBack;
        // Runs while the gate is still open. CloseSelf follows rather than Leave, which may go
        // back to the previous window.
        then?.Invoke();
        CloseSelf();
    }

    public void OnNetError()
    {
        // Opened here because this also serves as the failure action of steps that do not open the
        // bar themselves.
        OpenTopMenu();
        Windows.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            Text("PVPwar01"),
            Text("DevilWar_UI60"),
            (Action)LeaveGate,
            null,
            Text("mp52")
        );
    }

    /// <summary>
    /// Leaves the top bar to OnVersion, which opens it after this notice.
    /// </summary>
    public void OnVersionLimit() =>
        Windows.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            Text("PVPwar03"),
            Text("coop.versionOld"),
            (Action)LeaveGate,
            (Action)(() => { }),
            Text("mp52"),
            Text("promname30")
        );

    public void OpenCloseTip() =>
        PopWinCtrl.Instance.PopWinImmediately(WinName.UniversalPopWin, Text("warn001"), Text("New037"), (Action)Leave);

    public void OpenTopMenu() => Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);

    private void LeaveGate()
    {
        // The notice closes first because Leave checks the last entry of the window list: with the
        // notice still listed there, Leave would skip going back.
        Windows.CloseWin(WinName.UniversalPopWin);
        Leave();
    }
}
