/*
 * Checks the holiday badge on the subpage and in the main, arena and co-op lobbies: when it shows,
 * what name and picture it wears, when its dot lights and which hub it opens. Most tests choose
 * the date through At and take the badge from OpenEntry; others move a running game to a holiday
 * with MoveTo or a stage helper. A window that is needed twice is closed and waited for in
 * between, so the second reading comes from a new opening. The last test compares screen
 * rectangles, to keep the badge clear of the lobby's figure and buttons.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev.Shots;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Events;

public sealed class HolidayEntryTests
{
    private static DriverOptions At(int year, int month, int day) =>
        new() { StartTime = new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// Leaves the subpage open behind the returned badge. A test that calls this twice has to close
    /// the window and wait for it to go before the second call.
    /// </summary>
    private static HolidayUIItem OpenEntry(GameDriver game)
    {
        game.Open(WinName.SubpageUI);
        var page = game.WaitFor<SubpageUI>();
        game.Step(2);
        return page.holidayUIItem;
    }

    [Fact]
    public void The_entry_counts_down_once_for_two_starts_and_leads_to_the_winter_hub() =>
        Scenario.Run(
            game =>
            {
                var entry = OpenEntry(game);
                Assert.True(entry.GoHolidayShop.IsActive);
                entry.StartHoliday("Christmas_2022end", false);
                // The second start under the same clock name must not stop or freeze the countdown
                // that the first began.
                entry.StartHoliday("Christmas_2022end", false);
                // Read after both starts, so a difference two seconds later can only come from the
                // countdown itself.
                var before = entry.TimeText.Text;
                game.StepSeconds(2);
                Assert.NotEqual(before, entry.TimeText.Text);

                game.Click(entry.GoHolidayShop_btn);
                // On 29 December the winter holiday runs, so the badge leads to
                // CurrencyHolidayShowUI and not to the hub of the other holidays.
                game.WaitFor(WinName.CurrencyHolidayShowUI);
            },
            At(2026, 12, 29)
        );

    [Fact]
    public void A_waiting_arena_reward_lights_the_dot_without_an_advertisement() =>
        Scenario.Run(
            game =>
            {
                game.PassChapter(1);
                game.PassChapter(2);
                // The spring test below prepares the same profile and expects a dark dot, so the
                // pair shows that the date decides whether these tasks count.
                Player.player.SetChristmasNum(1);
                Player.player.SetPVPState(3);
                var entry = OpenEntry(game);
                // A second of play lets the badge work out its dot after opening.
                game.StepSeconds(1);
                Assert.True(entry.GoHolidayShop_tip.IsActive);
            },
            At(2026, 12, 29)
        );

    [Fact]
    public void In_spring_the_winter_tasks_light_no_dot() =>
        Scenario.Run(
            game =>
            {
                // The same preparation as in the winter test above; only the date differs.
                game.PassChapter(1);
                game.PassChapter(2);
                Player.player.SetChristmasNum(1);
                Player.player.SetPVPState(3);
                var entry = OpenEntry(game);
                game.StepSeconds(1);
                // The badge itself has to be visible, or the dark dot below would prove nothing.
                Assert.True(entry.GoHolidayShop.IsActive);
                Assert.False(entry.GoHolidayShop_tip.IsActive);
            },
            At(2027, 4, 5)
        );

    [Fact]
    public void At_the_harvest_fair_each_redraw_turns_to_the_other_picture() =>
        Scenario.Run(
            game =>
            {
                var entry = OpenEntry(game);
                Assert.True(entry.thanksobj.IsActive);
                // The two pictures alternate: the first redraw must leave this sprite and the
                // second must bring back the very same object, as Assert.Same compares references.
                var first = entry.bg.Sprite;
                entry.RefText(false);
                Assert.NotSame(first, entry.bg.Sprite);
                entry.RefText(false);
                Assert.Same(first, entry.bg.Sprite);
            },
            At(2027, 11, 20)
        );

    [Theory]
    [InlineData(2027, 4, 5, WinName.HalloweenShowUI)]
    [InlineData(2026, 12, 29, WinName.CurrencyHolidayShowUI)]
    public void The_arena_lobby_shows_the_running_holiday_and_leads_to_its_hub(
        int year,
        int month,
        int day,
        WinName hub
    ) =>
        Scenario.Run(
            game =>
            {
                ArenaLobbyStages.Climb(game, 100);
                game.Open(WinName.PVPmainUI);
                // The lobby's notices are dealt with before the click on its badge.
                ArenaLobbyStages.ReadNotices(game);

                // Found by its path in the arena window, so this presses that window's own button
                // and not the subpage's.
                game.Click("PVPmainUI/GoHolidayShop_btn");
                game.WaitFor(hub);
            },
            At(year, month, day)
        );

    [Fact]
    public void No_entry_shows_outside_the_holidays_nor_at_the_Halloween_that_the_shop_holds() =>
        Scenario.Run(
            game =>
            {
                // On 1 September no holiday runs, which is the plain case of a hidden badge.
                Assert.False(OpenEntry(game).GoHolidayShop.IsActive);
                // Now a holiday does run, yet the badge must stay hidden: Halloween_2022 is the
                // exception to the rule that a running holiday shows it.
                game.MoveTo(HolidayType.Halloween_2022);
                UIController.Instance.CloseWin(WinName.SubpageUI);
                game.WaitForClosed(WinName.SubpageUI);
                Assert.False(OpenEntry(game).GoHolidayShop.IsActive);
            },
            At(2027, 9, 1)
        );

    [Theory]
    [InlineData(HolidayType.Christmas_2022)]
    [InlineData(HolidayType.Halloween)]
    [InlineData(HolidayType.ThanksgivingDay_2021)]
    [InlineData(HolidayType.ThanksgivingDay_2022)]
    [InlineData(HolidayType.Christmas_2021)]
    public void A_holiday_wears_one_name_and_one_picture_on_its_notice_its_badge_and_its_hub(HolidayType holiday) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.MoveTo(holiday);
            var entry = OpenEntry(game);
            // The thanksgiving holidays use their own name label and their own jump button, and
            // their notice's picture is not compared with the badge's. This flag makes all three
            // choices.
            var thanksgiving = HolidayGroups.Of(holiday) == HolidayGroup.Thanksgiving;
            var badge = (thanksgiving ? entry.thanksName : entry.activeName).ShownText;
            // Name and picture are kept as text, because the subpage is closed before the other
            // windows are compared with them.
            var badgePicture = entry.bg.Sprite!.Name;
            UIController.Instance.CloseWin(WinName.SubpageUI);
            game.WaitForClosed(WinName.SubpageUI);
            // The way to the map wears the same holiday: the badge's Entry-Winter, the banner's Winter.
            var theme = badgePicture[(badgePicture.IndexOf("Entry-", StringComparison.Ordinal) + 6)..].TrimEnd('2');
            // The six skipped characters are the length of "Entry-", and TrimEnd takes off the 2
            // of a second picture. A badge picture ending in Entry-Winter2 gives Winter, and the
            // map button's sprite name must end with that.
            Assert.EndsWith(theme, UIController.Instance.View<MainUI>(WinName.MainUI)!.GoSubpage.Sprite!.Name);

            // The notice may already be open by itself; it is closed at once so that the one read
            // below is opened after the move to this holiday.
            if (game.IsOpen(WinName.HalloweenPopUI))
                UIController.Instance.CloseWinImmediately(WinName.HalloweenPopUI);
            game.Open(WinName.HalloweenPopUI);
            var notice = game.WaitFor<HalloweenPopUI>();
            game.Step(2);
            Assert.Equal(badge, notice.windowTitle!.ShownText);
            if (!thanksgiving)
                Assert.Equal(badgePicture, notice.picture!.Sprite!.Name);
            game.Click(thanksgiving ? notice.thanksJumpBtn : notice.JumpBtn);
            // Both hubs keep their title under header/title, so the window's name is all that
            // differs in the path.
            var hub = HolidayGroups.IsChristmasHub(holiday) ? "CurrencyHolidayShowUI" : "HalloweenShowUI";
            game.StepSeconds(1);
            Assert.Equal(badge, game.Node($"{hub}/header/title").Get<TextLabel>()!.ShownText);

            game.Open(WinName.GiftBagUI, NewGiftType.HolidayGift);
            game.StepSeconds(1);
            // The gift section is compared only if it exists and is shown; a holiday without one
            // passes here.
            if (game.WaitFor<GiftBagUI>().Section<HolidayGiftContent>() is { IsShown: true } gifts)
                Assert.Equal(badge, gifts.heading!.ShownText);
        });

    [Fact]
    public void The_main_lobby_keeps_a_way_to_the_holiday_after_its_notice_is_closed() =>
        Scenario.Run(
            game =>
            {
                var lobby = game.WaitFor<MainUI>();
                // The notice need not be open, and either way the badge below must remain as the
                // way to the hub.
                if (game.IsOpen(WinName.HalloweenPopUI))
                    UIController.Instance.CloseWinImmediately(WinName.HalloweenPopUI);
                game.Step(2);
                Assert.True(lobby.holidayUIItem.GoHolidayShop.IsActive);
                game.Click(lobby.holidayUIItem.GoHolidayShop_btn);
                game.WaitFor(WinName.CurrencyHolidayShowUI);
            },
            At(2026, 12, 29)
        );

    // The lobbies' figure stands in the middle of the screen, rifle or bow held out, between these shares of its width.
    private const float FigureFrom = 0.3f,
        FigureTo = 0.57f;

    [Theory]
    [InlineData(WinName.MainUI, 1280, 720)]
    [InlineData(WinName.MainUI, 2560, 1080)]
    [InlineData(WinName.PVPmainUI, 1280, 720)]
    [InlineData(WinName.PVPmainUI, 2560, 1080)]
    [InlineData(WinName.GVEmainUI, 1280, 720)]
    [InlineData(WinName.GVEmainUI, 2560, 1080)]
    public void The_holiday_badge_of_a_lobby_covers_neither_its_figure_nor_its_buttons(
        WinName lobby,
        int width,
        int height
    ) =>
        Scenario.Run(
            game =>
            {
                HolidayUIItem entry;
                // Each lobby has its own stage helper and its own view class, but all three views
                // hold the same kind of badge. MainUI is the default case, so a new lobby added to
                // the rows needs a case here.
                switch (lobby)
                {
                    case WinName.PVPmainUI:
                        HolidayStages.WinterArena(game);
                        entry = game.WaitFor<PVPmainUI>().holidayUIItem;
                        break;
                    case WinName.GVEmainUI:
                        HolidayStages.WinterCoop(game);
                        entry = game.WaitFor<GVEmainUI>().holidayUIItem;
                        break;
                    default:
                        HolidayStages.WinterLobby(game);
                        entry = game.WaitFor<MainUI>().holidayUIItem;
                        break;
                }
                // The options give no start date, so the stage helper has to bring the winter
                // holiday. Without a visible badge the measurements below would mean nothing.
                Assert.True(entry.GoHolidayShop.IsActive);
                // Measures the button that takes the click, in screen units, so it can be compared
                // with the screen's width and with other buttons.
                var badge = entry.GoHolidayShop_btn.Owner.Get<UIRect>()!.ScreenRect;
                Assert.True(badge.X >= 0 && badge.Right <= width, $"the badge at {badge} leaves the screen");
                // The badge must lie wholly on one side of the figure. At a width of 1280 it ends
                // by 384 or begins from 729.6; at 2560 the limits are 768 and 1459.2.
                Assert.True(
                    badge.Right <= width * FigureFrom || badge.X >= width * FigureTo,
                    $"the badge at {badge} stands over the figure"
                );
                var window = UIController.Instance.View<UIViewBase>(lobby)!.Owner;
                // Buttons inside the badge are skipped, as it would otherwise collide with itself,
                // and so are buttons without a UIRect. The first overlap fails the test and names
                // the button.
                foreach (var button in window.GetAllInChildren<UIBtnBase>())
                    if (
                        !button.Owner.Transform.IsWithin(entry.Owner.Transform)
                        && button.Owner.Get<UIRect>() is { } other
                        && !badge.Intersect(other.ScreenRect).IsEmpty
                    )
                        Assert.Fail($"the badge at {badge} covers {button.Owner.Name} at {other.ScreenRect}");
            },
            new DriverOptions { ScreenSize = (width, height) }
        );
}
