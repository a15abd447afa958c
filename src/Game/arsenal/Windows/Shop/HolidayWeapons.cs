namespace FrameWork;

/// <summary>What the arsenal needs to know of holidays, each of which has a member for every year.</summary>
internal static class HolidayWeapons
{
    /// <summary>The first of the running holidays.</summary>
    public static HolidayType Running =>
        HolidaySystem.Instance is { isHoliday: true, runingDay: [var first, ..] } ? first : HolidayType.Null;

    extension(HolidayType holiday)
    {
        public bool IsHalloween =>
            holiday is HolidayType.Halloween or HolidayType.Halloween_2020 or HolidayType.Halloween_2022;
        public bool IsChristmas =>
            holiday is HolidayType.Christmas or HolidayType.Christmas_2021 or HolidayType.Christmas_2022;
        public bool IsThanksgiving => holiday is HolidayType.ThanksgivingDay_2021 or HolidayType.ThanksgivingDay_2022;

        public string NameKey =>
            holiday.IsHalloween ? "promname42"
            : holiday.IsChristmas ? "Christmas"
            : holiday.IsThanksgiving ? "ThanksgivingDay_2021"
            : holiday.ToString();
    }

    public static bool IsForPoints(WeaponInfo weapon) =>
        Running.IsThanksgiving && weapon is { isSpecialWeapon: true, score: >= 1 };

    public static bool IsInChristmasShop(WeaponInfo weapon) =>
        (weapon.holiday, Running)
            is
                (HolidayType.Christmas or HolidayType.Christmas_2021, HolidayType.Christmas_2021)
                or
                (HolidayType.Christmas_2022, HolidayType.Christmas_2022);

    /// <summary>The running holiday that sells a weapon: its own, or the latest Halloween for the earlier ones'.</summary>
    public static HolidayType SellerOf(WeaponInfo weapon) =>
        HolidaySystem.Instance.isHoliday
            ? HolidaySystem.Instance.runingDay.Find(day =>
                day == weapon.holiday || (day == HolidayType.Halloween_2022 && weapon.holiday.IsHalloween)
            )
            : HolidayType.Null;
}
