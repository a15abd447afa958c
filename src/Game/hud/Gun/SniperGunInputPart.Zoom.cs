using static FrameWork.HudWorld;

namespace FrameWork;

// The zoom slider, and the bars that limit a hunter's time in the scope.
public sealed partial class SniperGunInputPart
{
    /// <summary>How far a drag of one pixel moves the slider.</summary>
    public const float ZoomPerPixel = 0.002f;

    private const string TickSound = "beijingtiaozheng";
    private const string BreathText = "hunt.breath";

    // What a bar holds when the scope comes up, before its breath runs down.
    private const float FullBreathBar = 0.25f;
    private const int TickVibration = 5;

    public Slider fovSlider = null!;
    public DragPos drag = null!;
    public TextLabel sliderFovValue = null!;
    public Transform zoomKeys = null!;
    public float timerInterval = 0.1f;
    public Image[] AimTimeSlider = [];
    public Color Yellow,
        Red;

    /// <summary>The hunter's own seconds left in the scope, counted down beside its bars: the time the shot has.</summary>
    public TextLabel? breathText;

    /// <summary>The plate that the seconds stand on, shown and hidden with them.</summary>
    public SceneObject? breathPlate;

    private readonly List<Tween> animSliders = [];
    private bool ignoreVibrate;
    private int lastPoint;
    private float breathSeconds;
    private int breathShown;
    private bool widenedForPause;
    private AudioPlayer? audioPlay;

    public bool isCanUseSlider { get; private set; } = true;

    // Whole magnifications, truncated; a hair under the whole one that a full slider gives still reads as it.
    public static int ShownMagnification(float uiZoom, float value) =>
        value > 0 ? Math.Max(2, (int)(uiZoom * value + 0.001f)) : 0;

    /// <summary>Moves the zoom to a level from 0 to 1, as a drag on the zoom would, if the zoom may be used now.</summary>
    public void ZoomTo(float value)
    {
        if (!isCanUseSlider)
            return;
        fovSlider.Value = value;
        OnFovSliderChange(fovSlider.Value);
    }

    public void OnFovSliderChange(float value)
    {
        if (Gun is not { } gun)
            return;
        gun.phoneObj?.SetActive(false);
        var magnification = ShownMagnification(gun.WeaponInfo.GetUiZoom(), value);
        ShowMagnification($"X{magnification}", magnification > 0);
        gun.ChangeAimFOV(value, 0.1f);
        EventCenter.Dispatch("Event_MagnificationChange", magnification);
        PlaceHitMarker(inScope: value > 0);
    }

    /// <summary>Shows a zoom that another hand drives, as the rival hunter's is, without zooming the gun again.</summary>
    public void ShowDrivenZoom(float value, float uiZoom, bool withText)
    {
        fovSlider.Value = value;
        if (!withText)
            return;
        var magnification = ShownMagnification(uiZoom, value);
        ShowMagnification($"X{magnification}", magnification > 0);
    }

    /// <summary>The scope has come down: the slider at nought, and no magnification shown beside it.</summary>
    public void ShowScopeDown()
    {
        fovSlider.Value = 0;
        ShowMagnification("X0", false);
    }

    public void Event_RestSniperGunSlider()
    {
        ShowScopeDown();
        closeAim.SetActive(true);
        aimContent.SetActive(false);
        PlaceHitMarker(inScope: false);
    }

    public void InitHuntTimeSlider(bool isOpenAim)
    {
        animSliders.ForEach(tween => tween.Kill());
        animSliders.Clear();
        breathPlate?.SetActive(isOpenAim && IsHuntersTurn);
        if (!isOpenAim)
            return;
        var seconds = breathSeconds = Battles.Rules.HuntersScopeSeconds;
        breathShown = -1;
        foreach (var bar in AimTimeSlider)
        {
            bar.Show();
            (bar.FillAmount, bar.Color) = (FullBreathBar, Yellow);
            animSliders.Add(bar.TweenFill(0, seconds).WithEase(Ease.Linear).Unscaled().OnComplete(OnAimTimeUp));
            animSliders.Add(bar.TweenColor(Red, 5).WithEase(Ease.Linear).Unscaled());
        }
    }

    /// <summary>Stops the scope's bars where they stand while the duel waits on a question, or lets them run on.</summary>
    public void HoldBreath(bool hold)
    {
        foreach (var tween in animSliders)
            if (hold)
                tween.Pause();
            else
                tween.Play();
    }

    // The magnified picture goes with the scope's ring, which is the HUD's: when the HUD goes for the pause, the view
    // widens at once, and the scope's view comes back in the frame that the ring does.
    protected override void Disabled()
    {
        if (
            Gun is not { } gun
            || !gun.role.ContainAnyBuff(BuffID.GunAim, BuffID.GunOpenAim)
            || Battles.GetCtrl<BattleTimerCtrl>() is not { isPause: true }
        )
            return;
        widenedForPause = true;
        gun.role.camera.FovForwardHunt(0, gun.fovRange.Y, realTime: true);
    }

    protected override void Enabled()
    {
        if (!widenedForPause)
            return;
        widenedForPause = false;
        if (Gun is { } gun && gun.role.ContainAnyBuff(BuffID.GunAim, BuffID.GunOpenAim))
            gun.role.camera.FovForwardHunt(0, gun.CameraRealFov, realTime: true);
    }

    // Without the scope nothing is magnified, and a reading of nought would say otherwise; a reload lowers the scope
    // until it is done, and the reading comes back with it.
    private void ShowMagnification(string text, bool isScoped)
    {
        sliderFovValue.Text = text;
        sliderFovValue.Owner.SetActive(isScoped && !Holds(BuffID.GunReload));
    }

    private void SetUpZoom()
    {
        drag.OnDragCallback = OnDrag;
        if (drag.Owner.Get<HudControl>() is { } control)
            control.LevelSetter = ZoomTo;
        fovSlider.ValueChanged += Tick;
        fovSlider.DisabledTint = HuntersScope ? Color.White : new Color(0.8f, 0.8f, 0.8f, 0.8f);
        fovSlider.Show();
        Event_RestSniperGunSlider();
    }

    // The scope is drawn for a canvas 1080 high, and the window may be resized at any time.
    protected override void LateUpdate()
    {
        var scale = RootCanvas.Instance.CurrentCanvas.Size.Y / Canvas.ReferenceSize.Y;
        aimContent.Transform.LocalScale = new(scale, scale, 1);
        ShowBreathLeft();
    }

    // The whole seconds that the bars have left, so that a hunter who takes the scope up knows the shot must come by
    // then: a press after it raises the scope again instead of firing. The turn's clock may end it sooner.
    private void ShowBreathLeft()
    {
        if (
            breathPlate is not { ActiveSelf: true }
            || breathText is not { } label
            || AimTimeSlider is not [var bar, ..]
        )
            return;
        var left = (int)
            MathF.Ceiling(MathF.Min(bar.FillAmount / FullBreathBar * breathSeconds, Battles.Rules.TurnSecondsLeft));
        if (left == breathShown)
            return;
        breathShown = left;
        label.Text = Menus.Text(BreathText, left);
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (!isCanUseSlider)
            return;
        fovSlider.Value += pointer.Delta.Y * ZoomPerPixel;
        OnFovSliderChange(fovSlider.Value);
    }

    private void OnAimTimeUp()
    {
        InitHuntTimeSlider(false);
        Gun?.CloseAim();
        Gun?.sliderFovValue = 0;
        ShowScopeDown();
        EventCenter.Dispatch("Event_HuntRobot_CloseAim");
    }

    private void Tick(float value)
    {
        var percent = (int)MathF.Round(value * 100);
        var step = percent / 5;
        if (percent == 0 || step == lastPoint)
            return;
        // Players are pooled: this one may have gone on to another sound.
        if (
            audioPlay.Exists()
            && audioPlay!.audioSource.Clip == Assets.Find<SoundClip>(AudioManager.Folder + TickSound)
        )
            audioPlay.Stop();
        audioPlay = AudioManager.Instance.PlayUi(TickSound);
        if (!PlayerSetting.playerSetting.m_OpenVibrate || ignoreVibrate)
            return;
        (ignoreVibrate, lastPoint) = (true, step);
        Schedule.After(timerInterval, () => ignoreVibrate = false, unscaled: true);
        SDKManager.GetInstance().MyCommonSDK.CretePredefinedC(TickVibration);
    }
}
