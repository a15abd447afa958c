namespace FrameWork.Battle;

// Leaving a co-op battle: from the result window, or when the game was away too long for the battle to go on.
public sealed partial class BattleGVEController
{
    /// <summary>Longer than this away, with the game stopped, and the battle cannot go on.</summary>
    private const double AwayLimit = 10;

    private float realTimeAtLeave;

    /// <summary>
    /// Back after the game was stopped in the background. A desktop window that loses focus goes on running, so
    /// the time it was away is not time the battle missed: only the seconds for which the game itself stood still
    /// count, and a lost focus alone forfeits nothing.
    /// </summary>
    public void OnBackApplication(double seconds)
    {
        GameDebug.Log("游戏外返回时间", seconds);
        var stood = Math.Max(0, seconds - (Time.RealElapsed - realTimeAtLeave));
        var offline = !(HUtils.IsMobileData() || HUtils.IsWifi());
        if (stood <= AwayLimit && !(offline && stood > 0))
            return;
        if (haveStartTask)
        {
            if (IsResult)
                return;
            Windows.CloseLoading(CoverFade);
        }
        BattlePreExit();
        var texts = LanguageController.Instance;
        Windows.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            texts.GetContent("PVPwar01"),
            texts.GetContent("PVPwar02"),
            (Action)ExitBattle
        );
    }

    public void OnGameApplicationFocus(bool focused)
    {
        if (!focused)
            realTimeAtLeave = Time.RealElapsed;
        if (Windows.commpont.PVPMask.Exists())
            Windows.commpont.PVPMask.Owner.SetActive(!focused);
    }

    public void BattlePreExit()
    {
        IsResult = true;
        startRoutine?.Stop();
        startRoutine = null;
        TellParts(part => part.OnExit(OutGameStation.Win));
        DisposeBattleProcessAndRoutine();
    }

    public override void ExitBattle()
    {
        TellParts(part => part.OnExit(OutGameStation.Win));
        Windows.OpenLoadingWithoutAnim();
        DisposeBattleProcessAndRoutine();
        startRoutine?.Stop();
        startRoutine = null;
        dieCameraTween?.Kill();
        if (m_DieCamera.Exists())
            m_DieCamera!.Owner.Destroy();
        m_DieCamera = null;
        Battle.ClearSceneDesroyObj();
        Assets.ReleaseUnused();
        Windows.CloseWin(WinName.GVEHUDUI);
        Windows.CloseWin(WinName.GVEResultUI);
        CultivateSystem.Instance.weaponSystem.RestoreEquipWeapon();
        Windows.CloseLoading(CoverFade);
        Battle.GameStation = GameStation.UI;
        var audio = AudioManager.Instance;
        audio.StopChannel(EAudioChannel.Music);
        audio.Play(EAudioChannel.Music, EAudioLayer.BGM, "UI_Music", loop: true);
        Windows
            .OpenWin(WinName.GVEmainUI, OpenFlag.CheckRepeat)
            .OnCompleteCallBack(_ =>
            {
                Windows.UnLoadUI(WinName.GVEHUDUI);
                Windows.UnLoadUI(WinName.GVEPrepareUI);
                Windows.UnLoadUI(WinName.GVEResultUI);
            });
        Windows.SwichUIGameStation(GameStation.UI);
        resPool.Dispose();
        if (camera.Exists())
            camera!.Owner.Destroy();
        camera = null;
        var root = GamePlay.Instance;
        root.OnBackApplication -= OnBackApplication;
        root.OnGameApplicationFocus -= OnGameApplicationFocus;
        GetCtrl<BattleTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        Clear();
    }
}
