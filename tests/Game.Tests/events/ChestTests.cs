/*
 * Drives the chest slots through a running game and checks their saved rows, the player's money
 * and the windows. Scenario.Run hands each test a GameDriver; the test earns chests with
 * EarnStoryChests or OpenArenaSlots, acts through ChestSystem or by clicking cells, then reads the
 * outcome back through Slot, Profile or the window itself. Restart callbacks run the same checks
 * on what a new start loaded, so they show what was really saved. Time passes only as the driver
 * moves it, which makes the ranges of seconds left tight enough to assert. The last test needs
 * none of this and builds its scene by hand.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Events;

public sealed class ChestTests
{
    /// <summary>
    /// These look the singletons up on every access, so the same names inside a Restart callback
    /// read whatever instance is current then. A copy kept in a field could outlive its game.
    /// </summary>
    private static ChestSystem Chests => ChestSystem.Instance;
    private static Player Profile => Player.player;
    private static SqlService<MainChestData> Slots => DataMgr.Instance.GetSqlService<MainChestData>();

    /// <summary>
    /// Where gives a single row here, not a sequence. An unknown id surfaces as a null reference
    /// where the row is used, and each call looks the row up afresh.
    /// </summary>
    private static MainChestData Slot(int id) => Slots.Where(slot => slot.ChestID == id)!;

    /// <summary>
    /// Adds two currencies, so only the difference between two readings means anything: a gain in
    /// either shows. Arena gold is not counted.
    /// </summary>
    private static long Wealth() => Profile.gold.ownCount + Profile.diamond.ownCount;

    // Earns story chests as the victory window does: one step a won mission, a chest every fifth.
    private static void EarnStoryChests(int chests)
    {
        // Two chests take ten steps, with refreshes at missions 5 and 10. This holds while the
        // mission count starts at a multiple of five, as it does after a whole number of chests.
        // In a fifth step the refresh runs before that step's total is raised.
        for (var step = 0; step < chests * 5; step++)
        {
            Profile.SetPVEChestCumMissionNum(1);
            if (Profile.cumulativeMissionNum % 5 == 0)
                Chests.RefreshPVEChest();
            Profile.SetTotalPVEChestCount(1);
        }
    }

    // Earns one arena chest and opens the lobby on its slots, the hidden ones among them.
    private static List<ChestItem> OpenArenaSlots(GameDriver game)
    {
        // The chest is earned and placed before the lobby opens, so the cells returned belong to a
        // lobby opened on a filled slot.
        game.PassChapter(1);
        Profile.SetPVPChestCount(1);
        Chests.RefreshPVPChest();
        Profile.SetTotalPVPChestCount(1);
        game.OpenArenaLobby();
        return game.WaitFor<PVPmainUI>().GetAllInChildren<ChestItem>(includeInactive: true);
    }

    [Fact]
    public void The_first_start_makes_eight_slots_with_the_premium_ones_locked_and_a_second_start_adds_none() =>
        Scenario.Run(game =>
        {
            // The literal numbers pin what is stored in saves: renumbering ChestState would fail
            // here, though tests that cast the enum would still pass. The rows are sorted by id so
            // that table order does not matter.
            Assert.Equal([1, 1, 1, 5, 1, 1, 1, 5], Slots.tableList.OrderBy(s => s.ChestID).Select(s => s.ChestState));
            Assert.Equal([1, 1, 1, 1, 2, 2, 2, 2], Slots.tableList.OrderBy(s => s.ChestID).Select(s => s.Type));
            // Slots is read again inside the callback, so this counts the rows after the second
            // start; a start that added its slots again would give 16.
            game.Restart(again => Assert.Equal(8, Slots.tableList.Count));
        });

    [Fact]
    public void Earned_chests_fill_the_empty_story_slots_in_order_with_their_group_quality() =>
        Scenario.Run(game =>
        {
            // Ten wins earn two chests, which must land in slots 1 and 2 and leave slot 3 empty.
            EarnStoryChests(2);
            Chests.RefreshPVEChest();
            Assert.Equal((int)ChestState.CanOpen, Slot(1).ChestState);
            Assert.Equal((int)ChestState.CanOpen, Slot(2).ChestState);
            Assert.Equal((int)ChestState.Empty, Slot(3).ChestState);
            Assert.Equal(1, Slot(1).Quality);

            // Chests 11 to 15 are of the third group; the premium slot stays locked and the surplus waits.
            EarnStoryChests(9);
            Chests.RefreshPVEChest();
            Assert.Equal((int)ChestState.CanOpen, Slot(3).ChestState);
            Assert.Equal((int)ChestState.Locked, Slot(4).ChestState);
            // Eleven chests have been earned by now, but the count covers just the three that
            // found an unlocked slot.
            Assert.Equal(3, Chests.GetCurrentPVEChestCount());
        });

    [Fact]
    public void Only_one_chest_of_a_kind_opens_at_a_time_and_it_turns_ready_when_its_time_is_up() =>
        Scenario.Run(game =>
        {
            EarnStoryChests(2);
            Chests.RefreshPVEChest();
            Assert.Equal((int)ChestState.CanOpen, Slot(1).ChestState);
            Assert.True(Chests.StartOpening(Slot(1)));
            // The refusal must also leave the second slot as it was, still CanOpen, rather than
            // half started.
            Assert.False(Chests.StartOpening(Slot(2)));
            Assert.Equal((int)ChestState.CanOpen, Slot(2).ChestState);
            Assert.False(Chests.FinishOpening(Slot(1)));
            // 2.01 hours is 36 seconds past the two-hour opening, enough to clear the end without
            // landing exactly on it.
            game.AdvanceClock(TimeSpan.FromHours(2.01));
            Assert.True(Chests.FinishOpening(Slot(1)));
            Assert.Equal((int)ChestState.CanReceive, Slot(1).ChestState);
        });

    // A zone change a minute into a two-hour opening, east to the last zone and west to the first, and openings across
    // New York's jumps: 1:30 in the spring night (2:00 becomes 3:00) and 0:30 in the autumn one (2:00 becomes 1:00).
    [Theory]
    [InlineData("utc", "2026-11-04T12:00Z", "+14")]
    [InlineData("utc", "2026-11-04T12:00Z", "-12")]
    [InlineData("new-york", "2027-03-14T06:30Z", null)]
    [InlineData("new-york", "2027-11-07T04:30Z", null)]
    public void A_chest_opens_in_its_own_time_whatever_the_zone_or_daylight_saving_does(
        string zone,
        string start,
        string? movedTo
    ) =>
        Scenario.Run(
            game =>
            {
                // In the spring row the opening runs from 06:30Z to 08:30Z, which local clocks
                // show as 1:30 to 4:30; in the autumn row 04:30Z to 06:30Z shows as 0:30 to 1:30.
                // Reckoning by local time would therefore be an hour out, one way or the other.
                EarnStoryChests(1);
                Chests.RefreshPVEChest();
                Assert.True(Chests.StartOpening(Slot(1)));
                game.AdvanceClock(TimeSpan.FromMinutes(1));
                if (movedTo is not null)
                    game.ChangeZone(Zones.Of(movedTo));
                // 7200 seconds less the minute gone leaves 7140, with ten seconds allowed for the
                // scenario's own steps.
                Assert.InRange(ChestSystem.SecondsLeft(Slot(1)), 7130, 7140);

                // The checks stand at 119 and 121 minutes, either side of the end. An opening
                // shortened by an hour would already finish at the first, and one lengthened by an
                // hour would still refuse at the second.
                game.AdvanceClock(TimeSpan.FromMinutes(118));
                Assert.False(Chests.FinishOpening(Slot(1)));
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                Assert.True(Chests.FinishOpening(Slot(1)));
            },
            new()
            {
                StartTime = DateTimeOffset.Parse(start, System.Globalization.CultureInfo.InvariantCulture),
                TimeZone = Zones.Of(zone),
            }
        );

    [Fact]
    public void A_clock_put_back_never_makes_an_opening_longer_or_dearer_than_the_whole_chest() =>
        Scenario.Run(game =>
        {
            var cell = OpenArenaSlots(game).First(c => c.index == 5);
            game.Click(cell.OpenBtn);
            game.Click(game.WaitFor<ChestTipsPopUI>().WaitOpenBtn);
            // The same window is opened again below, so this one must be gone first or the later
            // WaitFor could find it instead of the new offer.
            game.WaitForClosed(WinName.ChestTipsPopUI);
            var whole = ChestSystem.PriceOf(2);

            // With the calendar a day back, the stored end lies about 26 hours ahead. Plain
            // subtraction would price all of that, so the cell must stay at the whole chest's
            // price.
            game.Clock.ShiftCalendar(TimeSpan.FromDays(-1));
            game.StepSeconds(2);
            Assert.Equal(whole.ToString(), cell.price.Text);
            game.Click(cell.OpenNowBtn);
            var offer = game.WaitFor<ChestTipsPopUI>();
            // Both the amount held and the text shown are compared, since either could be capped
            // without the other.
            Assert.Equal((whole, whole.ToString()), (offer.money, offer.price.Text));
            game.Click(offer.CloseBtn);
            game.WaitForClosed(WinName.ChestTipsPopUI);

            // The opening ends where it did: the clock put back waits at the whole chest until it comes round again,
            // so that putting it back and on again opens nothing sooner.
            game.AdvanceClock(TimeSpan.FromDays(1));
            game.StepSeconds(2);
            Assert.Equal((int)ChestState.WaitOpen, Slot(5).ChestState);
            // The day added brings the calendar back to about where the opening began, so nearly
            // the full 7200 seconds remain; up to 100 may have gone on clicks and steps.
            Assert.InRange(ChestSystem.SecondsLeft(Slot(5)), 7100, 7200);
            game.AdvanceClock(TimeSpan.FromHours(2));
            // Nothing here calls FinishOpening: the running game has to notice the end by itself
            // within these two seconds.
            game.StepSeconds(2);
            Assert.Equal((int)ChestState.CanReceive, Slot(5).ChestState);
        });

    [Fact]
    public void An_opening_that_an_older_save_kept_in_local_time_ends_when_it_did_and_is_kept_in_utc_from_then_on() =>
        Scenario.Run(
            game =>
            {
                EarnStoryChests(1);
                Chests.RefreshPVEChest();
                Assert.True(Chests.StartOpening(Slot(1)));
                // As an older build wrote it: the machine's local time, unmarked.
                var localEnd = DateTime.SpecifyKind(Time.LocalNow.AddHours(1.5), DateTimeKind.Unspecified);
                // Written straight to the row, past ChestSystem, so that the next start meets an
                // unmarked time 1.5 hours ahead on a UTC+3 clock.
                Slots.Update(row => row.ChestID == 1, nameof(MainChestData.RefreshTime), localEnd);
                game.Restart(again =>
                {
                    Assert.Equal(DateTimeKind.Utc, Slot(1).RefreshTime.Kind);
                    // 1.5 hours is 5400 seconds. The old value taken for UTC would end three hours
                    // late, 4.5 hours from now.
                    Assert.InRange(ChestSystem.SecondsLeft(Slot(1)), 5390, 5400);

                    // The cloud copy keeps it in UTC too.
                    DataMgr.Instance.Json2PlayerSql(DataMgr.Instance.PlayerSql2Json()!, fromServer: false);
                    again.Restart(
                        last =>
                        {
                            Assert.Equal(DateTimeKind.Utc, Slot(1).RefreshTime.Kind);
                            // The range also catches a second conversion: taking another three
                            // hours off a time already in UTC would put the end in the past.
                            Assert.InRange(ChestSystem.SecondsLeft(Slot(1)), 5390, 5400);
                        },
                        TimeSpan.Zero
                    );
                });
            },
            new() { TimeZone = Zones.Of("+3") }
        );

    [Fact]
    public void The_arena_lobby_shows_and_opens_the_arena_slots() =>
        Scenario.Run(game =>
        {
            var cells = OpenArenaSlots(game);

            Assert.Equal([5, 6, 7, 8], cells.Select(cell => cell.index).Order());
            var first = cells.First(cell => cell.index == 5);
            Assert.Equal(ChestState.CanOpen, first.state);
            // Read before the click, because the reward is paid within it.
            var arenaGold = Profile.pvpGold.ownCount;
            first.ClickReceiveBtnEvent();
            Assert.Equal((int)ChestState.Empty, Slot(5).ChestState);
            // Story slot 1 is checked as well, to show that the arena chest touched only its own
            // kind.
            Assert.Equal((0, (int)ChestState.Empty), (Profile.currentPVPChestCount, Slot(1).ChestState));
            Assert.True(Profile.pvpGold.ownCount > arenaGold);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_chest_taken_is_paid_with_its_emptied_slot_so_a_kill_in_the_effect_loses_nothing(int commits) =>
        Scenario.Run(game =>
        {
            EarnStoryChests(1);
            Chests.RefreshPVEChest();
            var before = Wealth();
            // Set after the chest is earned, so that the number counts only commits made while
            // taking it. The rows move the point of failure from before the first commit to after
            // the fifth.
            DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(commits);
            try
            {
                Chests.Receive(Slot(1));
            }
            catch (Exception)
            {
                // The game died while taking the chest.
            }
            game.TakeExceptions();
            game.Restart(again =>
            {
                var slot = Slot(1);
                var gained = Wealth() - before;
                // Two outcomes are allowed: the chest still there with nothing gained, or the slot
                // empty with something gained. Which one a given number of commits leads to is
                // left open; a mixture of the two fails.
                if (slot.ChestState == (int)ChestState.CanOpen)
                    Assert.Equal(0, gained);
                else
                {
                    Assert.Equal((int)ChestState.Empty, slot.ChestState);
                    Assert.True(gained > 0, "the chest was emptied but paid nothing");
                    Assert.Equal(0, Profile.currentPVEChestCount);
                }
            });
        });

    [Fact]
    public void Taking_a_chest_pays_at_once_and_shows_the_rewards_after_the_effect() =>
        Scenario.Run(game =>
        {
            EarnStoryChests(1);
            Chests.RefreshPVEChest();
            var before = Profile.gold.ownCount;
            Chests.Receive(Slot(1));
            // Asserted before any step of the game, so the payment cannot be waiting on the
            // effect.
            Assert.True(Profile.gold.ownCount > before);
            Assert.Equal((int)ChestState.Empty, Slot(1).ChestState);
            Assert.Equal(0, Profile.currentPVEChestCount);
            game.Step();
            Assert.False(game.IsOpen(WinName.RewardTipWindowUI));
            // Built on the constant, so the wait follows a changed delay; the half second leaves
            // room for the window to open.
            game.StepSeconds(ChestSystem.RewardShowDelay + 0.5f);
            Assert.True(game.IsOpen(WinName.RewardTipWindowUI));
        });

    [Fact]
    public void A_chest_taken_from_its_cell_opens_over_the_windows_until_its_rewards_show() =>
        Scenario.Run(game =>
        {
            game.PassChapter(1);
            EarnStoryChests(1);
            Chests.RefreshPVEChest();
            var lobby = game.WaitFor<MainUI>();
            var cell = lobby.GetAllInChildren<ChestItem>(includeInactive: true).First(chest => chest.index == 1);
            // The chest was earned outside the lobby, so the cell is brought up to date with its
            // slot before the click.
            cell.RefreshUI();
            cell.ClickReceiveBtnEvent();
            game.Step();
            // The last child of topParent is the newest on top. The reference is kept so that the
            // same object can be checked for removal once the rewards show.
            var opening = UICommpont.Instance.topParent.Children.Select(child => child.Owner).Last();
            Assert.NotNull(opening.Get<GuildChestEffect>());
            Assert.Equal((int)ChestState.Empty, Slot(1).ChestState);
            game.StepSeconds(ChestSystem.RewardShowDelay + 0.5f);
            Assert.False(opening.Exists());
            Assert.True(game.IsOpen(WinName.RewardTipWindowUI));
        });

    [Theory]
    [InlineData("slot", true)]
    [InlineData("isguild", true)]
    [InlineData("ispve", false)]
    public void A_slots_chest_and_the_guilds_list_are_titled_and_the_notices_show_no_empty_title_bar(
        string opener,
        bool titled
    ) =>
        Scenario.Run(game =>
        {
            Action none = () => { };
            // The window takes two shapes of arguments: a slot's id with two callbacks, which this
            // test leaves empty, or a named opener with a string.
            if (opener == "slot")
            {
                EarnStoryChests(1);
                var slot = Chests.GetPVEChestList().Find(chest => chest.ChestState == (int)ChestState.CanOpen)!;
                game.Open(WinName.ChestTipsPopUI, slot.ChestID, none, none);
            }
            else
                game.Open(WinName.ChestTipsPopUI, opener, "1");
            var view = game.WaitFor<ChestTipsPopUI>();
            game.StepSeconds(0.5f);

            Assert.Equal(titled, game.IsShown("ChestTipsPopUI/titleBar"));
            // Bar and text are checked together: an untitled notice must have neither, and a
            // titled one must not show a bar with nothing in it.
            Assert.Equal(titled, view.title.Text.Length > 0);
        });

    // The line read "Cash" beside a banknote for both kinds of chest.
    [Theory]
    [InlineData(false, "gold", "Gold")]
    [InlineData(true, "arena-gold", "Arena gold")]
    public void A_slots_chest_names_the_gold_it_holds_under_its_own_picture(bool arena, string picture, string name) =>
        Scenario.Run(game =>
        {
            game.PassChapter(1);
            if (arena)
            {
                Profile.SetPVPChestCount(1);
                Chests.RefreshPVPChest();
                Profile.SetTotalPVPChestCount(1);
                game.OpenArenaLobby();
                Look(
                    game,
                    game.WaitFor<PVPmainUI>().GetAllInChildren<ChestItem>(includeInactive: true),
                    true,
                    picture,
                    name
                );
            }
            else
            {
                EarnStoryChests(1);
                // The restart makes the lobby open with the story chest already saved in its slot.
                // Look must be given the new driver, again, and not the outer game.
                game.Restart(again =>
                    Look(
                        again,
                        again.WaitFor<MainUI>().GetAllInChildren<ChestItem>(includeInactive: true),
                        false,
                        picture,
                        name
                    )
                );
            }
        });

    private static void Look(GameDriver game, List<ChestItem> cells, bool arena, string picture, string name)
    {
        game.StepSeconds(1);
        // What the lobby offers on its own (the piggy bank's first gold) is turned down first.
        for (var popUps = 0; popUps < 5 && UIController.Instance.GetCurrentPopWin() != WinName.None; popUps++)
        {
            game.Press(Windage.Engine.Key.Escape);
            game.StepSeconds(0.5f);
        }
        game.Click(cells.First(cell => cell.state == ChestState.CanOpen).OpenBtn);
        var view = game.WaitFor<ChestTipsPopUI>();
        game.StepSeconds(0.5f);
        var shown = (arena ? view.pvpGoldIcon : view.cashIcon).Transform;
        Assert.True(shown.Owner.IsActive);
        // The other currency's line must be hidden too, or both would show for one chest.
        Assert.False((arena ? view.cashIcon : view.pvpGoldIcon).IsActive);
        Assert.Equal(picture, shown.Owner.GetInChildren<Image>()!.Sprite?.Name);
        Assert.Equal(name, shown.Owner.GetInChildren<TextLabel>()!.ShownText);
    }

    [Fact]
    public void Weighted_picks_skip_weightless_candidates_and_a_weapon_group_never_gives_an_owned_weapon() =>
        Scenario.Run(game =>
        {
            List<ChestRewardData> candidates = [new("gold", 1, 0), new("gold", 2, 3), new("gold", 3, 0)];
            // Only the middle candidate has weight, so each of the fifty draws must give 2. Many
            // draws are made because a single random one could be right by luck.
            for (var i = 0; i < 50; i++)
                Assert.Equal(2, Chests.RandomWeight(candidates)!.rewardNum);
            Assert.Null(Chests.RandomWeight([new("gold", 1, 0)]));

            for (var i = 0; i < 30; i++)
            {
                var id = Chests.RandomWeaponID();
                // An id of 0 means no weapon was drawn, so the loop ends before looking one up.
                if (id == 0)
                    break;
                Assert.NotEqual(OwnState.Owend, CultivateSystem.Instance.weaponSystem.GetWeapon(id)!.owenState);
            }
        });

    [Fact]
    public void A_rune_chest_lights_a_coin_for_each_rune_drawn_and_sparks_in_the_best_quality() =>
        Scenario.RunBare(game =>
        {
            var root = new SceneObject("timeline");
            SceneObject Part(string name)
            {
                var part = new SceneObject(name);
                part.Transform.Parent = root.Transform;
                return part;
            }
            MeshRenderer Glow(string name) => Part(name).Add<MeshRenderer>();
            var timeline = root.Add<ChestTimeLine>();
            (timeline.jinbi1, timeline.jinbi2, timeline.jinbi3) = (Part("c1"), Part("c2"), Part("c3"));
            timeline.jinbi = [timeline.jinbi1, timeline.jinbi2, timeline.jinbi3];
            timeline.xiangzi = [Part("chest1"), Part("chest2")];
            timeline.jinbi_guangxiao = [Glow("g1"), Glow("g2"), Glow("g3")];
            // Six separate objects, so that Assert.Same tells by reference which index was picked.
            // One list serves coins, sparks and light alike.
            List<Material> qualities = [.. Enumerable.Range(0, 6).Select(_ => new Material())];
            timeline.jinbi_materials = qualities;
            timeline.lizi_materials = qualities;
            timeline.guangxiao_materials = qualities;
            (timeline.lizi, timeline.guangxiao) = (Glow("sparks"), Glow("light"));

            timeline.SetData([new SealInfo { quality = 2 }, new SealInfo { quality = 5 }], 1);

            // The second argument of SetData, 1, lights the second chest: it is an index from
            // zero.
            Assert.Equal([false, true], timeline.xiangzi.Select(chest => chest.ActiveSelf));
            Assert.Equal([true, true, false], timeline.jinbi.Select(coin => coin.ActiveSelf));
            // A quality is one more than its material's index: 5 takes qualities[4] and 2 takes
            // qualities[1]. The runes went in as 2 then 5, yet the first coin glows for the 5, so
            // the coins run from the best down.
            Assert.Same(qualities[4], timeline.jinbi_guangxiao[0].Material);
            Assert.Same(qualities[1], timeline.jinbi_guangxiao[1].Material);
            Assert.Same(qualities[4], timeline.lizi.Material);
            Assert.Same(qualities[4], timeline.guangxiao.Material);
        });
}
