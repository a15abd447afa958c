/*
 * Turns the gun's buffs into what the sniper controls show: the scope, the crosshair, the reload
 * and interval fills, the hold ring and the kick of a shot. OnAddBuff and OnRemoveBuff choose by
 * the buff's id, and for a lasting state the removal undoes what the arrival showed. Follow ties
 * each timed fill to its buff's timer. CatchUpWithBuffs sets the same visuals from the buffs held
 * at that moment. The hit marker stands apart from the buffs: it answers a hit by the player's own
 * bullet and hides itself after half a second.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

// What the gun's buffs and hits look like.
public sealed partial class SniperGunInputPart
{
    private const float RingFade = 0.3f;
    private static readonly Color KillMarker = Color.FromBytes(255, 15, 37);

    public AlphaGroup canvasGroup = null!;
    public Image shotIntervalImage = null!,
        reloadFillImage = null!;
    public SceneObject sniperGunFireContent2 = null!,
        aimFireContent = null!,
        closeAim = null!,
        hurtAIObj = null!;
    public TweenPlayer Hud_Shot_Fire = null!;
    public CloseAimDiffuse FireAnimClose = null!;

    private Timer? intervalTimer,
        reloadTimer;
    private IDisposable? _markerTimer;

    private static bool IsHuntersTurn => Rules.PlayerHasTheTurn;

    public override void OnAddBuff(Buff buff)
    {
        switch (buff.buffID)
        {
            case BuffID.GunOpenAim:
                OnScopeRising();
                break;
            case BuffID.GunCloseAim when HuntersScope:
                InitHuntTimeSlider(false);
                break;
            case BuffID.GunAim:
                Gun?.phoneObj?.SetActive(false);
                ShowScope(true);
                // The scope fades in from 0 whatever alpha the last use left, and the rewind below
                // puts its tweens back at their start, so an earlier run is not seen half
                // finished.
                canvasGroup.TweenFade(1, 0.1f).From(0).Unscaled();
                canvasGroup.Alpha = 0;
                aimContent.GetAll<TweenPlayer>().ForEach(tween => tween.Rewind());
                break;
            case BuffID.GunReload:
                // The reload gives the fire button back even if the interval had disabled it.
                fireBtn.IsInteractable = true;
                Follow(ref reloadTimer, buff.duationTime, ShowReload);
                sliderFovValue.Owner.SetActive(false);
                break;
            case BuffID.GunFire:
                OnFire();
                break;
            case BuffID.GunFireEffect:
                PlayKick();
                break;
            case BuffID.GunInterval:
                fireBtn.IsInteractable = false;
                Follow(ref intervalTimer, buff.duationTime, ShowInterval);
                break;
            case BuffID.GunHoldFire:
                sniperGunFireContent?.Transform.TweenScale(1.2f, 0.2f);
                break;
            case BuffID.SniperGunHold:
                holdImage.Show();
                FadeHoldRing(1);
                break;
        }
    }

    public override void OnRemoveBuff(Buff buff)
    {
        switch (buff.buffID)
        {
            case BuffID.GunCloseAim:
                canvasGroup.IsEnabled = true;
                CheckCrosshair();
                break;
            case BuffID.GunAim:
                ShowScope(false);
                break;
            case BuffID.GunReload:
                Follow(ref reloadTimer, null, ShowReload);
                CheckCrosshair();
                // The value hidden for the reload returns only when the slider stands above 0.
                sliderFovValue.Owner.SetActive(fovSlider.Value > 0);
                break;
            case BuffID.GunInterval:
                fireBtn.IsInteractable = true;
                Follow(ref intervalTimer, null, ShowInterval);
                break;
            case BuffID.GunHoldFire:
                sniperGunFireContent?.Transform.TweenScale(1, 0.2f);
                break;
            case BuffID.SniperGunHold:
                // The ring is hidden once the fade has ended; hiding it at once would cut the fade
                // off.
                FadeHoldRing(0).OnComplete(() => holdImage.Show(false));
                break;
        }
    }

    /// <summary>
    /// Moves the handler from the old timer to the next and runs it once, so the image is right
    /// before the next tick. Without the removal a replaced timer would go on redrawing the image.
    /// A null next only ends the following.
    /// </summary>
    private static void Follow(ref Timer? followed, Timer? next, Action show)
    {
        followed?.OnUpdate -= show;
        followed = next;
        next?.OnUpdate += show;
        show();
    }

    /// <summary>
    /// The share of the time that has passed: with 2 seconds in all and 0.5 left, 1 - 0.5 / 2 =
    /// 0.75. No timer, or one of zero length, counts as finished and gives 1, which also avoids a
    /// division by zero.
    /// </summary>
    private static float Progress(Timer? timer) =>
        timer is { defaultTime: > 0 } ? 1 - timer.remainTime / timer.defaultTime : 1;

    private static void RestartTweens(SceneObject node) => node.GetAll<TweenPlayer>().ForEach(tween => tween.Restart());

    private void ShowInterval() => shotIntervalImage.FillAmount = Progress(intervalTimer);

    /// <summary>
    /// No reload must show as empty, while no interval shows as full; Progress alone would give 1
    /// for the missing timer and leave a complete reload fill on screen.
    /// </summary>
    private void ShowReload() => reloadFillImage.FillAmount = reloadTimer == null ? 0 : Progress(reloadTimer);

    // Buffs come and go unheard while the HUD is closed, as it is between two nodes.
    private void CatchUpWithBuffs()
    {
        ShowScope(Holds(BuffID.GunAim));
        closeAim.SetActive(!Holds(BuffID.GunAim) && !Holds(BuffID.GunOpenAim));
        Follow(ref intervalTimer, PlayerRole?.GetBuff(BuffID.GunInterval)?.duationTime, ShowInterval);
        Follow(ref reloadTimer, PlayerRole?.GetBuff(BuffID.GunReload)?.duationTime, ShowReload);
        // While the player may not be controlled, the button is left as it is.
        if (Battles.GetCtrl<BattlePlayerCtrl>() is { canBeControl: true })
            fireBtn.IsInteractable = intervalTimer == null;
        // A hold that ended unheard never ran its closing tweens, so the scale and the ring's
        // alpha are set to their resting values directly.
        if (!Holds(BuffID.GunHoldFire))
            sniperGunFireContent?.Transform.LocalScale = Vector3.One;
        if (!Holds(BuffID.SniperGunHold))
            holdImage.Alpha = 0;
    }

    private void ShowScope(bool shown)
    {
        aimContent.SetActive(shown);
        // Out of the scope the fire button stays only if the gun fires from the hip.
        fireBtn.Show(shown || FiresFromTheHip);
        if (HuntersScope)
            Hud_fireBtn.Show(shown);
    }

    private void CheckCrosshair()
    {
        // Both buffs are checked because this also runs at the end of a reload, which may come
        // while the scope is up or rising; the hip crosshair must not appear then.
        if (!Holds(BuffID.GunAim) && !Holds(BuffID.GunOpenAim))
            closeAim.SetActive(true);
    }

    private void OnScopeRising()
    {
        canvasGroup.IsEnabled = true;
        closeAim.SetActive(false);
        FireAnimClose.Reset();
        if (HuntersScope)
            InitHuntTimeSlider(true);
        if (IsHuntersTurn)
            EventCenter.Dispatch(ConstKey.Event_Hunt_GuideAim);
    }

    private void OnFire()
    {
        InitHuntTimeSlider(false);
        if (Gun?.GunType != E_GunType.SniperHunt)
            return;
        Hud_Shot_Fire.Restart();
        if (IsHuntersTurn)
            EventCenter.Dispatch(ConstKey.Event_Hunt_GuideShoot);
    }

    private void PlayKick()
    {
        canvasGroup.IsEnabled = false;
        // Rifle and Hidden weapons replay their own content; for the others, class type 1 picks
        // the first sniper content and any other class the second. The hip crosshair is checked
        // apart from this, so its spread does not depend on the branch taken.
        if (Gun?.WeaponInfo.type is WeaponType.Rifle or WeaponType.Hidden)
        {
            if (aimFireContent.IsActive)
                RestartTweens(aimFireContent);
        }
        else if (sniperGunFireContent is { IsActive: true })
            RestartTweens(Gun?.WeaponInfo.classType == 1 ? sniperGunFireContent : sniperGunFireContent2);
        if (closeAim.IsActive)
            FireAnimClose.Diffuse();
    }

    private Tween FadeHoldRing(float alpha)
    {
        // A hold begun during the fade-out would otherwise leave two tweens pulling at the alpha,
        // one towards 0 and one towards 1.
        holdImage.KillTweens();
        return holdImage.TweenFade(alpha, RingFade).WithEase(Ease.Linear).Unscaled();
    }

    private void PlaceHitMarker(bool inScope)
    {
        // One marker serves both views, so it moves under the one in use, with aimContent standing
        // in when there is no sniper content. Its position is zeroed afterwards because the local
        // offset from the old parent is kept.
        hurtAIObj.Transform.SetParent(
            (inScope ? sniperGunFireContent ?? aimContent : closeAim).Transform,
            keepWorldPlacement: false
        );
        hurtAIObj.Rect().AnchoredPosition = Vector2.Zero;
    }

    private void ShowHitMarker(IHitObject? part, AIBase? ai, IAttackObject? attacker)
    {
        // Hits by other roles, or by anything but a bullet, leave the marker untouched.
        if (attacker is not Bullet { owner: Role shooter } || shooter != PlayerRole)
            return;
        hurtAIObj.SetActive(true);
        // Health of 0 or less counts as a kill even if the target is not yet flagged dead; a hit
        // without a target is white. Alpha goes to 0 before the tweens restart.
        foreach (var image in hurtAIObj.GetAllInChildren<Image>(includeInactive: true))
            image.Color = (ai is { isDead: true } or { hp: <= 0 } ? KillMarker : Color.White).WithAlpha(0);
        hurtAIObj.GetAllInChildren<TweenPlayer>(includeInactive: true).ForEach(tween => tween.Restart());
        // A new hit cancels the pending hide: with hits at 0 and 0.4 seconds the marker goes at
        // 0.9, not at 0.5.
        _markerTimer?.Dispose();
        _markerTimer = Schedule.After(0.5f, HideHitMarker);
    }

    private void HideHitMarker()
    {
        // The delayed call can come after the marker has been destroyed with its HUD.
        if (hurtAIObj.Exists())
            hurtAIObj.SetActive(false);
    }
}
