/*
 * RefreshEagle is the centre: it takes the current cool-down clock, subscribes to it while it
 * runs, and sets the ring, the timer and the button. The clock then drives the countdown text and
 * calls RefreshEagle again when it ends. A click spends the permission for the drone and hides the
 * button.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

// The drone's button, its cool-down and its count of uses.
public sealed partial class UIHud
{
    public UIBtnBase eagleEyeButton = null!;
    public TextLabel eagleEyeNum = null!,
        eagleTimerText = null!;
    public Image EagleEyeProgressImage = null!;

    private Clock? eagleEyeClock;
    private int _shownEagleSeconds = -1;

    public void RefreshEagle()
    {
        var mayUse = Battles.GetCtrl<BattlePlayerCtrl>() is { canUseEagleSkill: true };
        // Must come before the field is replaced, or the handlers would stay on the old clock and
        // repeated refreshes would stack them.
        ForgetEagleClock();
        eagleEyeClock = Clock.Get(SkillName.EagleEye);
        // A missing clock gives null here, which is not false, so it counts as not cooling.
        var isCooling =
            mayUse
            && eagleEyeClock?.IsTimeOut() == false
            && Weapons.currentWeapon.weaponID is not (ScopeStyle.Futuristic or ScopeStyle.Demon);
        if (isCooling)
        {
            eagleEyeClock!.OnClockEnd += RefreshEagle;
            eagleEyeClock.OnClockRunning += ShowEagleCountdown;
        }
        EagleEyeProgressImage.FillAmount = isCooling ? 1 : 0;
        eagleTimerText.Show(isCooling);
        ShowEagleUses();
        eagleEyeButton.Show(mayUse && Rules.OffersEagleEye);
    }

    public void OnClickEagleEyeButton()
    {
        if (!Player.player.skill.UseSkill(SkillName.EagleEye))
            return;
        Battles.GetCtrl<BattlePlayerCtrl>()?.canUseEagleSkill = false;
        eagleEyeButton.Show(false);
        ShowEagleUses();
        EconomyAnalytics.Send("drone_use");
    }

    private void ForgetEagleClock()
    {
        eagleEyeClock?.OnClockEnd -= RefreshEagle;
        eagleEyeClock?.OnClockRunning -= ShowEagleCountdown;
    }

    private void ShowEagleCountdown(double seconds)
    {
        // Drops the fraction, so 125.7 becomes 125 and reads 02:05; the text is built once per
        // whole second.
        var whole = (int)seconds;
        if (whole != _shownEagleSeconds)
            eagleTimerText.Text = $"{whole / 60:00}:{whole % 60:00}";
        _shownEagleSeconds = whole;
    }

    private void ShowEagleUses()
    {
        // Without the talent, or without the offer, the count is 0 and its whole parent is hidden.
        var uses = Player.player.talent.CheckTalent(TalentName.MasterOfHawk)
            ? ResultOffers.EagleEyeSkill?.GetEagleEyeNum() ?? 0
            : 0;
        eagleEyeNum.Transform.Parent!.Owner.SetActive(uses > 0);
        eagleEyeNum.Text = uses.ToString();
    }
}
