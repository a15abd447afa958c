/*
 * Names the holidays for two lookups: TypeOf parses the names, ActivityOf uses the numbers.
 */
namespace FrameWork;

/// <summary>The holiday events.</summary>
public enum HolidayType
{
    Null = 0,
    Halloween = 1,
    Christmas = 2,
    Halloween_2020 = 3,
    ThanksgivingDay_2021 = 4,
    Christmas_2021 = 5,
    Halloween_2022 = 6,
    ThanksgivingDay_2022 = 7,
    Christmas_2022 = 8,
}
