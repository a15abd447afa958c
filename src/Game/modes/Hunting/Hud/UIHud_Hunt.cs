namespace FrameWork.Battle.Hunt;

/// <summary>The duel's HUD: the scope, both hunters' scores and the turn clock, the tips and the result panels.</summary>
public sealed class UIHud_Hunt : UIViewBase
{
    private const float RoundTipShown = 0.5f;
    private const float RoundTipGone = 2.3f;
    private const float ShotTipSeconds = 3.5f;

    private readonly List<IDisposable> pending = [];
    private bool isShowTips;

    public UIBattleInput InputContent = null!;
    public HudUI_Hunt_GamePanel GamePanel = null!;
    public SceneObject RoundPanel = null!,
        WeaponTipsPanel = null!,
        ShotTipsPanel = null!,
        Mask = null!,
        AIRoundShowMask = null!;

    /// <summary>Set while a compound bow is drawn; a duel is shot with rifles only, so nothing sets it here.</summary>
    public bool comDraw { get; set; }
    public HudUI_Hunt_BattleRoundEndPanel BattleRoundEndPanel = null!;
    public HudUI_Hunt_BattleEndPanel BattleEndPanel = null!;
    public HudUI_Hunt_GmaeFinalPanel GmaeFinalPanel = null!;
    public SceneObject? HandOverDip;
    public UIBtnBase? RaiseScopeBtn;

    /// <summary>How long the dip of a hand-over takes to cover the view, and to clear it.</summary>
    public const float DipIn = 0.15f,
        DipOut = 0.3f;

    private Tween? dipTween;

    private static BattleHuntController Hunt => BattleHuntController.Mode;
    private static SniperGunHunt? Gun => Player.player.role?.gun as SniperGunHunt;

    public override void OnChildStart()
    {
        base.OnChildStart();
        AIRoundShowMask.Require<UIBtnBase>().AddListener(AIRoundShowMaskClick);
        RaiseScopeBtn?.AddListener(RaiseScope);
        BattleRoundEndPanel.GamePanel = GamePanel;
        BattleEndPanel.GmaeFinalPanel = GmaeFinalPanel;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        EventCenter.Register<Buff>("OnPlayerAddBuff", OnAddBuff);
        EventCenter.Register<Buff>("OnPlayerRemoveBuff", OnRemoveBuff);
        EventCenter.Register(ConstKey.Event_HuntRobot_CloseAim, OnBreathOut);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        EventCenter.Unregister<Buff>("OnPlayerAddBuff", OnAddBuff);
        EventCenter.Unregister<Buff>("OnPlayerRemoveBuff", OnRemoveBuff);
        EventCenter.Unregister(ConstKey.Event_HuntRobot_CloseAim, OnBreathOut);
        pending.ForEach(delay => delay.Dispose());
        pending.Clear();
    }

    /// <summary>Plays the HUD's part of a change of turn, and calls back once the round's tip has gone.</summary>
    public void OnGamePlace(E_RunPlace place, Action cb)
    {
        var round = Hunt.CurNodeIndex + 1;
        var isRobot = !Hunt.IsPlayerRound;
        InputContent.Refresh([]);
        if (place.HasFlag(E_RunPlace.Open))
        {
            GamePanel.Owner.SetActive(true);
            GamePanel.InitData();
        }
        else
            RefreshWeaponBulletCount();
        ShowWeaponTips(true, Hunt.GetCurrentWeapon().WeaponId);
        ShowRoundTips(isRobot, round, cb);
    }

    /// <summary>A duel cannot be paused: the pause button, as the back key, offers to give it up.</summary>
    public void OnPause() => Hunt.OfferLeave();

    public void ShowInputContent(bool isShow) => InputContent.Owner.SetActive(isShow);

    public void ShowWeaponTips(bool isShow, int weaponId)
    {
        WeaponTipsPanel.SetActive(isShow);
        if (isShow)
            WeaponTipsPanel.Get<HudUI_Hunt_WeaponTipsPanel>()?.InitData(weaponId);
    }

    public void ShowRoundTips(bool isRobot, int round, Action cb)
    {
        AIRoundShowMask.SetActive(isRobot);
        Later(
            RoundTipShown,
            () =>
            {
                RoundPanel.SetActive(true);
                RoundPanel.Get<HudUI_Hunt_RoundTipsPanel>()?.InitData(isRobot, round);
                GamePanel.RefreshRound(isRobot, round);
            }
        );
        Later(
            RoundTipGone,
            () =>
            {
                RoundPanel.SetActive(false);
                cb();
            }
        );
    }

    /// <summary>Covers the view while the rifle changes hands, or clears it once the new turn's rifle is up.</summary>
    public void DipForHandOver(bool covers)
    {
        if (HandOverDip is not { } dip)
            return;
        var fade = dip.GetOrAdd<AlphaGroup>();
        dipTween?.Kill();
        dip.SetActive(true);
        dipTween = fade.TweenFade(covers ? 1 : 0, covers ? DipIn : DipOut).Unscaled();
        if (!covers)
            dipTween.OnComplete(() => dip.SetActive(false));
    }

    public void RefreshWeaponBulletCount() => InputContent.gunInput?.Refresh([]);

    public void ShowShotTips(HuntShootMath math, HuntShootScore shot, E_ShootEvaluate grade)
    {
        ShotTipsPanel.SetActive(true);
        ShotTipsPanel.Get<HudUI_Hunt_ShotTipsPanel>()?.InitData(math, shot, grade);
        Later(ShotTipSeconds, () => ShotTipsPanel.SetActive(false));
    }

    public void ShowBattleRoundEndPanel(
        HuntRoundInfo round,
        List<HuntShootScore> shots,
        E_ShootEvaluate grade,
        Texture? picture,
        Action onClose
    )
    {
        BattleRoundEndPanel.InitData(round, shots.LastOrDefault() ?? new HuntShootScore(), grade, picture, onClose);
        ShowRaiseScope();
    }

    public void ShowBattleEndPanel(List<HuntRoundInfo> rounds, Action onClose)
    {
        AIRoundShowMask.SetActive(false);
        BattleEndPanel.InitData(rounds, onClose);
        ShowRaiseScope();
    }

    /// <summary>
    /// Goes on from the duel's result as its shown button would, to the settlement and from there out; false when no
    /// result is up, or its button is not yet shown.
    /// </summary>
    public bool GoOnFromResult()
    {
        if (GmaeFinalPanel.Owner.ActiveSelf)
        {
            if (GmaeFinalPanel.CloseClick.Owner.IsActive)
                GmaeFinalPanel.Close();
            return true;
        }
        if (!BattleEndPanel.Owner.ActiveSelf)
            return false;
        if (BattleEndPanel.ContinueBtn.Owner.IsActive)
            BattleEndPanel.Close();
        return true;
    }

    // The word to wait is for a click while the rival aims: his shot's flight and close-up, and the turn's result
    // that shows his hit, say whose turn it is by themselves.
    private bool RivalAims =>
        !Hunt.IsPlayerRound
        && Hunt.TaskCtrl is { IsRoleEnd: false }
        && Gun is not { IsBulletFly: true }
        && InputContent.Owner.ActiveSelf
        && !Mask.ActiveSelf
        && !RoundPanel.ActiveSelf
        && !ResultShown;

    private bool ResultShown =>
        BattleRoundEndPanel.Owner.ActiveSelf || BattleEndPanel.Owner.ActiveSelf || GmaeFinalPanel.Owner.ActiveSelf;

    public void AIRoundShowMaskClick()
    {
        if (isShowTips || !RivalAims)
            return;
        isShowTips = true;
        BlackFlyTipSpawner.Instance.SpawnBlackTip(Vector3.Zero, Menus.Text("hunt_056"));
        Later(2, () => isShowTips = false);
    }

    public override void OnPhysicalBack() => OnPause();

    protected override void Update() => ShowRaiseScope();

    // Shown while the hunter could shoot but the scope is down and nothing else is in the way: not once his turn is
    // over, and a result that comes up takes it away in the same frame.
    private void ShowRaiseScope()
    {
        if (RaiseScopeBtn is not { } raise)
            return;
        var shown =
            Hunt.IsPlayerRound
            && Hunt.TaskCtrl is { IsRoleEnd: false }
            && Gun is { IsBulletFly: false, currentBulletCount.Value: > 0 } gun
            && !gun.role.ContainAnyBuff(BuffID.GunAim, BuffID.GunOpenAim, BuffID.GunCloseAim, BuffID.GunReload)
            && InputContent.Owner.ActiveSelf
            && !Mask.ActiveSelf
            && !RoundPanel.ActiveSelf
            && !ResultShown;
        if (raise.Owner.ActiveSelf != shown)
            raise.Owner.SetActive(shown);
    }

    // As the right button does: the scope comes up at the zoom it had, or all the way in.
    private void RaiseScope()
    {
        if (InputContent.gunInput is not { } scope || Gun is not { } gun)
            return;
        var zoom = gun.sliderFovValue > 0 ? gun.sliderFovValue : 1;
        scope.fovSlider.Value = zoom;
        scope.OnFovSliderChange(zoom);
    }

    // The scope's time, shown by the bars at its sides, has run out: the hunter hears why it came down, and how to
    // raise it again.
    private void OnBreathOut()
    {
        if (Hunt.IsPlayerRound)
            BlackFlyTipSpawner.Instance.SpawnBlackTip(Vector3.Zero, Menus.Text("hunt.breathOut"));
    }

    private void OnAddBuff(Buff buff)
    {
        switch (buff.buffID)
        {
            case BuffID.GunOpenAim:
                WeaponTipsPanel.SetActive(false);
                break;
            case BuffID.GunCloseAim:
                ShowWeaponTips(true, Hunt.GetCurrentWeapon().WeaponId);
                break;
            case BuffID.HuntGunFire:
                Mask.SetActive(true);
                BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(false);
                break;
        }
    }

    private void OnRemoveBuff(Buff buff)
    {
        if (buff.buffID == BuffID.HuntGunFire)
        {
            Mask.SetActive(false);
            BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(Hunt.IsPlayerRound);
        }
        else if (buff.buffID == BuffID.GunAim)
        {
            InputContent.gunInput?.ShowScopeDown();
            Gun?.ChangeAimFOV(0, openCloseAim: true, realTime: true, realFov: false, changeTimer: 0);
        }
    }

    private void Later(float seconds, Action step) => pending.Add(Schedule.After(seconds, step, unscaled: true));
}
