namespace FrameWork.Battle;

// Leaving a co-op battle: from the result window, or when the game was away too long for the battle to go on.
public sealed partial class BattleGVEController
{
    private readonly AwayWatch away = new();

    /// <summary>Back after the game was stopped in the background: a long standstill ends the defence.</summary>
    public void OnBackApplication(double seconds)
    {
        GameDebug.Log("游戏外返回时间", seconds);
        if (!away.EndsBattle(seconds))
            return;
        if (haveStartTask)
        {
            if (IsResult)
                return;
            Windows.CloseLoading(CoverFade);
        }
        BattlePreExit();
        BattleLeaving.SayEndedAway(ExitBattle);
    }

    public void OnGameApplicationFocus(bool focused) => away.OnFocus(focused);

    /// <summary>
    /// The back key in a defence: it asks whether to leave, as a defence that the game left behind ends, or to hold
    /// on. The squad's team-mates are the game's own, so the defence is the player's alone, and the waves, the
    /// team-mates and the clock stand still until the answer; meanwhile the settings can be opened from it.
    /// </summary>
    public void OfferLeave()
    {
        if (!haveStartTask || IsResult)
            return;
        HoldForQuestion();
        BattleLeaving.Offer(this, haveStartTask, "battle.leave.coop", LeaveDefence);
    }

    private void HoldForQuestion()
    {
        if (GetCtrl<BattleTimerCtrl>() is not { isPause: false } timer)
            return;
        timer.OnPause();
        var windows = UIController.Instance;
        // The defence goes on as the question begins to fade, not once it has faded: on a busy machine its fade held
        // the waves, their clock and the skill's charge for a second after "fight on".
        void Answered(WinName window)
        {
            if (window != WinName.MessageTwoPopUI)
                return;
            windows.onCloseUIStart -= Answered;
            windows.onCloseUIComplete -= Answered;
            // Leaving has let go of the pause already.
            if (timer.isPause && !IsResult)
                timer.OnContinue();
        }
        windows.onCloseUIStart += Answered;
        windows.onCloseUIComplete += Answered;
    }

    private void LeaveDefence()
    {
        BattlePreExit();
        ExitBattle();
    }

    public void BattlePreExit() => EndBeforeExit(ref startRoutine);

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
        LoadCameraCtrl.Instance.PutBattlePlaceAway();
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
                // The battle's windows are no way back: a defence called off during its briefing left the briefing
                // beneath the co-op lobby, for the lobby's back to reopen over nothing.
                foreach (var window in (WinName[])[WinName.GVEHUDUI, WinName.GVEPrepareUI, WinName.GVEResultUI])
                {
                    Windows.RemvoeAllWin(window);
                    Windows.UnLoadUI(window);
                }
            });
        Windows.SwichUIGameStation(GameStation.UI);
        resPool.Dispose();
        if (camera.Exists())
            camera!.Owner.Destroy();
        camera = null;
        away.Stop();
        GetCtrl<BattleTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        Clear();
    }
}
