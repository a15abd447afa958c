/*
 * Fills in what is told about the chosen weapon: stat bars, badge, names, ability marks with their
 * tips, and the holiday countdown. SelectWeaponOnOpen calls the refresh methods, and
 * RefreshWeaponInfo ends in CheckHoliday, which restarts the countdown and refreshes the buy
 * buttons. CheckHoliday also answers the holiday start and end events, so a festival that begins
 * or ends while the window is open changes the offers too.
 */
using static FrameWork.Menus;

namespace FrameWork;

// What is said about the chosen weapon.
public sealed partial class BuyingWeaponsUI
{
    /// <summary>Hidden when the list is empty.</summary>
    public List<SceneObject> weaponDetails = [];
    public WeaponPro_Buying DamageProItem = null!,
        RangeProItem = null!,
        StabilityProItem = null!,
        SpeedProItem = null!,
        MaxArrowProItem = null!,
        ReloadProItem = null!;
    public WeaponPro_Buying? KnifeTimeProItem;
    public TextLabel WeaponTypeNameText = null!,
        weaponTypeText = null!,
        areaText = null!,
        ClockText = null!,
        LegendText = null!;
    public Image LegendImage = null!;
    public Sprite normalLegend = null!,
        Legend_bowLegned = null!;
    public Dictionary<HolidayType, Sprite> HolidayDir = [];
    public SceneObject thanksRight = null!;
    public TextFlash thanksGivingIntegral = null!;
    public SceneObject HawkeyeItem = null!,
        SilencerItem = null!,
        UAVItem = null!,
        HawkeyeItemTips = null!,
        SilencerItemTips = null!,
        UAVItemTips = null!;
    public UIBtnBase HawkeyeItemBtn = null!,
        SilencerItemBtn = null!,
        UAVItemBtn = null!;

    /// <summary>
    /// The clock that SetTime is attached to, kept so that StopCountdown can detach from that same
    /// one; null while no countdown runs.
    /// </summary>
    private Clock? _holidayEnd;

    public void RefreshDiamondText(long current, long value) => thanksGivingIntegral.SetValue(current, value);

    /// <summary>
    /// The name is not used and only fits the events' signature; the holiday is read from
    /// HolidayWeapons.Running.
    /// </summary>
    public void CheckHoliday(string name)
    {
        var weapon = Weapons.currShowWeapon;
        var holiday = HolidayWeapons.Running;
        // Detaches before attaching again. Otherwise repeated calls would stack handlers, and a
        // weapon without a holiday would keep the last one's countdown.
        StopCountdown();
        if (holiday != HolidayType.Null && weapon.holiday == holiday && !weapon.IsOwned)
        {
            _holidayEnd = Clock.Get(holiday + "end");
            _holidayEnd?.OnClockRunning += SetTime;
        }
        // Also hides the text when a holiday runs but no clock was found under its name.
        ClockText.Owner.SetActive(_holidayEnd is not null);

        thanksRight.SetActive(HolidayWeapons.IsForPoints(weapon));
        var points = Profile.ThanksgivingDayIntegral.count;
        thanksGivingIntegral.SetValue(points, points);
        RefreshBuyBtnInfo();
    }

    public void WeaponTipsClick() => ShowTip(null);

    public void OnHawkeyeItemBtn() => ShowTip(HawkeyeItemTips);

    public void OnSilencerItemBtn() => ShowTip(SilencerItemTips);

    public void OnUAVItemBtn() => ShowTip(UAVItemTips);

    /// <summary>
    /// Null hides all three tips. The closing button is up only while a tip is.
    /// </summary>
    private void ShowTip(SceneObject? shown)
    {
        foreach (var tip in (SceneObject[])[HawkeyeItemTips, SilencerItemTips, UAVItemTips])
            tip.SetActive(tip == shown);
        UICommpont.Instance.weaponTipsBtn.Owner.SetActive(shown is not null);
    }

    private void StopCountdown()
    {
        _holidayEnd?.OnClockRunning -= SetTime;
        _holidayEnd = null;
    }

    private void SetTime(double seconds) => ClockText.Text = Util.formatDateTimeDayToSec(seconds, true);

    private void RefreshWeaponInfo()
    {
        var weapon = Weapons.currShowWeapon;
        RefreshBadge(weapon);
        WeaponPro_Buying[] bars =
        [
            DamageProItem,
            RangeProItem,
            StabilityProItem,
            SpeedProItem,
            MaxArrowProItem,
            ReloadProItem,
        ];
        // Bars and stats are paired by position, so the array must keep the order of
        // ShownStat.All. Zip stops at the shorter side, and a bar without a partner would go
        // unset.
        foreach (var (bar, stat) in bars.Zip(ShownStat.All))
            bar.SetValue(stat.Now(weapon), stat.Upgraded(weapon), stat.Scale(weapon));
        CheckHoliday("");
    }

    private void RefreshBadge(WeaponInfo weapon)
    {
        // The holiday's picture comes first, then the one for legendary bows, then the normal one.
        LegendImage.Sprite =
            HolidayDir.GetValueOrDefault(weapon.holiday)
            ?? (weapon.Rarity == superScript.Legend_bow ? Legend_bowLegned : normalLegend);
        // Both an empty superscript and "0" mean no text. The badge is then hidden, unless the
        // weapon belongs to a holiday.
        LegendText.Text = weapon.superscript is "" or "0" ? "" : Text(weapon.superscript);
        LegendImage.Owner.SetActive(LegendText.Text != "" || weapon.holiday != HolidayType.Null);
    }

    private void RefreshWeaponName(WeaponInfo weapon) =>
        (WeaponTypeNameText.Text, weaponTypeText.Text, areaText.Text) = (
            weapon.Title,
            weapon.TypeTitle,
            weapon.ChapterTitle
        );

    private void RefreshMarkers(WeaponInfo weapon)
    {
        HawkeyeItem.SetActive(weapon.type is WeaponType.Crossbow or WeaponType.CompositeArch);
        SilencerItem.SetActive(weapon.type == WeaponType.CompositeArch && weapon.IsContainSilencer());
        UAVItem.SetActive(WeaponIds.LaunchesDroneFreely(weapon.weaponID));
    }
}
