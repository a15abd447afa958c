using System.Globalization;
using FrameWork.Data;
using NewbieTask;

namespace FrameWork;

// The start-up chain. Each yield hands over a token and waits until its initialiser has completed it.
public partial class GamePlay
{
    private const float TagPatienceSeconds = 3;

    // Past this the start has stopped at a notice, which needs no more frames than play does.
    private const float UncappedStartSeconds = 20;

    // What the start allocates after its garbage is gathered during the sign-in, to the lobby's first picture: some
    // thirty megabytes on a first start.
    private const long RestOfStartBytes = 48L << 20;

    private DateTime m_record;

    /// <summary>False makes a bare root that only runs the frame.</summary>
    public bool RunsStartUp { get; set; } = true;

    /// <summary>
    /// The log's line once the lobby's first frame without the start screen is drawn; what follows it is the time taken.
    /// </summary>
    public const string StartedMessage = "The lobby is up after";

    public bool AllInitComplete { get; private set; }

    /// <summary>Writes a line with the time since the previous one to the debug log.</summary>
    public void Log(string content)
    {
        var now = Time.LocalNow;
        GameDebug.Log($"{content}--用时: {(now - m_record).TotalSeconds}");
        m_record = now;
    }

    protected override void Started()
    {
        if (!RunsStartUp)
            return;
        Graphics.WorldNotDrawn += WorldFaultNotice.Show;
        StartRoutine(ShowStartFramesUncapped());
        StartRoutine(StartUp().GetEnumerator());
    }

    // Most steps of the start wait for a frame, and a capped frame waits for its turn: the bar's frames come as fast as
    // they can until the lobby is up, the frames after the chain's end that still show the start screen among them. A
    // chain that ends at the notice of a version too old stops there.
    private IEnumerator ShowStartFramesUncapped()
    {
        App.IsFrameCapLifted = true;
        var since = Time.RealElapsedExact;
        yield return Wait.Until(() =>
            isStartScreenGone
            || AllInitComplete && !isLeavingStartScreen
            || Time.RealElapsedExact - since > UncappedStartSeconds
        );
        App.IsFrameCapLifted = false;
    }

    // Nor do the frames of the steps after the sign-in, and of the lobby's way in after them, wait on a worker: a frame
    // that shows nothing new no longer rests there, a millisecond each that nothing needed. A start stopped at a notice
    // rests again, as do the frames of a lobby that the chain's end did not open.
    private IEnumerator GoOnWithoutResting()
    {
        App.RestsWhenNothingIsShown = false;
        yield return Wait.Until(() =>
            isStartScreenGone
            || AllInitComplete && !isLeavingStartScreen
            || !AllInitComplete && !ProgressTipTools.Instance.haveStart
        );
        App.RestsWhenNothingIsShown = true;
    }

    private IEnumerable StartUp()
    {
        var token = new AsyncLoadProcess();
        tagName = DefaultTag;
        HoldTagAnswer();
        popNoADS = true;
        m_record = recordStartTime = Time.LocalNow;
        DataMgr.PrepareKeys();
        DataMgr.Instance.ReadConfigAhead();
        DataMgr.Instance.ReadContentAhead();
        // In the order that the steps after the sign-in ask for them: the texts' step comes some twenty milliseconds
        // before the guide's, and behind the guide's reading it waited for both in half the starts.
        LanguageController.Instance.ReadAhead();
        GuideSystem.Instance.ReadAhead();
        UIController.Instance.ReadAhead();
        DataMgr.Instance.ReadMapsAhead();
        CultureInfo.CurrentCulture = Util.Culture;
        ProgressTipTools.Instance.longTimeWaitCallback += LongTimeWaitCallBack;
        ProgressTipTools.Instance.StartTip();
        Tip("OnInitStart");
        // A step that has finished within its call does not hold the next one back by a frame: signing in begins
        // while the start screen's first frame, which takes the longest, is drawn.
        if (OnInitStart(token) is { IsDone: false } starting)
            yield return starting;

        foreach (var step in StartServices(token).Concat(StartPlayer(token)).Concat(StartFeatures(token)))
            if (!step.IsDone)
                yield return step;

        // The lobby's offers are those of the player's test group, which the server tells; an answer that came during
        // the steps is taken now. The patience is counted in real time, which a zone moved west during it does not
        // hold back; a server that has not answered the start's own requests gets none.
        ReleaseTagAnswer();
        var asked = Time.RealElapsedExact;
        if (!IsTagAnswered && ServerLoginSuccess && !ServerTrouble.IsSilent)
            yield return Wait.Until(() => IsTagAnswered || Time.RealElapsedExact - asked > TagPatienceSeconds);

        Tip("OnInitComplete.Init");
        EventCenter.Register<DateTime>(ConstKey.LastLoginDay, OnLastLoginDay);
        if (OnInitComplete(token) is { IsDone: false } finishing)
            yield return finishing;

        FinishStartUp();
    }

    private IEnumerable<IWaitable> StartServices(AsyncLoadProcess token)
    {
        Log("开始加载");
        Tip("InitALLSDK");
        Sdk.InitALLSDK();
        Sdk.MyCommonSDK.InitializeSDK();
        Tip("HideSplash");
        Sdk.MyCommonSDK.HideSplash();
        AnalyticsSDKManager.AnalyticsGuide("start_loading");
        Bar(10);
        CancelAllMessage();
        Tip("Signin.init");
        var signingIn = Signin.Instance.Init(token);
        StartRoutine(GatherWhileSigningIn());
        yield return signingIn;
        SignInRenewal.Instance.Init();

        Tip("InitFPSAndQuality");
        GetAdGustTag();
        Device.InitFPSAndQuality();
        // The steps that follow draw nothing new for some forty milliseconds, while the other cores are nearly idle.
        Graphics.Device?.MeetStatesAhead();
        StartRoutine(GoOnWithoutResting());
        Tip("GM.Instance.InitGame");
        GM.Instance.InitGame();
        Log("GM.Instance.InitGame");
        var process = new AsyncProcess();
        Tip("CoroutineMgr.Init");
        yield return GM.Instance.GetMgr<CoroutineMgr>()!.Init(process);

        Log("CoroutineMgr Init");
        yield return LiveResMgr.Instance.Init(process);

        Bar(25);
        Tip("DataMgr.Init");
        yield return OpenData(token);
        Log("DataMgr.Instance.Init");

        Tip("PlayerSetting.Init");
        yield return PlayerSetting.Init(token);
        Log("PlayerSetting.Init");

        yield return AudioManager.Instance.Init(process);

        CameraScript.CameraController.Instance.Init(token);
        StartBGM();
        Bar(30);
        Tip("TimerMgr.Init");
        yield return TimerMgr.Instance.Init(token);
        Log("TimerMgr.Instance.Init");

        Tip("LanguageController.Init");
        yield return LanguageController.Instance.Init(token);
        Log("LanguageController.Instance.Init");
    }

    // The start's garbage so far, nearly all of it, is gathered once the sign-in's requests are on their way: the
    // start's resident peak was the moment before its one pass, just ahead of the lobby's first frame, which now holds
    // only what the steps after the sign-in leave. The collector is then held off again, so that no pass of its own
    // falls on those steps: the rest is gathered beside the lobby's first picture (ShowMain).
    private static IEnumerator GatherWhileSigningIn()
    {
        yield return null;
        StartUpCollector.Gather(RestOfStartBytes);
    }

    private IEnumerable<IWaitable> StartPlayer(AsyncLoadProcess token)
    {
        Tip("CultivateSystem.Init");
        yield return CultivateSystem.Instance.Init(token);
        Log("CultivateSystem.Instance.Init");
        UICommpont.Instance?.PrepareHeldWeapon(CultivateSystem.Instance.weaponSystem.currentWeapon);

        HunterMissionController.Instance.Init(token);
        Tip("Player.Init");
        yield return Player.Init(token);
        Log("Player.Init");

        Sdk.MyIAPSDK.IAPInitCallBack(InitCallBack);
        HunterPlayer.Init(token);
        Log("HunterPlayer.Init");
        Tip("ChapterController.Init");
        yield return ChapterController.Instance.Init(token);
        Log("ChapterController.Instance.Init");
        UICommpont.Instance?.PrepareBackdrop(ChapterController.Instance.currentChapter.index);

        GuildSystem.Instance.Init();
        Tip("RequestPVPServer");
        RequestPVPServer();
        RequestConfig();
        Tip("GovernController");
        GovernController.Instance.Init();
        Tip("UIController.Init");
        yield return UIController.Instance.Init(token);
        Log("UIController.Instance.Init");

        Tip("FileController.Init");
        yield return FileController.Instance.Init(token);
        Log("FileController.Instance.Init");

        step1_0 = Preferences.GetInt(MainWindowSeenKey) != 1;
        Tip("GuideSystem.Init");
        yield return GuideSystem.Instance.Init(token);
        Log("GuideSystem.Instance.Init");
    }

    private IEnumerable<IWaitable> StartFeatures(AsyncLoadProcess token)
    {
        Bar(80);
        barHeight = Sdk.MyCommonSDK.GetStatusBarHeight();
        PurchaseSystem.Instance.InitData();
        PlayerGiftSystem.Instance.KeepEndsInUtc();
        Tip("SavingPotController.Init");
        yield return SavingPotController.Instance.Init(token);
        Log("SavingPotController.Instance.Init");
        VipSubscriptions.Instance.Watch();

        Tip("GiftSpecialSystem.Init");
        yield return GiftSpecialSystem.Instance.Init(token);
        Log("GiftSpecialSystem.Instance.Init");

        Tip("GVEController.Init");
        yield return GVEController.Instance.Init(token);
        Log("GVEController.Instance.Init");

        Tip("BattleController.Init");
        yield return BattleController.Instance.Init(token);
        Log("BattleController.Instance.Init");

        Tip("HolidaySystem.Init");
        yield return HolidaySystem.Instance.Init(token);
        Log("HolidaySystem.Instance.Init");

        Tip("RankSystem.Init");
        yield return RankSystem.Instance.Init(token);
        Log("RankSystem.Instance.Init");

        Tip("EquipmentSkillSystem.Init");
        yield return EquipmentSkillSystem.Instance.Init(token);
        Log("EquipmentSkillSystem.Instance.Init");

        Tip("MailManager.Init");
        yield return MailManager.Instance.Init(token);
        Log("MailManager.Instance.Init");

        Tip("GambleSystem.Init");
        yield return GambleSystem.Instance.Init(token);
        Log("GambleSystem.Instance.Init");

        NewbieTaskController.Instance.Init();
        Tip("NewbieTask.Init");
        SignMgr.Instance.Initialize();
        RequestForumSwitch();
        AudioController.Instance.Init();
        UIAdsController.Instance.Init();
        // The pace of offers listens for battle starts from here on, so that its first use, which can fall in a
        // battle, adds no handler to that battle.
        _ = OfferPace.Instance;
        OnAllInitComplete?.Invoke();
        Tip("SceneController.Init");
        yield return SceneController.Instance.Init(token);
        Log("SceneController Init");

        Bar(90);
        Bar(100);
        Tip("BehaviorMgr.Init");
        yield return BehaviorMgr.Instance.Init(token);
        Log("BehaviorMgr.Init");

        Tip("NetTimeService.Init");
        yield return NetTimeService.Instance.Init(token);
        Log("NetTimeService Init");

        Tip("CDKeySystem.Init");
        yield return CDKeySystem.Instance.Init(token);
        Log("cdkey Init");

        Tip("PVPController.Init");
        yield return PVPController.Instance.Init(token);
        Log("PVPController Init");

        Tip("HuntController.Init");
        yield return HuntController.Instance.Init(token);
        Log("PVPController Init");

        Tip("SpeacialSystem.Init");
        yield return SpeacialSystem.Instance.Init(token);
        Log("SpeacialSystem.Instance.Init");
    }

    // After a damaged save the token never completes: going on would upload an empty save over the cloud copy. Nor
    // does it without the game's own tables, or room to write the save, or leave to write it, nor on a save that a
    // newer version wrote.
    private static AsyncLoadProcess OpenData(AsyncLoadProcess token)
    {
        try
        {
            return DataMgr.Instance.Init(token);
        }
        catch (DamagedSaveException damage)
        {
            ProgressTipTools.Instance.EndProgress();
            DamagedSaveNotice.Show(damage);
            return token;
        }
        catch (NewerSaveException newer)
        {
            ProgressTipTools.Instance.EndProgress();
            StopNotice.Show(StopNotice.NewerSave, newer.FilePath);
            Windage.Engine.Log.Warning($"The game has stopped: {newer.Message}");
            return token;
        }
        catch (Exception error) when (error is DamagedGameFileException || FileTrouble.IsUnwritable(error))
        {
            FileTrouble.Stop(error);
            return token;
        }
    }

    private void FinishStartUp()
    {
        ProgressTipTools.Instance.longTimeWaitCallback -= LongTimeWaitCallBack;
        ProgressTipTools.Instance.EndProgress();
        AllInitComplete = true;
        StartRoutine(ReportLobbyShown());
        OnGameInit?.Invoke();
        SeasonSystem.Instance.InitTime();
        GVEServer.Instance.Init();
        Log("GVEServer Init");
        ChallengeSystem.Instance.Init();
        Log("ChallengeSystem Init");
        DayRankListSystem.Instance.Init();
        Log("DayRankListSystem Init");
        CultivateSystem.Instance.equipmentSystem.Init();
        ChestSystem.Instance.InitChestData();
    }

    // Once the first frame without the start screen has been drawn.
    private IEnumerator ReportLobbyShown()
    {
        yield return Wait.Until(() => isStartScreenGone);
        yield return Wait.EndOfFrame;
        Windage.Engine.Log.Info($"{StartedMessage} {(Time.LocalNow - recordStartTime).TotalSeconds:0.00} s");
        // A lobby whose first frame drew no world onto the window has not gathered the rest yet.
        StartUpCollector.LetGo();
        UICommpont.Instance?.PrepareLaterBackdrops();
    }

    private static void Tip(string step) => ProgressTipTools.Instance.AddProgress(step);

    // The map editor's root has no start screen.
    private static void Bar(float percent) => StartLoading.Instance?.ShowProgress(percent);
}
