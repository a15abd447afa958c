namespace FrameWork;

/// <summary>The three looks a holiday window takes, after the current holiday.</summary>
public enum HolidayGroup
{
    Halloween,
    Christmas,
    Thanksgiving,
}

/// <summary>Which look the current holiday takes, and the holiday points its tasks pay.</summary>
public static class HolidayGroups
{
    public static HolidayGroup Current => Of(CurrentHoliday);

    /// <summary>The first running holiday, or <see cref="HolidayType.Null"/> outside them.</summary>
    public static HolidayType CurrentHoliday =>
        HolidaySystem.Instance is { isHoliday: true, runingDay: [var first, ..] } ? first : HolidayType.Null;

    public static HolidayGroup Of(HolidayType type) =>
        type switch
        {
            HolidayType.ThanksgivingDay_2021 or HolidayType.ThanksgivingDay_2022 => HolidayGroup.Thanksgiving,
            HolidayType.Christmas_2021 or HolidayType.Christmas_2022 => HolidayGroup.Christmas,
            _ => HolidayGroup.Halloween,
        };

    /// <summary>The one name that the holiday's pop-up, hub and badges give it.</summary>
    public static string NameKey(HolidayGroup group) =>
        group switch
        {
            HolidayGroup.Christmas => "holiday.winter.title",
            HolidayGroup.Thanksgiving => "holiday.harvest.title",
            _ => "holiday.hallow.title",
        };

    /// <summary>The holiday's picture, which its pop-up and its badges show.</summary>
    public static string PictureOf(HolidayGroup group) =>
        group switch
        {
            HolidayGroup.Christmas => "UI/Holiday/Entry-Winter",
            HolidayGroup.Thanksgiving => "UI/Holiday/Entry-Harvest",
            _ => "UI/Holiday/Entry-Halloween",
        };

    public static bool IsChristmasHub(HolidayType type) =>
        type is HolidayType.Christmas_2021 or HolidayType.Christmas_2022;
}
