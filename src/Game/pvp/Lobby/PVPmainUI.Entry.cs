using FrameWork.PVP;
using static FrameWork.Menus;

namespace FrameWork;

// From the battle button into a match: the checks, the search for opponents and the entry.
public sealed partial class PVPmainUI
{
    /// <summary>How long the search waits for the opponents' names or the version answer before it gives up.</summary>
    public const float AnswerTimeout = 15;

    /// <summary>A stay in the background longer than this cuts an entry short.</summary>
    public const double BackgroundSeconds = 5;

    public const float MinSearchSeconds = 1;
    public const float MaxSearchSeconds = 10;
    public const float EnteringSeconds = 1;

    /// <summary>Set while the search runs, cleared when the entry reaches its end.</summary>
    public bool enteringBattle;

    private Routine? _entering;

    private static PVPServer Server => PVPServer.Instance;
    private static BattlePVPController Battle => BattlePVPController.Mode;

    /// <summary>Whether an entry is on its way: a second one waits for it to end rather than running beside it.</summary>
    public bool IsEntering => _entering is { IsDone: false };

    /// <summary>
    /// Enters a match on the chosen map, or on one drawn from the choice; <paramref name="guildMatch"/> marks it as the
    /// guild's, entered from the guild's battle window.
    /// </summary>
    public void EnterBattle(bool guildMatch = false)
    {
        Battle.isGuildPVP = guildMatch;
        if (Battle.IsEnterPVP)
        {
            GameDebug.Log("已经进去了");
            return;
        }
        SetMode();
        StartEntry();
    }

    /// <summary>Enters a match on the map (or its pair), as a rank-list task asks.</summary>
    public void EnterBattle(int mapid)
    {
        PVPController.Instance.SetLevel(mapid);
        StartEntry();
    }

    public void EnterBattleDontShowSelectMap() => StartEntry();

    public void EnterBattleTest() => StartEntry();

    /// <summary>With one map chosen its pair is set; with none or several a map is drawn from the choice.</summary>
    public static void SetMode()
    {
        var chosen = Preferences.GetString(ConstKey.PVPMapLevelSelect);
        GameDebug.Log(chosen);
        if (chosen == "" || chosen.Split('_').Length > 2)
            PVPController.Instance.SetRandomLevel();
        else
            PVPController.Instance.SetLevel(Util.ToInt(chosen.Split('_')[0]));
    }

    private void StartEntry()
    {
        if (IsEntering)
        {
            GameDebug.Log("An arena entry is on its way already.");
            return;
        }
        _entering = GamePlay.Instance.StartRoutine(EnterBattleCoroutin());
        GamePlay.Instance.OnBackApplication -= OnBackApplication;
        GamePlay.Instance.OnBackApplication += OnBackApplication;
    }

    private IEnumerator EnterBattleCoroutin()
    {
        if (!CanEnter())
            yield break;
        Server.JudgePVPVersion();
        var arena = PVPController.Instance;
        if (arena.pvplevel is null && arena.GetRandomPVPLevel() is null)
        {
            GameDebug.Log("配置中没有能进入的地图");
            yield break;
        }
        enteringBattle = true;
        Server.isEnterPVP = true;
        Windows
            .PopupWin(WinName.PVPSearchWindowUI, OpenFlag.Ignore)
            .OnCompleteCallBack(search =>
                search.GetEntityBase<PVPSearchWindowUI>()?.SwitchPanelType(PVPSearchWindowUI.PanelType.Seracrhing)
            );
        Server.RequestAINameCallBack -= NetworkResult;
        Server.RequestAINameCallBack += NetworkResult;
        Server.RequestPVPVersionCallBack -= PVPVersionCallBack;
        Server.RequestPVPVersionCallBack += PVPVersionCallBack;
        if (Server.aiNames.Count < InitPVPNPC.totalCount)
            Server.RequestAIName();

        // A server that never answers must not hold the search for ever.
        var waited = 0f;
        while (Server.aiNames.Count < InitPVPNPC.totalCount || Server.requestVersionResult == PVPVersionResult.Waiting)
        {
            if (waited >= AnswerTimeout)
            {
                GameDebug.Log("The arena's server did not answer the search in time.");
                AbandonSearch();
                PopTipNetError();
                yield break;
            }
            waited += Time.UnscaledDelta;
            yield return null;
        }
        if (Server.requestVersionResult != PVPVersionResult.Success)
        {
            PVPVersionCallBack(Server.requestVersionResult);
            yield break;
        }
        yield return Wait.Seconds(Rng.Range(MinSearchSeconds, MaxSearchSeconds));
        Windows.View<PVPSearchWindowUI>(WinName.PVPSearchWindowUI)?.SwitchPanelType(PVPSearchWindowUI.PanelType.Enter);
        yield return Wait.Seconds(EnteringSeconds);
        while (!Server.isEnterPVP)
            yield return null;
        // A search that something else took down, or a lobby left meanwhile, enters nothing.
        if (Windows.Get(WinName.PVPSearchWindowUI) is not { isVisiable: true } || !IsLobbyBelow())
        {
            AbandonSearch();
            yield break;
        }
        Enter();
        enteringBattle = false;
        GamePlay.Instance.OnBackApplication -= OnBackApplication;
    }

    private bool CanEnter()
    {
        if (SeasonSystem.Instance.EnterSeasonFailed)
        {
            PopTipNetError();
            return false;
        }
        if (Profile.pvpEnergyValue.energyValue == 0)
        {
            Windows.PopupWin(WinName.EnergyUI);
            return false;
        }
        TakeBowInHand();
        if (!HoldsBow())
        {
            WeaponTip();
            return false;
        }
        if (!HUtils.IsMobileData() && !HUtils.IsWifi())
        {
            PopTipNetError();
            return false;
        }
        return true;
    }

    // The last look before the match: nothing is spent unless the match begins.
    private void Enter()
    {
        Server.RequestAINameCallBack -= NetworkResult;
        Server.RequestPVPVersionCallBack -= PVPVersionCallBack;
        // The search shows no way out once it enters, so a refused entry takes it down.
        if (Profile.pvpEnergyValue.energyValue < 1)
        {
            AbandonSearch();
            Windows.PopupWin(WinName.EnergyUI);
            return;
        }
        TakeBowInHand();
        if (!HoldsBow())
        {
            AbandonSearch();
            WeaponTip();
            return;
        }
        if (!PVPController.Instance.isPVPTest)
            Profile.pvpEnergyValue.ChangeEnergy(-1);
        CloseSelf();
        Battle.EnterBattle(Preferences.GetInt(ConstKey.PVPModeSelect) != 0);
    }

    private void NetworkResult(bool result)
    {
        Server.RequestAINameCallBack -= NetworkResult;
        if (result)
            return;
        AbandonSearch();
        PopTipNetError();
    }

    private void PVPVersionCallBack(PVPVersionResult result)
    {
        if (result is PVPVersionResult.Success or PVPVersionResult.Waiting)
            return;
        AbandonSearch();
        if (result == PVPVersionResult.VersionLimit)
            PopTipVersionOld();
        else
            PopTipNetError();
    }

    private void OutPVPSearch()
    {
        _entering?.Stop();
        _entering = null;
        Server.RequestAINameCallBack -= NetworkResult;
        Server.RequestPVPVersionCallBack -= PVPVersionCallBack;
    }

    private void OnBackApplication(double seconds)
    {
        if (seconds <= BackgroundSeconds || !enteringBattle)
            return;
        AbandonSearch();
        if (!HUtils.IsMobileData() && !HUtils.IsWifi())
            PopTipNetError();
        GamePlay.Instance.OnBackApplication -= OnBackApplication;
    }

    // Ends the entry where it stands and takes the search window down; no energy has been spent.
    private void AbandonSearch()
    {
        _entering?.Stop();
        _entering = null;
        enteringBattle = false;
        Server.isEnterPVP = false;
        Server.RequestAINameCallBack -= NetworkResult;
        Server.RequestPVPVersionCallBack -= PVPVersionCallBack;
        if (Windows.Get(WinName.PVPSearchWindowUI) is { isVisiable: true })
            Windows.CloseWin(WinName.PVPSearchWindowUI);
    }

    private static bool IsLobbyBelow() => Windows.GetCurrentBGWin() == WinName.PVPmainUI;

    // The sniper rifles share the compound bow's type; only a bow has a bow's model.
    private static bool HoldsBow() => Weapons.currentWeapon is { type: WeaponType.CompositeArch, IsBowClass: true };

    // A sniper rifle in hand goes aside for the match, and the bow that fights it is lent.
    private static void TakeBowInHand()
    {
        var bow = ArenaWeapons.Fighting;
        if (bow != Weapons.currentWeapon)
            Weapons.TemporaryEquipWeapon(bow);
    }

    private static void WeaponTip() =>
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.TipPopWin, TipPopType.PVPWeaponTip);

    public static void PopTipNetError() =>
        Windows.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            Text("PVPwar01"),
            Text("PVPwar02"),
            (Action)Windows.Back,
            null,
            Text("mp52")
        );

    public static void PopTipVersionOld() =>
        Windows.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            Text("PVPwar03"),
            Text("PVPwar04"),
            (Action)(() => Windows.OpenWin(WinName.LevelSelectUI, OpenFlag.CheckRepeat)),
            (Action)(() => SDKManager.GetInstance().MyCommonSDK.OpenAPPStore()),
            Text("mp52"),
            Text("promname30")
        );
}
