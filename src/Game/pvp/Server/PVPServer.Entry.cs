/*
 * Takes the player from the arena button to the lobby through a chain of checks, some of which
 * wait for an answer. EnterPVP prepares the equipment and, if the season is unknown, waits for the
 * server's time; AfterInitSeason then asks for the version verdict, JudgeVersion acts on it, and
 * JudgeTime makes sure of the server's time before JudgeTimeSuccess opens the download window or
 * the lobby. Each wait is a temporary subscription that its continuation removes, and a failure
 * ends the chain with a popup.
 */
using Framework.ResKit;
using Newtonsoft.Json.Linq;
using Service;

namespace FrameWork;

// From an arena button to the arena lobby: the season, the version gate, the server's time and the download.
public partial class PVPServer
{
    private const string ArenaTag = "PVP";
    private bool _equipmentReady;

    /// <summary>Asks the server's switch which versions may play online, and tells the listeners.</summary>
    public void JudgePVPVersion()
    {
        // Set before the request, so that an earlier verdict is not taken for the new one and an
        // immediate answer is not overwritten.
        requestVersionResult = PVPVersionResult.Waiting;
        ConfigService.Instance.GetConfig(
            E_ConfigType.PVPVersion,
            (_, param) => Decide(VersionVerdict(param)),
            () => Decide(PVPVersionResult.NetError)
        );
    }

    /// <summary>Starts the arena's files (and the current weapon's) once, and says whether any are still missing.</summary>
    public bool CheckNeedDownload()
    {
        // While an operation is held, later calls only read its progress, so a weapon chosen
        // afterwards does not add its tag.
        if (resourceDownloaderOperation is null)
        {
            var weapon = CultivateSystem.Instance.weaponSystem.currentWeapon;
            string[] tags = weapon.CheckNeedDownload() ? [ArenaTag, weapon.name] : [ArenaTag];
            resourceDownloaderOperation = LiveResMgr.Instance.DownloaderByTags(tags);
            resourceDownloaderOperation.Begin();
        }
        return resourceDownloaderOperation.IsPending;
    }

    public void EnterPVP()
    {
        if (Seasons.EnterSeasonFailed)
        {
            OnNetError();
            return;
        }
        GamePlay.Instance.GetRankListInfo();
        if (!_equipmentReady)
        {
            CultivateSystem.Instance.equipmentSystem.Init();
            _equipmentReady = true;
        }
        Preferences.SetInt(ConstKey.NewSeasonPVPItemRedPoint, 0);
        if (Seasons.realCurrentSeasonInfo is not null)
        {
            AfterInitSeason();
            return;
        }
        // Listening comes before asking, or an immediate answer would be missed.
        ListenForTime(AfterInitSeason);
        NetTimeService.Instance.GetServerTime();
    }

    private PVPVersionResult VersionVerdict(JToken? param)
    {
        if (param is not JObject { Count: > 0 } switches)
            return PVPVersionResult.NetError;
        // Cleared only once the answer is usable, so a failed request keeps the earlier map
        // limits.
        limitMapList.Clear();
        var low = Util.ToInt(switches["low_ver"]);
        var limits = switches["limit"]?.Values<int>().ToList() ?? [];
        // The number of keys decides what is read: limit_level needs at least three, request_type
        // at least four.
        if (switches.Count >= 3)
            foreach (var map in switches["limit_level"] ?? new JArray())
                limitMapList.Add($"{map}");
        if (switches.Count >= 4)
            Preferences.SetInt(ConstKey.IsNeedRequestPVPServer, Util.ToInt(switches["request_type"]));
        var version = Util.VersionToInt();
        // The low bound is itself shut out: with low_ver 120, version 120 is limited and 121
        // passes unless the limit list names it.
        return low >= version || limits.Contains(version) ? PVPVersionResult.VersionLimit : PVPVersionResult.Success;
    }

    private void Decide(PVPVersionResult result)
    {
        requestVersionResult = result;
        RequestPVPVersionCallBack?.Invoke(result);
    }

    private void AfterInitSeason()
    {
        StopListeningForTime();
        // The verdict may arrive within this call or later. JudgeVersion handles both: it acts on
        // a final result at once, and on Waiting it subscribes for the answer.
        JudgePVPVersion();
        JudgeVersion(requestVersionResult);
    }

    private void JudgeVersion(PVPVersionResult result)
    {
        // Removing first keeps at most one subscription, even if the arena is entered again during
        // a wait, and ends it once the verdict has come.
        RequestPVPVersionCallBack -= JudgeVersion;
        switch (result)
        {
            case PVPVersionResult.Waiting:
                RequestPVPVersionCallBack += JudgeVersion;
                break;
            case PVPVersionResult.NetError:
                OnNetError();
                break;
            case PVPVersionResult.VersionLimit:
                OnVersionLimit();
                break;
            default:
                JudgeTime();
                break;
        }
    }

    private void JudgeTime()
    {
        if (NetTimeService.Instance.IsServerTime)
        {
            JudgeTimeSuccess();
            return;
        }
        ListenForTime(JudgeTimeSuccess);
        NetTimeService.Instance.GetServerTime();
    }

    private void JudgeTimeSuccess()
    {
        StopListeningForTime();
        // The lobby registers the result post at its opening; until that window exists, entering does it.
        Init(new AsyncLoadProcess());
        // This check also starts the download if none has begun; the download window is handed the
        // action that opens the lobby.
        if (CheckNeedDownload())
            UIController.Instance.OpenWin(
                WinName.PVPDownloadUI,
                OpenFlag.Ignore,
                new PVPDownloadUI.Entry(() => UIController.Instance.OpenWin(WinName.PVPmainUI))
            );
        else
            UIController.Instance.OpenWin(WinName.PVPmainUI);
    }

    private void JudgeTimeFailed()
    {
        StopListeningForTime();
        OnNetError();
    }

    private void ListenForTime(Action onTime)
    {
        StopListeningForTime();
        NetTimeService.Instance.GetTimeSuccessCallBack += onTime;
        NetTimeService.Instance.GetTimeFailedCallBack += JudgeTimeFailed;
    }

    private void StopListeningForTime()
    {
        var clock = NetTimeService.Instance;
        // Both continuations are removed because the caller need not know which was waiting, and
        // removing an absent one does nothing. A new continuation passed to ListenForTime must be
        // added here too, or it would stay subscribed.
        clock.GetTimeSuccessCallBack -= AfterInitSeason;
        clock.GetTimeSuccessCallBack -= JudgeTimeSuccess;
        clock.GetTimeFailedCallBack -= JudgeTimeFailed;
    }

    private static void OnNetError()
    {
        var texts = LanguageController.Instance;
        UIController.Instance.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            texts.GetContent("PVPwar01"),
            texts.GetContent("PVPwar02"),
            (Action)UIController.Instance.Back,
            null,
            texts.GetContent("mp52")
        );
    }

    private static void OnVersionLimit()
    {
        var texts = LanguageController.Instance;
        UIController.Instance.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            texts.GetContent("PVPwar03"),
            texts.GetContent("PVPwar04"),
            (Action)UIController.Instance.Back,
            (Action)(() => SDKManager.GetInstance().MyCommonSDK.OpenAPPStore()),
            texts.GetContent("mp52"),
            texts.GetContent("promname30")
        );
    }
}
