using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>
/// The HUD's controls for a bow, crossbows or darts: the fire button that draws and looses, the cancel zone of a
/// drawn bow, reloading, the aim area, the arrows left and the crosshair of the weapon's kind.
/// </summary>
public sealed class FirePartUI : UIViewPartBase
{
    private const float SwapStep = 0.2f;

    public UIScrollBase scroll = null!;
    public UIBtnBase fire = null!;
    public UIBtnBase? reload;
    public UIBtnBase? CancelFire;
    public Image? FireImage;
    public Sprite? defultsprite;
    public Sprite? cancelfiresprite;
    public Transform? Huandan_go;
    public Transform? Quxiao_go;
    public TextLabel? CurArrowNum;
    public TextLabel? MaxArrowNum;
    public SceneObject? HiddenAim;
    public SceneObject? CompositeBowAim;
    public SceneObject? HandCrossbowAim;
    public SceneObject? ReloadEffect;
    public UIRect? Shot_Cus;

    // The fire button's face and key for each kind: a bow is drawn and loosed, the others fire.
    public SceneObject? picture,
        crossbowPicture,
        dartPicture,
        drawKey,
        fireKey;
    public UIRect? BulletNumber_Cus;

    [RuntimeOnly]
    public bool reloadShow = true;

    /// <summary>The battle's fire part, taken afresh at each refresh: it can mute the player's fire and take the aim over.</summary>
    [RuntimeOnly]
    public BattleFireCtrl? battleFireCtrl;

    private Tween? sequence;
    private Role? _watched;

    private static Weapon? Weapon => PlayerRole?.weapon;

    private bool Muted => battleFireCtrl is { MutePlayerFire: true };

    // A battle without a fire part of its own turns the player as the guns' controls do.
    private DragRouter? Router => (DragRouter?)battleFireCtrl ?? Battles.Rules.AimRouter;

    public override void OnChildStart()
    {
        scroll.AddDrag(OnScrollDrag);
        scroll.AddDragUp(OnScrollDragUp);
        fire.AddPointDown(OnFirePointDown);
        fire.AddPointing(OnFirePointing);
        fire.AddPointUp(OnFirePointUp);
        CancelFire?.AddPointEnter(OnReloadEnter);
        CancelFire?.AddPointExit(OnReloadExit);
        // A second finger, or the right mouse button, on the cancel zone cancels as a finger slid there would.
        CancelFire?.AddPointDown(OnReloadEnter);
        reload?.AddListener(OnReload);
        Listen(true);
    }

    public override void Refresh(object?[] args)
    {
        battleFireCtrl = Battles.GetCtrl<BattleFireCtrl>();
        WatchDeath(PlayerRole);
        SwitchAim();
        RefreshArrowNum();
        HudLayout.Apply(Shot_Cus, OwnLayout);
        HudLayout.Apply(BulletNumber_Cus, OwnLayout);
    }

    public void SwitchAim()
    {
        if (Weapon is not { } weapon)
            return;
        var aim = weapon switch
        {
            Hidden => HiddenAim,
            CompositeBow => CompositeBowAim,
            HandCrossbow => HandCrossbowAim,
            _ => null,
        };
        if (aim is null)
            return;
        foreach (var each in (ReadOnlySpan<SceneObject?>)[HiddenAim, CompositeBowAim, HandCrossbowAim])
            each?.SetActive(each == aim);
        weapon.weaponStar = aim.Get<CrosshairBase>();
        var isBow = weapon is CompositeBow;
        picture?.SetActive(isBow);
        crossbowPicture?.SetActive(weapon is HandCrossbow);
        dartPicture?.SetActive(weapon is Hidden);
        drawKey?.SetActive(isBow);
        fireKey?.SetActive(!isBow);
        ShowCancelZone();
        (weapon.weaponStar as CompositeCrosshair)?.SwitchBattleType();
        weapon.weaponStar?.Restart();
    }

    public void RefreshArrowNum()
    {
        if (Weapon?.ArrowContainer is { } container)
            Paint(container.ownerArrow, container.maxCount);
    }

    public void RefreshArrowCount(bool isReload)
    {
        if (Weapon?.ArrowContainer is { } container)
            Paint(container.GetArrowAfterFire(isReload), container.maxCount);
    }

    public void SwitchReloadAndCancelFire(bool showReload)
    {
        if (showReload == reloadShow)
            return;
        reloadShow = showReload;
        ShowCancelZone();
        sequence?.Kill();
        if (Huandan_go is null || Quxiao_go is null || reload is null)
            return;
        var (reloadIcon, cancelIcon, button) = (Huandan_go, Quxiao_go, reload.Transform);
        var turn = Tweens.Sequence();
        if (!showReload)
        {
            cancelIcon.Owner.SetActive(true);
            turn.Append(reloadIcon.TweenSpin(new Vector3(0, 0, -360), SwapStep))
                .Join(button.TweenScale(0, SwapStep))
                .Append(cancelIcon.TweenSpin(new Vector3(0, 0, 360), SwapStep))
                .Join(cancelIcon.TweenScale(1, SwapStep))
                .OnComplete(() => reloadIcon.Owner.SetActive(false));
        }
        else
        {
            reloadIcon.Owner.SetActive(true);
            turn.Append(cancelIcon.TweenSpin(new Vector3(0, 0, 360), SwapStep))
                .Join(cancelIcon.TweenScale(0, SwapStep))
                .Append(reloadIcon.TweenSpin(new Vector3(0, 0, -360), SwapStep))
                .Join(button.TweenScale(1, SwapStep))
                .OnComplete(() => cancelIcon.Owner.SetActive(false));
        }
        sequence = turn.Unscaled();
    }

    // The zone that lets a draw down, with its key, is there only while the bow is drawn, as the cancel icon is.
    private void ShowCancelZone() => CancelFire?.Owner.SetActive(Weapon is CompositeBow && !reloadShow);

    public void PlayReloadEffect()
    {
        ReloadEffect?.SetActive(false);
        ReloadEffect?.SetActive(true);
    }

    // A HUD kept for the next battle lets go of the last one's player and fire part, which hold that battle.
    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Unwatch();
        battleFireCtrl = null;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
        WatchDeath(null);
    }

    // Nothing can be drawn, let down or reloaded while the camera shows the death, so the buttons and the arrow count
    // go until the rebirth, which refills the quiver.
    private void WatchDeath(Role? role)
    {
        Unwatch();
        _watched = role;
        _watched?.OnIsDeadChanged += OnIsDeadChanged;
        OnIsDeadChanged(role is { isDead: true });
    }

    private void Unwatch()
    {
        _watched?.OnIsDeadChanged -= OnIsDeadChanged;
        _watched = null;
    }

    private void OnIsDeadChanged(bool dead)
    {
        Shot_Cus?.Owner.SetActive(!dead);
        BulletNumber_Cus?.Owner.SetActive(!dead);
    }

    private void OnFirePointDown()
    {
        if (Muted)
            Log.Info("Bow fire is muted, and the press does nothing");
        if (Muted || Weapon is not { } weapon)
            return;
        if (PlayerRole is { } role && role.ContainBuff(BuffID.GVEKnife))
        {
            role.GetElement<GVESkillElement_Knife>()?.PlayerAttack();
            return;
        }
        weapon.FireDown();
        if (
            weapon is CompositeBow
            && PlayerRole?.ContainAnyBuff(BuffID.DrawBreak, BuffID.DrawPrepar, BuffID.Reload, BuffID.UseEagleEyeSkill)
                != true
        )
            SwitchReloadAndCancelFire(false);
    }

    private static void OnFirePointing(float time) => Weapon?.FireContinue(time);

    private void OnFirePointUp()
    {
        if (Muted || Weapon is not { } weapon)
            return;
        weapon.FireUp();
        if (weapon is CompositeBow)
            SwitchReloadAndCancelFire(true);
    }

    private void OnReloadEnter()
    {
        if (Muted || Weapon is not CompositeBow bow)
            return;
        bow.PreBreakDraw();
        FireImage?.Sprite = cancelfiresprite ?? FireImage.Sprite;
    }

    private void OnReloadExit()
    {
        if (Muted || Weapon is not CompositeBow bow)
            return;
        bow.CancelPreBreakDraw();
        FireImage?.Sprite = defultsprite ?? FireImage.Sprite;
    }

    private static void OnReload()
    {
        if (Weapon is { IgnoreReload: false } weapon)
            weapon.ReloadArrow(false);
    }

    private void OnScrollDrag(Vector2 position, Vector2 delta, float time) =>
        Router?.scrollDragEvent?.Invoke(new Vector3(delta, 0));

    private void OnScrollDragUp(Vector2 position, Vector2 delta) => Router?.scrollDragUpEvent?.Invoke(delta);

    // The hit and kill tip of an arrow is the HUD window's own; a second one here would show over it.
    private void OnAddBuff(Buff buff)
    {
        if (PlayerRole is { } role && role.Owns(buff) && buff.buffID == BuffID.Shot)
            RefreshArrowCount(false);
    }

    private void OnRemoveBuff(Buff buff)
    {
        if (Owner.IsActive && PlayerRole is { } role && role.Owns(buff) && buff.buffID == BuffID.Reload)
            RefreshArrowCount(true);
    }

    // A rebirth refills the quiver.
    private void OnRoleRebirth(IRole reborn)
    {
        if (reborn == PlayerRole)
            RefreshArrowNum();
    }

    private void Paint(int count, int max)
    {
        CurArrowNum?.Text = count.ToString(Util.Culture);
        MaxArrowNum?.Text = max.ToString(Util.Culture);
        CurArrowNum?.Color = count == max ? Color.White : new Color(0, 1, 0, 1);
    }

    private void Listen(bool on)
    {
        HudEvents.Set<Buff>(on, ConstKey.Event_AddBuff, OnAddBuff);
        HudEvents.Set<Buff>(on, ConstKey.Event_RemoveBuff, OnRemoveBuff);
        HudEvents.Set(on, "Event_PopIgnoreReloadEffect", PlayReloadEffect);
        HudEvents.Set<IRole>(on, ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
    }
}
