/*
 * Draws the energy of the mode on show, as one of five gauges or, below one point, as a countdown.
 * FollowEnergy subscribes once; energy events and redraws both go through OnAllEnergyChanged,
 * which picks the gauge and icon and sets the add button. The frame update touches only the
 * countdown text.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The energy of the mode that is shown, or the time to its next point when none is left.
public sealed partial class TopMenu
{
    private static readonly Color ArenaColour = Color.FromBytes(141, 34, 34);
    private static readonly Color CoopColour = Color.FromBytes(177, 125, 67);
    private static readonly Color StoryTimerColour = Color.FromBytes(183, 69, 20);
    private static readonly Color StoryArrowColour = Color.FromBytes(151, 98, 236);

    public UIBtnBase btnAddEnergy = null!;
    public SceneObject tili = null!,
        timerPlate = null!,
        PowerEffect = null!,
        PowerEffect1 = null!;
    public EnergyGauge PowerContent = null!,
        PowerContent_PVP = null!,
        PowerContent_PVP_VIP = null!,
        PowerContent_GVE = null!,
        PowerContent_GVE_VIP = null!;
    public TextLabel TimerText = null!;
    public Image tiliSprite = null!;
    public Sprite pveIcon = null!,
        pvpIcon = null!,
        gveIcon = null!;

    private float tempTimer;

    /// <summary>
    /// Looked up on each use, because Mode can differ from one call to the next.
    /// </summary>
    private static EnergyValue Energy => Profile.EnergyOf(Mode)!;
    /// <summary>
    /// Only pve goes by the VIP subscription; pvp and gve share the PVP premium.
    /// </summary>
    private static bool HasPremium => Mode == energyType.pve ? Profile.IsVip : Profile.CheckHavePVPPremium();

    /// <summary>A premium player with full energy has nothing to be offered.</summary>
    public void CheckVIP() => btnAddEnergy.IsInteractable = !HasPremium || Energy.energyValue != Energy.MaxEnergy;

    private void FollowEnergy()
    {
        EventCenter.Register<int, int, energyType>(ConstKey.Event_OnEnergyChangedWithOffset, OnAllEnergyChanged);
        GamePlay.Instance.OnGameUpdate += OnEnergyTimerUpdate;
    }

    private void OnAllEnergyChanged(int energy, int change, energyType kind)
    {
        // Changes to a mode that is not on show are dropped; ShowMode reads the current value when
        // the bar next opens.
        if (kind != Mode)
            return;
        (tiliSprite.Sprite, var shown) = kind switch
        {
            energyType.pvp => (pvpIcon, HasPremium ? PowerContent_PVP_VIP : PowerContent_PVP),
            energyType.gve => (gveIcon, HasPremium ? PowerContent_GVE_VIP : PowerContent_GVE),
            _ => (pveIcon, PowerContent),
        };
        var isEmpty = energy < 1;
        // All five gauges are set, so the one left from an earlier mode or premium state is put
        // away.
        foreach (
            var gauge in (EnergyGauge[])
                [PowerContent, PowerContent_PVP, PowerContent_PVP_VIP, PowerContent_GVE, PowerContent_GVE_VIP]
        )
            gauge.Owner.SetActive(gauge == shown && !isEmpty);
        // Filled even while the countdown hides it. An energy of 5 after a change of 2 is passed
        // on as a count from 3 to 5.
        shown.Show(energy, change, Energy.MaxEnergy);
        timerPlate.SetActive(isEmpty);
        RefreshTimerText();
        // Redraws pass a change of 0 and spending a negative one, so neither plays the effects.
        if (kind == energyType.pve && change > 0)
        {
            Replay(PowerEffect);
            Replay(PowerEffect1);
        }
        CheckVIP();

        static void Replay(SceneObject effect)
        {
            // Switching off first makes an effect that is still active start again.
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }

    private void OnEnergyTimerUpdate()
    {
        // Unscaled time keeps the countdown moving while game time is stopped; the text is renewed
        // a little over once a second.
        tempTimer += Time.UnscaledDelta;
        if (tempTimer <= 1)
            return;
        tempTimer = 0;
        RefreshTimerText();
    }

    private void RefreshTimerText()
    {
        TimerText.Text = Util.formatDateTimeToDay(Energy.GetRemainSecondsToNext());
    }

    private static void OnBtnAddEnergyClicked()
    {
        // With full energy there is nothing to refill, so a player without premium is offered that
        // instead.
        if (Energy.energyValue >= Energy.MaxEnergy)
        {
            if (!HasPremium)
                Windows.PopupWin(Mode == energyType.pve ? WinName.PremiumPopUI : WinName.PVPIntroducePremiumPopUI);
        }
        else if (Mode == energyType.pve)
            Profile.PopPVEEnergyUI(EnergyUI.EnterType.Hud);
        else if (Mode == energyType.pvp)
            Profile.PopPVPEnergyUI(EnergyUI.EnterType.Hud);
        else
            Windows.PopupWin(WinName.EnergyUI);
    }
}
