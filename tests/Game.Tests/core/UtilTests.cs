/*
 * Checks the conversions, number and time formats, list helpers and byte copies that the game
 * takes from Util, TimeUtil and Tools. Most tests call a helper directly and compare its result
 * with a literal, so the literals are the contract: change a helper's rounding, spacing or
 * fallback and a row here fails. Tests whose helpers lean on the running game, such as its
 * language, log or rewards, go through Scenario first.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Core;

public sealed class UtilTests
{
    [Fact]
    public void Parsers_forgive_bad_numbers_but_not_missing_parts()
    {
        // Spaces around a number are ignored, but a thousands comma, a fraction or null gives 0
        // instead of an exception.
        Assert.Equal([42, 0, 0, 0], new object?[] { " 42 ", "4,200", 1.5f, null }.Select(Util.ToInt));
        // A number other than 0 is true and the word is matched in any case, yet the text "1" is
        // false.
        Assert.Equal([true, true, false], new object[] { 2, "TRUE", "1" }.Select(Util.ToBool));
        // A name is matched in any case, a number is taken as the member's value, and an empty
        // text gives the default member.
        Assert.Equal(
            [LoginType.apple, LoginType.facebook, default],
            new object[] { "APPLE", 3, "" }.Select(Util.ToEnum<LoginType>)
        );
        // Unlike ToInt, the vector parser accepts a thousands comma. The empty second part and the
        // absent fourth both become 0.
        Assert.Equal(new Vector4(1000.5f, 0, 3, 0), Util.ToVector("1,000.5_x_3"));
        // The first separator splits the rows and the second the numbers within one; the rotation
        // is the second row, 4_5_6.
        Assert.Equal(new Vector3(4, 5, 6), Util.ToRotation(Util.ToMatrix4x4("1_2_3#4_5_6", '#', '_')));
        Assert.Equal(Quaternion.Identity, Util.ToQuaternion(null));
        // A colour needs more than three parts, and here a missing one is an error, not a 0.
        Assert.Throws<FormatException>(() => Util.ToColor("1_1_1"));

        var time = new DateTime(2031, 3, 4, 17, 6, 7);
        Assert.Equal("3/4/2031 5:06:07 PM", time.ToString(Util.Culture));
        Assert.Equal([time, time], new object[] { time, "2031-03-04 17:06:07" }.Select(Util.ToDateTime));
    }

    /// <summary>
    /// Digits are cut, not rounded: 999999999999 becomes 999999M and not 1000000M. Six digits still
    /// show whole, and so does the negative amount.
    /// </summary>
    [Theory]
    [InlineData(999_999, "999999")]
    [InlineData(-1_234_567, "-1234567")]
    [InlineData(1_234_567, "1234K")]
    [InlineData(999_999_999_999, "999999M")]
    [InlineData(1_000_000_000_000, "1000B")]
    [InlineData(long.MaxValue, "922337T")]
    public void Amounts_are_shortened_without_rounding(long amount, string text) =>
        Assert.Equal(text, Util.SpiteDot(amount));

    // Each float product falls on the wrong side of the exact one.
    [Theory]
    [InlineData(768000, 1.3f, 1.0, 998400, 998400)]
    [InlineData(100, 2.1f, 1.0, 210, 210)]
    [InlineData(95, 0.3f, 1.0, 28, 28)] // 28.5 exactly, whose even neighbour is 28
    [InlineData(190, 0.65f, 1.0, 123, 124)] // 123.5
    [InlineData(6000, 1.3f, 1.5, 11700, 7800)] // the percent multiplies the raised amount
    [InlineData(long.MaxValue, 2f, 1.0, long.MaxValue, long.MaxValue)]
    [InlineData(7, float.NaN, 1.0, 0, 0)]
    public void Amounts_times_a_factor_keep_an_exact_product(
        long amount,
        float factor,
        double percent,
        long truncated,
        long rounded
    )
    {
        // Times drops the fraction, so 123.5 gives 123. A product beyond the range of long stops
        // at long.MaxValue, and NaN gives 0.
        Assert.Equal(truncated, Util.Times(amount, factor, percent));
        // TimesRounded takes no percent, hence 7800 where Times gives 11700. Ties go to the even
        // neighbour: 28.5 to 28, but 123.5 to 124.
        Assert.Equal(rounded, Util.TimesRounded(amount, factor));
    }

    // The product fits a long, though the amount times the factor alone would not fit the decimals it is worked in.
    [Fact]
    public void An_amount_times_a_huge_factor_and_a_tiny_percent_is_had_without_overflow() =>
        Assert.InRange(
            Util.Times(9_000_000_000_000_000_000, 1e10f, 1e-10),
            8_999_990_000_000_000_000,
            9_000_010_000_000_000_000
        );

    /// <summary>
    /// The pieces of each text stand in the order of the calls below, trailing spaces included.
    /// 90061 seconds is one day, one hour, one minute and one second, which some formats show as 25
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(0, "0|||0|0|0|00: 00: 00|00:00:00")]
    [InlineData(59.9, "00m 59s|00h 01m |00h 01m |01m |00m 59s|00m 59s|00: 00: 59|00:00:59")]
    [InlineData(300, "05m 00s|00h 05m |00h 05m |5m |05m 00s|05m 00s|00: 05: 00|00:05:00")]
    [InlineData(3600, "01h 00m |01h 01m |01h 00m |01h |01h 00m 00s|01h 00m |01: 00: 00|01:00:00")]
    [InlineData(90061, "25h 01m |25h 01m |1d 01h |1d |1d 01h 01m 01s|1d 01h |1: 01: |25:01:01")]
    public void Durations_read_in_every_format(double seconds, string expected) =>
        Scenario.RunBare(_ =>
        {
            // The unit letters expected here are the English ones, so the language is set before
            // anything is formatted.
            LanguageController.Instance.ChangeLanguage("English");
            Assert.Equal(
                expected.Split('|'),
                (string[])
                    [
                        Util.formatDateTime(seconds),
                        Util.formatDateTimeWithoutSecAndDay(seconds),
                        Util.formatDateTimeWithOutSecond(seconds),
                        Util.formatDateTimeOne(seconds),
                        Util.formatDateTimeToDay(seconds),
                        Util.formatDateTimeDayToSec(seconds),
                        Util.formatDateTimeHMS(seconds),
                        TimeUtil.GetRefreshTime(seconds),
                    ]
            );
        });

    /// <summary>
    /// The emoji takes two chars, and a cut between them would leave half a surrogate pair, so it
    /// is dropped whole.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", "abc")]
    [InlineData("abc", "abc")]
    [InlineData("a😀b", "a")]
    public void Names_are_cut_between_characters(string name, string cut) =>
        Assert.Equal(cut, Util.CutStringByte(name, 4));

    [Fact]
    public void Lists_are_stepped_rotated_compared_and_picked_from() =>
        Scenario.RunBare(_ =>
        {
            string[] abc = ["a", "b", "c"];
            // The flag says whether to wrap: past "c" comes "a" with it and "c" again without it,
            // and likewise backwards from "a".
            Assert.Equal(
                "acca",
                Util.GetNext(abc, "c", true)
                    + Util.GetNext(abc, "c", false)
                    + Util.GetPrevious(abc, "a", true)
                    + Util.GetPrevious(abc, "a", false)
            );
            // A positive step moves items towards the end, with the last coming round to the
            // front; 3 is a full turn.
            Assert.Equal(
                "cab bca abc",
                string.Join(' ', new[] { 1, -1, 3 }.Select(by => string.Concat(FrameWork.Tools.OffectArray(abc, by))))
            );
            // The three lists are what only the second has, what both have and what only the first
            // has.
            Assert.Equivalent(
                (new List<string> { "d" }, new List<string> { "b" }, new List<string> { "a", "c" }),
                FrameWork.Tools.CompareList(abc, ["b", "d"]),
                strict: true
            );
            // With even odds, 60 draws miss one of three items less than once in a billion runs.
            Assert.Equal(abc, Enumerable.Range(0, 60).Select(_ => Util.Random(abc)).Distinct().Order());
            Assert.Equal(abc[..2], Enumerable.Range(0, 60).Select(_ => Util.Random(abc.ToList())).Distinct().Order());
            // Keys ignore case, so A and a are one key, whose values are joined by a comma in
            // their order.
            Assert.Equal("1,2", Util.GetQueryString("?A=1&a=2")["A"]);
        });

    [Fact]
    public void Copies_are_separate_and_bytes_cannot_choose_their_type()
    {
        var row = new ChestData
        {
            ID = 7,
            name = "Oak",
            red = 1,
        };
        // The copy takes the name but leaves ID at 0, so it does not pass for the stored row.
        Assert.Equivalent(new { ID = 0, name = "Oak" }, Util.DeepCopyByReflection(row));
        // The two extra zero bytes show that whatever follows the object in a buffer is ignored.
        Assert.Equivalent(row, Util.ToObject<ChestData>([.. Util.ToBuffer(row), 0, 0]));
        Assert.Throws<InvalidCastException>(() => Util.ToObject<object>(Util.ToBuffer(row)));
    }

    [Theory]
    [InlineData("lots")]
    [InlineData("1203_x")]
    [InlineData("")]
    public void An_unreadable_reward_grants_nothing(string text) =>
        Scenario.Run(game =>
        {
            // Passed by reference, so its staying null shows that the call hooked up nothing to
            // display.
            Action? show = null;
            Util.GetReward((int)CheakPassRewardType.seal, text, false, ref show, false);
            Assert.Null(show);
            Assert.Contains(game.Logged, entry => entry.Message.Contains("was not granted"));
        });
}
