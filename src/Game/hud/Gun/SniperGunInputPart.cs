/*
 * Passes presses of the fire button on to the gun and keeps the scope's masks, hold ring and
 * reticle in step with the weapon in hand. OnChildStart wires the controls once, and Refresh can
 * then run again to pick up another player or weapon. OnPointDown and OnPointUp send shots through
 * the ruler's aim point, and OnGameUpdate casts a ray through the same point to light the sound
 * sources it meets. CanBeController, the drone handlers and the death handler all write
 * isCanUseSlider, which the zoom code checks before a drag or ZoomTo moves the slider.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The controls and the scope of every firearm.</summary>
public sealed partial class SniperGunInputPart : GunInputUIPartBase
{
    private const float HoldSeconds = 3;
    private const float SoundSearchRange = 1000;

    public SceneObject Firecontent = null!,
        aimContent = null!,
        fangMask = null!,
        yuanMask = null!;
    public SceneObject? sniperGunFireContent;
    public AimRuler aimRuler = null!;
    public Image holdYuanImage = null!,
        holdFangImage = null!,
        holdHuanImage = null!;
    public UIRect Shot_Cus = null!,
        BulletNumber_Cus = null!,
        Magnification_Cus = null!;

    private readonly List<RayHit> _hits = [];
    /// <summary>
    /// The sources lit by the last update and those found by the current one; OnGameUpdate swaps
    /// the two lists at its end.
    /// </summary>
    private List<VocalizationObject> lastList = [],
        culList = [];
    private Image holdImage = null!;
    private SceneObject? aimItem;
    private int currentAimId;
    /// <summary>
    /// The role whose death event is subscribed to, kept so that the handler comes off that same
    /// role after PlayerRole has changed.
    /// </summary>
    private Role? _role;

    private static bool IsStoryOver => OnMission && Story.battleEnd;
    private bool FiresOnRelease => Gun?.GunType == E_GunType.Ruzava;
    /// <summary>
    /// With no gun in hand this is true, since null matches neither type, while FiresOnRelease is
    /// then false.
    /// </summary>
    private bool FiresFromTheHip => Gun?.GunType is not (E_GunType.Ruzava or E_GunType.SniperHunt);

    public override void OnChildStart()
    {
        base.OnChildStart();
        Owner.SetActive(true);
        Firecontent.SetActive(true);
        SetUpZoom();
        aimRuler.Init();
        shotIntervalImage.FillAmount = 1;
        // Must come before Listen, which subscribes to _role: set afterwards, the role would go
        // unheard, and WatchRole would skip it as already watched.
        _role = PlayerRole;
        Listen(true);
        Shot_Cus.Show(!HuntersScope);
        BulletNumber_Cus.Show(!HuntersScope);
        Hud_fireBtn.Transform.Parent!.Owner.SetActive(HuntersScope);
        CreateAimItem();
        foreach (var ring in (Image[])[holdFangImage, holdHuanImage, holdYuanImage])
        {
            ring.Show(false);
            ring.Alpha = 0;
        }
        holdImage = holdYuanImage;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        WatchRole(PlayerRole);
        CatchUpWithBuffs();
        CreateAimItem();
        var weapon = Gun?.WeaponInfo.weaponID;
        fangMask.SetActive(weapon == ScopeStyle.Futuristic);
        // With no gun the id is null, so yuanMask shows and the ring below falls to holdYuanImage.
        yuanMask.SetActive(weapon != ScopeStyle.Futuristic);
        holdImage = weapon switch
        {
            ScopeStyle.Demon => holdHuanImage,
            ScopeStyle.Futuristic => holdFangImage,
            _ => holdYuanImage,
        };
        holdImage.Show();
        HudLayout.Apply(Shot_Cus, OwnLayout);
        HudLayout.Apply(BulletNumber_Cus, OwnLayout);
        HudLayout.Apply(Magnification_Cus, OwnLayout);
        HudLayout.MirrorInRightHalf(Magnification_Cus, [sliderFovValue.Transform, zoomKeys]);
    }

    /// <summary>The screen point that a shot goes through: the centre, moved by drop and wind.</summary>
    public Vector2 GetAimOffset() => aimRuler.AimPoint;

    public override void OnPointDown()
    {
        if (!fireBtn.IsInteractable || IsStoryOver || Battles.GetCtrl<BattleFireCtrl>() is { MutePlayerFire: true })
            return;
        if (FiresOnRelease)
        {
            // Only the hold starts here; OnPointUp fires the shot and takes the buff off, if the
            // buff has not run out by then.
            PlayerRole?.AddBuff(BuffID.GunHold, HoldSeconds);
            return;
        }
        Gun?.Fire(GetAimOffset());
        if (HuntersScope)
            ShowHuntingCount();
    }

    public override void OnPointUp()
    {
        if (IsStoryOver)
            return;
        if (!FiresOnRelease)
        {
            Gun?.StopFire();
            return;
        }
        // A press that ends because the scope closed, the game paused or the window lost focus is no shot.
        if (fireBtn.IsUsable && App.HasFocus)
            Gun?.Fire(GetAimOffset());
        // Outside the condition above, so a press that gave no shot still ends its hold.
        PlayerRole?.RemoveBuff(BuffID.GunHold);
    }

    /// <summary>
    /// UIBattleInput calls this when the battle ends and the controls are hidden, so that a gun set
    /// firing by a press stops without waiting for the release. A gun that fires on release has not
    /// fired for that press yet.
    /// </summary>
    public void CloseInputContainerUI()
    {
        if (!FiresOnRelease)
            Gun?.StopFire();
    }

    public void CanBeController(bool can)
    {
        isCanUseSlider = fireBtn.IsInteractable = can;
        reloadBtn?.IsInteractable = can;
        // Stays off for the hunter's scope even when can is true; its zoom moves by drag or
        // ZoomTo, which ask isCanUseSlider instead.
        fovSlider.IsInteractable = can && !HuntersScope;
        if (!HuntersScope)
            return;
        fovSlider.Handle?.Get<Image>()?.Color = Color.White.WithAlpha(can ? 1 : 0.1f);
        Hud_fireBtn.IsInteractable = can;
    }

    /// <summary>
    /// Called at the start and on each Refresh, but builds a reticle only when the weapon's id
    /// differs from the one last built for, so repeated calls cost nothing.
    /// </summary>
    public void CreateAimItem()
    {
        if (sniperGunFireContent == null || Gun?.WeaponInfo.weaponID is not { } weapon || weapon == currentAimId)
            return;
        aimItem?.Destroy();
        currentAimId = weapon;
        aimItem = Assets.Instantiate(ScopeStyle.ReticleOf(weapon), sniperGunFireContent.Transform);
        aimItem.Transform.SiblingIndex = 1;
    }

    // A HUD kept for the next battle lets this one's player and the things under its aim go.
    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        WatchRole(null);
        foreach (var source in lastList)
            if (source.Exists())
                source.CloseEffect();
        lastList.Clear();
        culList.Clear();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
        Follow(ref intervalTimer, null, ShowInterval);
        Follow(ref reloadTimer, null, ShowReload);
        // Kills the tweens of the scope's bars, whose completion would otherwise call OnAimTimeUp
        // after the HUD is gone.
        InitHuntTimeSlider(false);
    }

    private void Listen(bool on)
    {
        HudEvents.Set(on, ConstKey.Event_UAVFly, OnDroneOut);
        HudEvents.Set(on, ConstKey.Event_UAVFlyEnd, OnDroneBack);
        HudEvents.Set<IHitObject?, AIBase?, IAttackObject?>(on, ConstKey.Event_AiBeHurt, ShowHitMarker);
        HudEvents.Set(on, ConstKey.Event_RestSniperGunSlider, Event_RestSniperGunSlider);
        HudEvents.Set<bool>(on, ConstKey.Event_Hunt_CanUseSlider, CanBeController);
        // Taken off first whether on is true or false, so a second Listen(true) leaves one handler
        // and not two.
        _role?.OnIsDeadChanged -= OnIsDeadChanged;
        GamePlay.Instance?.OnGameUpdate -= OnGameUpdate;
        if (!on)
            return;
        _role?.OnIsDeadChanged += OnIsDeadChanged;
        GamePlay.Instance?.OnGameUpdate += OnGameUpdate;
    }

    // The HUD hears the death of the player of the battle it shows.
    private void WatchRole(Role? role)
    {
        if (role == _role)
            return;
        _role?.OnIsDeadChanged -= OnIsDeadChanged;
        _role = role;
        _role?.OnIsDeadChanged += OnIsDeadChanged;
    }

    /// <summary>
    /// The assignment yields the value that SetActive receives, so hiding the controls and locking
    /// the zoom go together.
    /// </summary>
    private void OnDroneOut() => Firecontent.SetActive(isCanUseSlider = false);

    private void OnDroneBack() => Firecontent.SetActive(isCanUseSlider = true);

    /// <summary>
    /// Runs for a death and for a return to life: the scope comes down both times, and the slider
    /// and buttons follow the flag.
    /// </summary>
    private void OnIsDeadChanged(bool dead)
    {
        Event_RestSniperGunSlider();
        fovSlider.Show(!dead);
        isCanUseSlider = fireBtn.IsInteractable = !dead;
        reloadBtn?.Show(!dead && CanReload);
    }

    // Shows how far the noise of whatever lies under the aim point would carry.
    private void OnGameUpdate()
    {
        if (PlayerRole is not { isDead: false } || Battles.CurrentController is not { IsResult: false })
            return;
        // Without the aim buff this list stays empty, so the loop after the ray closes whatever
        // was lit before.
        culList.Clear();
        if (Holds(BuffID.GunAim))
            foreach (
                var hit in PhysicsQuery.RaycastAll(
                    Eye!.ScreenPointToRay(GetAimOffset()),
                    SoundSearchRange,
                    LayerMask.Of(Layers.Default),
                    into: _hits
                )
            )
            {
                if (hit.Collider.Get<VocalizationObject>() is not { } source)
                    continue;
                source.ShowEffect();
                culList.Add(source);
            }
        // If A and B were lit and the ray now meets B and C, only A is closed here, and the swap
        // makes B and C the list to compare with next time.
        foreach (var source in lastList)
            if (source.Exists() && !culList.Contains(source))
                source.CloseEffect();
        (lastList, culList) = (culList, lastList);
    }
}
