using FrameWork;

namespace Windage.Game.Tests.Arsenal.Windows;

/// <summary>How the upgrade windows and the gift packs write a time, in the language's own units.</summary>
public sealed class UpgradeTimeTests
{
    // A part's next level is priced in minutes, and is written in minutes however long it takes.
    [Theory]
    [InlineData("English", 45.25f, "45m 15s")]
    [InlineData("English", 90.5f, "90m 30s")]
    [InlineData("English", 0.5f, "00m 30s")]
    [InlineData("English", 600f, "600m 00s")]
    [InlineData("Russian", 0.1f, "00м 06с")]
    [InlineData("Chinese", 45.25f, "45分15秒")]
    public void A_parts_upgrade_time_is_its_minutes_and_seconds(string language, float minutes, string text) =>
        Scenario.RunBare(_ =>
        {
            LanguageController.Instance.ChangeLanguage(language);
            Assert.Equal(text, WeaponLabels.UpgradeTime(minutes));
        });

    // An hour exactly is still minutes and seconds; above it the hours come first, the part's button padding every
    // figure and the panel writing them as they are.
    [Theory]
    [InlineData("English", 3725, false, "1h 2m 5s")]
    [InlineData("English", 3725, true, "01h 02m 05s")]
    [InlineData("English", 3600, true, "60m 00s")]
    [InlineData("English", 59.9, false, "00m 59s")]
    [InlineData("English", -4, false, "00m 00s")]
    [InlineData("Turkish", 7384, false, "2sa 3dk 4sn")]
    public void What_is_left_of_a_parts_timer_is_written_by_its_length(
        string language,
        double seconds,
        bool twoDigits,
        string text
    ) =>
        Scenario.RunBare(_ =>
        {
            LanguageController.Instance.ChangeLanguage(language);
            Assert.Equal(text, WeaponLabels.TimeLeft(seconds, twoDigits));
        });

    // Days and hours with nothing between them, also under a day.
    [Theory]
    [InlineData(29 * 3600 + 59, "1d5h")]
    [InlineData(5 * 3600 + 1800, "0d5h")]
    [InlineData(59, "0d0h")]
    public void A_bought_gift_packs_countdown_is_its_days_and_hours(long seconds, string text) =>
        Scenario.RunBare(_ =>
        {
            LanguageController.Instance.ChangeLanguage("English");
            Assert.Equal(text, GiftGoodsItem.Countdown(TimeSpan.FromSeconds(seconds)));
        });
}
