using Game.AIBehaviorTree;

namespace FrameWork.Battle;

/// <summary>Runs story missions. This file holds its state and the start, pause and restart of an attempt.</summary>
public sealed partial class BattlePVEController : MissionLevelController, ICampaignPlay
{
    /// <summary>The story's controller, in the game's list of modes; null before the game has started.</summary>
    public static BattlePVEController Mode => BattleController.Instance.battlePVEController;

    private static readonly string[] DeathSounds =
    [
        "nansi1",
        "nansi2",
        "nansi3",
        "nansi4",
        "nvsi1",
        "nvsi2",
        "penxue1",
        "penxue2",
    ];

    private Routine? transition;
    private NodeQueue runningStep;

    /// <summary>The mission being played, or the last one.</summary>
    public Mission Mission { get; set; } = null!;
    public LevelInfo CurLevelInfo { get; set; } = null!;
    public override LevelInfo? PlayedLevel => CurLevelInfo;
    public int CurNodeIndex { get; private set; }
    public NodeInfo CurNodeInfo { get; private set; } = null!;

    /// <summary>Null outside a battle.</summary>
    public BattleTaskCtrl? TaskCtrl { get; private set; }
    public new BattleProcess? currentBattleProcess { get; private set; }

    /// <summary>The last-shot sequence has begun.</summary>
    public bool IsLastArrow { get; set; }

    /// <summary>The camera is riding the last bullet.</summary>
    public bool IsOnLastArrowFly { get; set; }

    /// <summary>The model name of the last node's boss.</summary>
    public string? boosName { get; private set; }

    /// <summary>For a governed region's mission: whether the region was about to rebel when it was entered.</summary>
    public bool? isPreGovern { get; private set; }

    /// <summary>The battle is decided: enemies, spawners and guns stop acting.</summary>
    public bool battleEnd { get; set; }
    public bool npcIgnoreAlert { get; set; }
    public bool globalNpcAlert { get; set; }
    public bool isAfterPlayerFire { get; set; }
    public bool isAfterEnumFire { get; set; }

    /// <summary>Enemies exist but the player has no control yet, so they hold their attacks.</summary>
    public bool isPreOpenHud { get; set; }

    /// <summary>The running node's start steps have yet to open its HUD.</summary>
    public bool IsHudDue { get; private set; }
    public bool aiSpawnPause { get; set; }
    public bool playerOnVehicle { get; set; }
    public PlayerHolders? currentPlayerHolders { get; set; }
    public int lastBulltIndex { get; set; }

    /// <summary>The gun in hand was lent with temporary parts, which the result takes back.</summary>
    public bool isResetWeapon { get; set; }

    /// <summary>A restart, an exit or a move to the next mission is under way; further requests are ignored.</summary>
    public bool IsInTransition => transition is { IsDone: false };

    private static BattleController Battle => BattleController.Instance;
    private static UIController Windows => UIController.Instance;
    private static Role? PlayerRole => Player.player.role;
    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    public override BattleType GetBattleType() => BattleType.PVE;

    private StoryRules? rules;
    private ModeType rulesMode;

    /// <summary>The rules of the mission being played: the story's, or those of the mode that plays on its missions.</summary>
    public StoryRules MissionRules
    {
        get
        {
            var mode = Mission?.modeType ?? default;
            if (rules is null || rulesMode != mode)
                (rules, rulesMode) = (BattleModes.ForMission(this, mode), mode);
            return rules;
        }
    }

    public override ModeRules Rules => MissionRules;

    public NodeInfo GetCurNodeInfo() => CurLevelInfo.nodeInfos[CurNodeIndex];

    public override void InitCtrls()
    {
        UseParts(
            [new BattleAICtrl()],
            [new BattleUIController(), new BattlePropsCtrl()],
            new BattleNoviceCtrl(),
            new BattleValueCtrl()
        );
        TaskCtrl = new BattleTaskCtrl();
    }

    public override void Clear()
    {
        EndAttempt();
        TaskCtrl = null;
        base.Clear();
    }

    public void Pause()
    {
        GameDebug.Log("BattleController pause!");
        TellParts(part => part.OnPause());
    }

    /// <summary>
    /// Pauses for the back key when no window takes it: the fight is shown, but the HUD that pauses it is still on its
    /// way, or a window is switching over it. The briefing, a cut-scene and a quick-time event keep the key.
    /// </summary>
    public void PauseWithoutHud()
    {
        if (!MayPauseWithoutHud)
            return;
        GameDebug.Log("The back key pauses before the HUD can", runningStep, Windows.currentUI?.winName);
        if (
            Windows.currentUI?.winName == WinName.HudUI
            && Windows.View<UIHud>(WinName.HudUI) is { Owner.IsActive: true } hud
        )
        {
            hud.OnPause();
            return;
        }
        Pause();
        if (OpenTaskUI.ShowsPortrait(Mission))
            PlayerRole?.TakePhone();
    }

    private bool MayPauseWithoutHud =>
        Battle.GameStation == GameStation.Battle
        && !IsPVEEnd
        && !IsLastArrow
        && !battleEnd
        && !IsInTransition
        && !IsPaused
        && !Graphics.IsWorldHidden
        && !IsStepKeepingTheBackKey
        && Windows.currentUI is null or { winName: WinName.HudUI };

    private bool IsStepKeepingTheBackKey =>
        currentBattleProcess is { IsDone: false }
        && runningStep is NodeQueue.OpenTaskUI or NodeQueue.PlayCG or NodeQueue.PlayQTE;

    private bool IsPaused => GetCtrl<BattleTimerCtrl>() is { isPause: true };

    // The pause window's pause; a lesson that holds the battle for its words lets the start go on.
    private bool IsPausedByPlayer => IsPaused && GetCtrl<BattleUIController>() is not { IsHeldByLesson: true };

    public void Continue() => TellParts(part => part.OnContinue());

    public void UIClickRestartGame()
    {
        if (IsInTransition)
            return;
        PlayerRole?.ShowSelf(false);
        MonsterChangeHPUI.ShowBossSlider(false);
        transition = GamePlay.Instance.StartRoutine(Restarting());
    }

    public override void Restart()
    {
        StopBattleSounds();
        RestartGame(Mission.levelData!);
    }

    /// <summary>Starts an attempt: the first one and every restart.</summary>
    public void RestartGame(LevelInfo levelInfo)
    {
        EndAttempt();
        ForgetAttackers();
        playerOnVehicle = aiSpawnPause = false;
        currentPlayerHolders = null;
        ReleaseLeftovers();
        GetCtrl<BattleAICtrl>()?.FirstAttackAI = null;
        GetCtrl<BattlePlayerCtrl>()?.DestoryCam();
        ResetFalcon();
        Data.IsUseEagleEye = IsLastArrow = IsOnLastArrowFly = false;

        EventCenter.Dispatch(ConstKey.Event_GameRestart);
        IsResult = IsPVEEnd = false;
        CurNodeIndex = 0;
        levelInfo.ResetRuntimeState();
        foreach (var sound in DeathSounds)
            LiveResMgr.Instance.LoadAssetsAutoRelease<SoundClip>(AudioManager.Folder + sound);

        TaskCtrl = new BattleTaskCtrl();
        TaskCtrl.Init(CurLevelInfo).Begain();
        TellParts(part => part.OnRestart(levelInfo));
        Battle.GameStation = GameStation.Battle;
        if (PlayerRole is { } role)
        {
            role.isDead = false;
            role.ShowSelf(false);
        }
        battleEnd = false;
        OnNextEvent(null, GetCurNodeInfo());

        HeadShotFreeVipSystem.Instance.addShotNum = 0;
        HeadShotFreeVipSystem.Instance.enterPveNum = Player.player.allShotNumNew;
    }

    /// <summary>Lends the player a fully upgraded copy of a weapon.</summary>
    public void RecommandWeapon(int id) =>
        PlayerRole?.ChangeToWeapon(RecommandWeaponController.Instance.RecommandChristmasWeapon(id));

    /// <summary>Sends the falcon at the first enemy to attack a player who has used the eagle eye.</summary>
    public void FalconProtect()
    {
        if (
            PlayerRole is not { usedEagleEye: true } role
            || GetCtrl<BattleAICtrl>()?.FirstAttackAI is not { isDead: false } attacker
        )
            return;
        var perch = role.Transform;
        role.falcon?.SetTarget(perch, attacker, perch.Up * 1.5f + perch.Right * 0.2f);
    }

    private IEnumerator Restarting()
    {
        Windows.CloseCurrentWin();
        yield return Wait.RealSeconds(0.2f);
        Windows.OpenLoading(false);
        yield return Wait.RealSeconds(CoverFadeTime);
        Restart();
    }

    /// <summary>Stops everything that the running attempt has set going.</summary>
    private void EndAttempt()
    {
        resultSequence?.Stop();
        StopStartSteps();
        TaskCtrl?.Dispose();
        disposeTools.Dispose();
        InitGlobalNpc.Dispose();
    }

    private static void ResetFalcon()
    {
        if (PlayerRole is not { } role)
            return;
        role.ShowSelf(false);
        role.usedEagleEye = role.EagleHeadShot = false;
        if (role.falcon is { } falcon)
        {
            falcon.Recall();
            falcon.attacked = false;
        }
    }

    private static void ForgetAttackers() => SeekTarget.attackPlayerAI = [];

    private static void StopBattleSounds()
    {
        AudioManager.Instance.StopChannel(EAudioChannel.Effect);
        AudioManager.Instance.StopChannel(EAudioChannel.Music);
    }

    private static void ReleaseLeftovers()
    {
        foreach (var decal in Scenes.FindComponents<Decal>())
            decal.Owner.Destroy();
        ResMgr.Instance.aiTransformCache.Clear();
        Assets.ReleaseUnused();
    }
}
