/*
 * Tests the daily sign-in through its window and SignMgr: the automatic claim, the countdown, the
 * calendar of each month, and what happens when the game is killed or its clock is moved. Most
 * tests read the balance, open the window, claim, and compare the gain with today's reward. The
 * claim is either left to the window, which makes it within 0.6 seconds, or called directly
 * through OnGetReward. Sign and Profile look up the current singletons, so the same assertions
 * work inside a restarted game.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Events;

public sealed class SignInTests
{
    private static SignMgr Sign => SignMgr.Instance;
    private static Player Profile => Player.player;

    private static long Wealth() => Profile.gold.ownCount + Profile.diamond.ownCount;

    /// <summary>
    /// Starts the game at ten in the morning UTC, well away from midnight, so the short waits in a
    /// test cannot change the date.
    /// </summary>
    private static DriverOptions On(int year, int month, int day) =>
        new() { StartTime = new DateTimeOffset(year, month, day, 10, 0, 0, TimeSpan.Zero) };

    [Fact]
    public void The_window_claims_the_day_by_itself_once_and_cannot_be_closed_before() =>
        Scenario.Run(game =>
        {
            // Read before the window opens, because the window claims without being asked.
            var before = Wealth();
            game.Open(WinName.SignInPopUI);
            game.WaitFor(WinName.SignInPopUI);
            // The back button is pressed before the claim has been made, and the window must still
            // be open two steps later.
            UIController.Instance.View<SignInPopUI>(WinName.SignInPopUI)!.OnPhysicalBack();
            game.Step(2);
            Assert.True(game.IsOpen(WinName.SignInPopUI));

            game.StepSeconds(0.6f);
            Assert.True(Sign.isSignToday);
            var paid = Wealth() - before;
            Assert.Equal(Sign.GetTodayReward()!.rewardnum, paid);

            RewardTipController.ClearAllReward();
            UIController.Instance.CloseWin(WinName.SignInPopUI);
            game.WaitForClosed(WinName.SignInPopUI);
            game.Open(WinName.SignInPopUI);
            game.WaitFor(WinName.SignInPopUI);
            // Longer than the 0.6 seconds that the first claim needed, so a second automatic claim
            // would have shown in the balance.
            game.StepSeconds(1);
            Assert.Equal(paid, Wealth() - before);
        });

    // Half past midnight in New York on either night of daylight saving: the sign-in counts down to the next local
    // midnight in real time, 22 h 30 min on the day of 23 hours and 24 h 30 min on the day of 25, and so does a week
    // card that ends at that midnight.
    [Theory]
    [InlineData("2027-03-14 05:30", "2027-03-15 04:00")]
    [InlineData("2027-11-07 04:30", "2027-11-08 05:00")]
    public void The_sign_in_counts_down_to_the_next_local_midnight_over_a_night_of_daylight_saving(
        string halfPastMidnight,
        string midnight
    ) =>
        Scenario.Run(
            game =>
            {
                // Parsing leaves the kind unspecified; the text is in UTC, and the conversion to
                // the player's zone has to know that.
                var end = DateTime.SpecifyKind(DateTime.Parse(midnight, Util.Culture), DateTimeKind.Utc);
                // The card's end is stored as local time, so both labels should count down to the
                // same instant.
                Player.player.weekMonthEndTime = Countdown.Local(end, Time.LocalZone);
                game.Open(WinName.SignInPopUI);
                var window = game.WaitFor<SignInPopUI>();
                game.Step();

                // Taken after the step and not from the start time, since waiting for the window
                // uses up some of the game's time.
                var left = end - Time.UtcNow;
                Assert.Equal(Util.formatDateTime(left.TotalSeconds), window.signTime.Text);
                Assert.Equal(Util.formatDateTimeOne(left.TotalSeconds, true), window.weekMonthLastTime.Text);
            },
            new()
            {
                StartTime = new DateTimeOffset(DateTime.Parse(halfPastMidnight, Util.Culture), TimeSpan.Zero),
                TimeZone = Zones.NewYork,
            }
        );

    /// <summary>
    /// The number is how many commits the claim gets through before the rest are refused: none, the
    /// first, or three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_kill_in_the_claim_leaves_the_day_paid_and_signed_or_neither(int commits) =>
        Scenario.Run(game =>
        {
            var before = Wealth();
            game.Open(WinName.SignInPopUI);
            var window = game.WaitFor<SignInPopUI>();
            // Set only once the window is open, so that the commits of opening it are not counted
            // against the claim.
            DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(commits);
            try
            {
                window.OnGetReward();
            }
            catch (Exception)
            {
                // The game died in the middle of the claim.
            }
            game.TakeExceptions();
            game.Restart(again =>
            {
                var paid = Wealth() - before;
                // Both sides come from the restarted game: a signed day must have paid the full
                // reward and an unsigned one nothing.
                Assert.Equal(Sign.isSignToday ? Sign.GetTodayReward()!.rewardnum : 0, paid);
            });
        });

    [Theory]
    [InlineData("Germany")]
    [InlineData("French")]
    [InlineData("English")]
    public void A_reward_of_a_thousand_reads_in_plain_digits_as_every_other_amount(string language) =>
        Scenario.Run(
            game =>
            {
                // These languages would group the number differently, as 1.050, 1 050 or 1,050.
                // The change comes before the window opens, so its texts are written under the new
                // language.
                LanguageController.Instance.ChangeLanguage(language);
                game.Open(WinName.SignInPopUI);
                var window = game.WaitFor<SignInPopUI>();
                game.StepSeconds(0.6f);

                Assert.Equal("1050", window.rewardNum.Text);
                // The calendar's own cell for the day must show the amount in the same way as the
                // large label.
                Assert.Contains("1050", window.GetAllInChildren<SignInGoods>().Select(cell => cell.rewardCount.Text));
            },
            On(2026, 12, 22)
        );

    [Fact]
    public void A_new_month_forgets_the_last_ones_days_and_takes_the_other_calendar() =>
        Scenario.Run(
            game =>
            {
                // The state tells the calendars apart: December's items all carry 2, and January's
                // below all carry 1.
                Assert.All(Sign.GetItems(), item => Assert.Equal(2, item.state));
                // Records the fifth directly, without the window, so there is a day for the new
                // month to forget.
                Sign.SaveSignTime(false);
                Assert.Equal([5], Sign.GetSignDays());
                // 28 days after 5 December is 2 January, so the next month is reached by a restart
                // and not by a running game.
                game.Restart(
                    again =>
                    {
                        again.StepSeconds(2);
                        Assert.Empty(Sign.GetSignDays());
                        Assert.False(Sign.isSignToday);
                        Assert.All(Sign.GetItems(), item => Assert.Equal(1, item.state));
                        Assert.Equal(31, Sign.GetItems().Count);
                    },
                    TimeSpan.FromDays(28)
                );
            },
            On(2026, 12, 5)
        );

    [Fact]
    public void A_game_left_running_into_the_next_month_signs_the_same_day_of_it_again() =>
        Scenario.Run(
            game =>
            {
                game.Open(WinName.SignInPopUI);
                var window = game.WaitFor<SignInPopUI>();
                game.StepSeconds(0.6f);
                Assert.True(Sign.isSignToday);
                UIController.Instance.CloseWin(WinName.SignInPopUI);
                game.WaitForClosed(WinName.SignInPopUI);
                RewardTipController.ClearAllReward();

                // 31 days after 5 December is 5 January. The day's number is the same, so a
                // comparison by day alone would take the new date as signed already.
                game.AdvanceClock(TimeSpan.FromDays(31));
                Assert.Equal(5, TimeUtil.GetServerTimeNow().Day);
                Assert.False(Sign.isSignToday);
                Assert.Empty(Sign.GetSignDays());
                var before = Wealth();
                // The window was closed above, but its object is still at hand; it is refreshed
                // and claimed by hand to bring it to the new date.
                window.Refresh([]);
                window.OnGetReward();
                Assert.True(Sign.isSignToday);
                Assert.Equal(Sign.GetTodayReward()!.rewardnum, Wealth() - before);
                Assert.Equal([5], Sign.GetSignDays());
                // The list of days would read 5 in either month, so the stored times must also
                // hold a single entry, without December's.
                Assert.Single(Sign.GetSignDaysTime()!);
            },
            On(2026, 12, 5)
        );

    // The clock goes over a month's end and back, as a player's may.
    [Theory]
    [InlineData("03-03 03-04 04-01 03-03 03-04 04-01", 3)]
    [InlineData("03-31 03-30 04-01 03-31 04-02", 3)]
    [InlineData("12-31 01-01 12-31 01-02", 3)]
    public void A_date_once_signed_is_never_paid_again_whichever_way_the_clock_goes(string dates, int paidDays) =>
        Scenario.Run(
            game =>
            {
                game.Open(WinName.SignInPopUI);
                var window = game.WaitFor<SignInPopUI>();
                var first = TimeUtil.GetServerTimeNow();
                var before = Wealth();
                long paid = 0;
                HashSet<DateTime> signed = [];
                foreach (var date in dates.Split(' '))
                {
                    var (month, day) = (int.Parse(date[..2]), int.Parse(date[3..]));
                    // A month before the starting one belongs to the next year: from 12-31 in
                    // 2027, 01-01 becomes 1 January 2028.
                    var to = new DateTime(month >= first.Month ? first.Year : first.Year + 1, month, day, 10, 0, 0);
                    // The shift is the distance from the game's present time, and is negative when
                    // the next date lies in the past.
                    game.Clock.ShiftCalendar(to - TimeUtil.GetServerTimeNow());
                    game.Step();
                    window.Refresh([]);
                    // Read after the clock has moved, as the reward belongs to the date, and
                    // before the claim that should pay it.
                    var reward = Sign.GetTodayReward()!.rewardnum;
                    var wealth = Wealth();
                    window.OnGetReward();
                    if (Wealth() > wealth)
                    {
                        // Add gives false for a date already in the set, so a second payment for
                        // it fails right here with the date in the message.
                        Assert.True(signed.Add(to.Date), $"{date} was paid again.");
                        paid += reward;
                    }
                    // Holds whether or not this date paid: one that is refused a reward must not
                    // stay open for claiming.
                    Assert.True(Sign.isSignToday);
                    RewardTipController.ClearAllReward();
                }
                // The total gain must equal the sum of the rewards counted above, which also
                // catches a wrong amount or a payment made outside the claim.
                Assert.Equal((paidDays, paid), (signed.Count, Wealth() - before));
            },
            On(2027, int.Parse(dates[..2]), int.Parse(dates[3..5]))
        );

    [Fact]
    public void Days_in_a_row_count_a_streak_that_a_gap_restarts_and_a_second_start_counts_nothing() =>
        Scenario.Run(game =>
        {
            // Taken from the first start, so the test does not depend on the numbers a new profile
            // begins with.
            var (streak, total) = (Profile.LoginDay, Profile.totalLoginDay);
            game.Restart(
                again =>
                {
                    Assert.Equal(streak + 1, Profile.LoginDay);
                    Assert.Equal(total + 1, Profile.totalLoginDay);
                    // Restarted without moving the clock on: the same day must add to neither
                    // number.
                    again.Restart(third =>
                    {
                        Assert.Equal(streak + 1, Profile.LoginDay);
                        Assert.Equal(total + 1, Profile.totalLoginDay);
                        // Three days later the days are no longer in a row, and the streak begins
                        // at 1 again, not 0, as the day of the start counts.
                        third.Restart(fourth => Assert.Equal(1, Profile.LoginDay), TimeSpan.FromDays(3));
                    });
                },
                TimeSpan.FromDays(1)
            );
        });

    // The twelfth of January stands mid-calendar, with days on all four sides of it.
    [Fact]
    public void Today_grown_keeps_clear_of_the_days_around_it() =>
        Scenario.Run(
            game =>
            {
                game.Open(WinName.SignInPopUI);
                game.WaitFor(WinName.SignInPopUI);
                // Gives today's cell time to grow to its full size before it is measured.
                game.StepSeconds(1.5f);
                var cells = game.Node("SignInPopUI")
                    .GetAllInChildren<SignInGoods>()
                    .Where(cell => cell.Owner.ActiveSelf)
                    .ToList();
                var today = cells.Single(cell => cell.day == 12);
                var grown = today.Transform.Rect().ScreenRect;
                // Compared with the first cell, which is not today's. Without this check the
                // overlaps below would pass just as well if nothing had grown.
                Assert.True(grown.Width > 1.15f * cells[0].Transform.Rect().ScreenRect.Width, "today has not grown");
                foreach (var other in cells.Where(cell => cell != today))
                    Assert.False(
                        grown.Overlaps(other.Transform.Rect().ScreenRect),
                        $"day {today.day} covers day {other.day}"
                    );
            },
            On(2027, 1, 12)
        );

    // On the fourth of the month, a day before the account began was never the player's to sign: only the days
    // since then that went unsigned are crossed out as missed.
    [Theory]
    [InlineData("2027-01-04", "")]
    [InlineData("2027-01-02", "2 3")]
    [InlineData("2026-12-20", "1 2 3")]
    public void Only_the_days_since_the_account_began_are_crossed_out_as_missed(string began, string crossed) =>
        Scenario.Run(
            game =>
            {
                // The account begins at 15:00, later in the day than the game's ten o'clock. The
                // expected days therefore hold only if whole dates are compared: an account begun
                // on the second has missed the second as well.
                Profile.firstLoginTime = DateTime.Parse(began, Util.Culture).AddHours(15);
                game.Open(WinName.SignInPopUI);
                game.WaitFor(WinName.SignInPopUI);
                game.Step();
                var cells = game.Node("SignInPopUI")
                    .GetAllInChildren<SignInGoods>()
                    .Where(cell => cell.Owner.ActiveSelf)
                    .ToList();

                Assert.Equal(
                    crossed,
                    string.Join(' ', cells.Where(cell => cell.chahao.ActiveSelf).Select(cell => cell.day))
                );
                // The mask covers each day before today, crossed out or not, so days from before
                // the account still look past.
                Assert.All(cells.Where(cell => cell.day < 4), cell => Assert.True(cell.getMask.ActiveSelf));
            },
            On(2027, 1, 4)
        );
}
