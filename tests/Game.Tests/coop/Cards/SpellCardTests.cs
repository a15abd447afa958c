/*
 * Tests the ownership side of the spell cards: drawing, stacking, equipping, running out,
 * levelling, describing and saving. The tests act through MagickaSystem and the PlayerMagicka
 * objects it hands out, then compare those objects with the saved PlayerMagickaData rows.
 * Permanent cards merge duplicates into one row, while time-limited ones keep a row per level with
 * a count of copies. Tests that need windows, the clock or a restart use the game driver passed to
 * the scenario.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Coop.Cards;

public class SpellCardTests
{
    private static MagickaSystem Cards => CultivateSystem.Instance.magickaSystem;

    /// <summary>
    /// Meant for kinds that the catalogue holds. An unknown id gives null, which shows only where
    /// the result is used.
    /// </summary>
    private static MagickaInfo Kind(int id) => Cards.GetMagickaInfo(id)!;

    /// <summary>
    /// Returns a list because a time-limited kind may have several rows, one for each level owned.
    /// </summary>
    private static List<PlayerMagickaData> Rows(int kind) =>
        DataMgr.Instance.GetSqlService<PlayerMagickaData>().WhereList(row => row.MagickaID == kind);

    // A chest that draws only the kind of card asked for, at the level asked for.
    private static MagickaChestData Chest(int num, bool timeLimited, int level) =>
        new()
        {
            num = num,
            timeRandom = timeLimited ? 0 : 10000,
            limitedLevel = level.ToString(),
            limitedLevelRandom = "1",
            unlimitedLevel = level.ToString(),
            unlimitedLevelRandom = "1",
        };

    [Fact]
    public void The_catalogue_has_every_effect_once_and_both_kinds_of_card() =>
        Scenario.Run(_ =>
        {
            var seals = Cards.AllMagickaInfo.Select(info => info.battleSeal).ToList();
            // Comparing the sorted lists catches a missing effect, an extra one and one listed
            // twice.
            Assert.Equal(Enum.GetNames<MagickaEnum>().Order(), seals.Order());
            Assert.Contains(Cards.AllMagickaInfo, info => info.timeColorType);
            Assert.Contains(Cards.AllMagickaInfo, info => !info.timeColorType);
            // The level table has to reach one row past each card's highest level.
            Assert.All(Cards.AllMagickaInfo, info => Assert.True(PlayerMagicka.UpRow(info.maxLevel + 1) is not null));
        });

    [Fact]
    public void The_first_free_chest_gives_the_starter_set_in_order() =>
        Scenario.Run(_ =>
        {
            var shown = Cards.GetFreeChest();
            // The pairs are kind and level, in the order shown to the player.
            Assert.Equal([(2, 3), (19, 2), (21, 3)], shown.Select(card => (card.ID, card.level)));
            Assert.All(
                shown,
                card => Assert.Equal(card.TimeLimit ? GetMagickaState.TimeLimit : GetMagickaState.New, card.getState)
            );
            Assert.Equal(3, Cards.BagList.Count);
        });

    [Fact]
    public void A_permanent_duplicate_becomes_experience_valued_at_the_lower_level() =>
        Scenario.Run(_ =>
        {
            var bomb = Kind(19);
            var card = Cards.GetNewMagicka(bomb, 2);
            // A duplicate is worth the table's figure for a level times the card's own factor.
            // Both worths are taken now, because the card's level changes below.
            var atTwo = PlayerMagicka.UpRow(2)!.GetPropertyToInt(bomb.expType) * bomb.expPower;
            var atOne = PlayerMagicka.UpRow(1)!.GetPropertyToInt(bomb.expType) * bomb.expPower;

            // The result is not needed: the duplicate is merged into the card already held, and
            // that object changes. Level 1 is the lower of 1 and 2, so the card stays at 2 and
            // gains the worth of level 1.
            Cards.GetNewMagicka(bomb, 1);
            Assert.Equal((GetMagickaState.AddExp, 2, atOne), (card.getState, card.level, card.exp));

            // A higher duplicate lifts the card, and pays for the card's old level.
            Cards.GetNewMagicka(bomb, 5);
            // The lower of 2 and 5 is 2, so the card gains the worth of level 2 on top of the
            // earlier experience while its level goes to 5.
            Assert.Equal((GetMagickaState.AddLevel, 5, atOne + atTwo), (card.getState, card.level, card.exp));
            // Both duplicates ended in the one saved row.
            Assert.Equal((1, 5, atOne + atTwo), (Rows(19).Count, Rows(19)[0].level, Rows(19)[0].exp));
        });

    [Fact]
    public void Time_limited_draws_stack_per_level_and_each_display_copy_shows_its_own_count() =>
        Scenario.Run(_ =>
        {
            var shown = Cards.GetChest(Chest(2, timeLimited: true, level: 2));
            var kinds = shown.Select(card => card.ID).Distinct().ToList();
            // The kinds are drawn at random, so the two cards may differ. Only when they are the
            // same can the counts run 1, 2 while a single row holds both.
            if (kinds.Count == 1)
            {
                Assert.Equal([1, 2], shown.Select(card => card.ownedNum));
                Assert.Single(Rows(kinds[0]));
            }
            Assert.All(shown, card => Assert.Equal(GetMagickaState.TimeLimit, card.getState));

            var wildfire = Kind(5);
            // This part leaves nothing to chance: two copies at level 1 share a row with a count
            // of 2, and the copy at level 3 gets a row of its own.
            Cards.GetNewMagicka(wildfire, 1);
            Cards.GetNewMagicka(wildfire, 1);
            Cards.GetNewMagicka(wildfire, 3);
            Assert.Equal([(1, 2), (3, 1)], Rows(5).OrderBy(row => row.level).Select(row => (row.level, row.ownedNum)));
            // A chest with no draws gives an empty list.
            Assert.Empty(Cards.GetChest(new MagickaChestData { num = 0 }));
        });

    /// <summary>
    /// Levels and weights are lists parted by underscores and matched by position. In "1_3" with
    /// "0_9" all the weight lies on 3, so 3 is certain, and a weight total of zero gives level 0.
    /// </summary>
    [Theory]
    [InlineData("1_2", "0_0", 0)]
    [InlineData("4", "5", 4)]
    [InlineData("1_3", "0_9", 3)]
    public void A_level_is_drawn_by_its_weight_and_no_weight_at_all_draws_level_zero(
        string levels,
        string weights,
        int drawn
    ) => Scenario.Run(_ => Assert.Equal(drawn, MagickaSystem.DrawLevel(levels, weights)));

    [Fact]
    public void Equipping_into_a_taken_slot_returns_a_permanent_card_to_the_bag() =>
        Scenario.Run(_ =>
        {
            var first = Cards.GetNewMagicka(Kind(21), 1);
            var second = Cards.GetNewMagicka(Kind(16), 1);
            // With free slots, AutoEquip takes the first one. The null stands for a callback that
            // this test does not need.
            first.AutoEquip(null);
            Assert.Equal(MagickaEquipEnum.First, first.equipCellType);
            Assert.DoesNotContain(first, Cards.BagList);

            var effects = new List<MagickaEquipEnum>();
            var refreshes = 0;
            // The listeners are added after the first card is in, so they count only what the
            // replacement sends.
            EventCenter.Register<MagickaEquipEnum>(ConstKey.Event_RefreshMagickaEquipEffect, effects.Add);
            EventCenter.Register<bool>(ConstKey.Event_RefreshMagickaUI, _ => refreshes++);
            second.Equip(MagickaEquipEnum.First);

            // A replacement counts as one change: the slot's effect is refreshed once, not once
            // for the card going out and again for the card coming in.
            Assert.Equal([MagickaEquipEnum.First], effects);
            Assert.Equal(1, refreshes);
            Assert.Equal(second, Cards.EquipedDir[MagickaEquipEnum.First]);
            Assert.Equal(MagickaEquipEnum.none, first.equipCellType);
            Assert.Contains(first, Cards.BagList);
            Assert.Equal([second], Cards.GetMagickaList());
        });

    [Fact]
    public void Auto_equip_asks_which_to_replace_when_full_and_refuses_a_kind_already_in() =>
        Scenario.Run(game =>
        {
            // Five different kinds fill the five slots, so the next AutoEquip finds none free.
            foreach (var id in (int[])[1, 3, 7, 16, 17])
                Cards.GetNewMagicka(Kind(id), 1).AutoEquip(null);
            Assert.Equal(5, Cards.GetMagickaList().Count);

            var ran = 0;
            var spare = Cards.GetNewMagicka(Kind(21), 1);
            spare.AutoEquip(() => ran++);
            game.WaitFor(WinName.ReplaceMagickaPopWin);
            // The callback has already run when the question opens, before any card is replaced.
            Assert.Equal(1, ran);
            UIController.Instance.CloseWin(WinName.ReplaceMagickaPopWin);
            game.WaitForClosed(WinName.ReplaceMagickaPopWin);

            // Kind 1 is already in a slot, so this call ends in the tips window and its callback
            // is not run. The count stays at 1.
            Cards.GetNewMagicka(Kind(1), 5);
            Cards.GetPlayerMagicka(1)!.AutoEquip(() => ran++);
            game.WaitFor(WinName.GVEMagickaEquipedTips);
            Assert.Equal(1, ran);
        });

    // Equipped, then the machine moved to the last zone east or the first west, or over New York's autumn night: the
    // copy runs its own minutes, neither ending at once nor lasting the hours of the move.
    [Theory]
    [InlineData("utc", "+14", "2027-03-01T12:00Z")]
    [InlineData("utc", "-12", "2027-03-01T12:00Z")]
    [InlineData("new-york", null, "2027-11-07T05:50Z")]
    public void An_equipped_time_limited_copy_runs_its_minutes_whatever_the_zone_does(
        string zone,
        string? movedTo,
        string start
    ) =>
        Scenario.Run(
            game =>
            {
                // The New York case starts at 01:50 local time, ten minutes before the clocks go
                // back an hour, so the card's minutes may run across the change.
                var card = Cards.GetNewMagicka(Kind(5), 1);
                card.AutoEquip(null);
                var minutes = card.EquipTimeProperty;
                // The zone changes only after equipping, when the end time is already set. A
                // remainder worked out from local times would then be hours off.
                if (movedTo is not null)
                    game.ChangeZone(Zones.Of(movedTo));

                game.AdvanceClock(TimeSpan.FromMinutes(minutes - 1));
                // Steps are needed after the clock jumps, so that the game gets to check the
                // card's end time.
                game.StepSeconds(1.5f);
                Assert.Equal(MagickaEquipEnum.First, card.equipCellType);
                // One minute is left, less the second and a half just stepped. The range allows
                // some slack but no shift by an hour.
                Assert.InRange(card.SecondsLeft, 50, 60);
                game.AdvanceClock(TimeSpan.FromMinutes(1));
                game.StepSeconds(1.5f);
                Assert.Equal(MagickaEquipEnum.none, card.equipCellType);
            },
            new() { StartTime = DateTimeOffset.Parse(start, Util.Culture), TimeZone = Zones.Of(zone) }
        );

    [Fact]
    public void An_equipped_time_limited_copy_runs_out_and_the_last_copy_takes_its_row() =>
        Scenario.Run(game =>
        {
            var wildfire = Kind(5);
            Cards.GetNewMagicka(wildfire, 1);
            var card = Cards.GetNewMagicka(wildfire, 1);
            card.AutoEquip(null);
            // Of the two copies, one is in the slot and one is still in the bag, so the same card
            // object shows up in both places.
            Assert.Equal((1, true), (card.bagNum, Cards.BagList.Contains(card)));
            var minutes = card.EquipTimeProperty;
            Assert.True(minutes > 0);

            // Passes the end by one second, so the copy has run out when the next steps check it.
            game.AdvanceClock(TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(1));
            game.StepSeconds(1.5f);
            // Running out uses up one copy, empties the slot and clears the end time. The card
            // itself stays, because a copy is left.
            Assert.Equal(
                (1, MagickaEquipEnum.none, default(DateTime)),
                (card.ownedNum, card.equipCellType, card.timeEndLimit)
            );
            Assert.Null(Cards.EquipedDir[MagickaEquipEnum.First]);
            // Records that a time-limited card has ended, under a key that can be read later.
            Assert.Equal(1, Preferences.GetInt(PlayerMagicka.TimeLimitEndKey));
            Assert.Contains(card, Cards.BagList);

            // Taking the last copy out uses it up, once the player confirms.
            card.AutoEquip(null);
            card.UnEquip(card.equipCellType, null);
            game.WaitFor(WinName.GVEMagickaUnEquipedTips);
            // Until the player confirms, the copy still counts as owned.
            Assert.Equal(1, card.ownedNum);
            game.Click("GVEMagickaUnEquipedTips/Confirm");
            game.Step(2);
            // With no copies left, the row is deleted rather than kept with a count of zero.
            Assert.Empty(Rows(5));
            Assert.DoesNotContain(card, Cards.PlayerOwnedList);
        });

    [Fact]
    public void A_level_up_costs_its_experience_one_level_a_call_and_stops_at_the_highest() =>
        Scenario.Run(_ =>
        {
            var card = Cards.GetNewMagicka(Kind(21), 3);
            var cost = card.LevelUpUseExp;
            // Enough for two levels and 10 over. One call takes a single cost, so level 3 becomes
            // 4 and one cost plus 10 remains.
            card.exp = 2 * cost + 10;
            card.AddLevel();
            Assert.Equal((4, cost + 10), (card.level, card.exp));

            card.level = card.info.maxLevel;
            card.exp = 10_000;
            // At the highest level the call changes nothing, and the experience is not spent.
            card.AddLevel();
            Assert.Equal((card.info.maxLevel, 10_000), (card.level, card.exp));
            // The saved row follows the card by its kind alone.
            Assert.Equal(card.info.maxLevel, Rows(21).Single().level);
            // A level beyond the table has no cost, which is reported as -1.
            Assert.Equal(-1, new PlayerMagicka(card.info, 99, false).LevelUpUseExp);
        });

    [Fact]
    public void A_description_shows_the_values_in_their_units_and_the_gain_of_the_next_level() =>
        Scenario.Run(_ =>
        {
            var card = Cards.GetNewMagicka(Kind(21), 1);
            // The value is stored as a share, and the text turns 0.1 into 10%. The level-up text
            // adds the gain of the next level in the same unit.
            Assert.Equal(0.1f, card.property1);
            Assert.Equal("Every hit deals <color=#FDB235>10%</color> more damage.", card.GetDescribe());
            Assert.Contains("<color=#3DFE6F>(+1%)</color>", card.GetLevelUpDescribe());
            Assert.Equal(3.5f, PlayerMagicka.Multiplication(0.1f, 35));
        });

    [Fact]
    public void A_cards_figures_take_the_languages_decimal_mark_and_its_text_follows_a_change_of_language() =>
        Scenario.Run(_ =>
        {
            var texts = LanguageController.Instance;
            texts.ChangeLanguage("Germany");
            // The powder keg at the first level whose chance is no whole share.
            var keg = Enumerable
                .Range(1, Kind(19).maxLevel)
                .Select(level => new PlayerMagicka(Kind(19), level, false))
                .First(card => card.GetDescribe().Contains(','));
            var german = keg.GetDescribe();
            // Looks for a comma between digits before the percent sign. The next check makes sure
            // that no figure in the text kept a decimal point.
            Assert.Matches(@"\d,\d+\s?%", german);
            Assert.DoesNotMatch(@"\d\.\d", german);
            Assert.Contains(" Schaden an jedem Monster", german);

            texts.ChangeLanguage("English");
            // The German text was made before the change, yet Again must turn it into the same
            // English text that the card now gives.
            Assert.Equal(keg.GetDescribe(), texts.Again(german));
            Assert.Matches(
                @"\d\.\d+%</color> chance to blow up, dealing <color=#FDB235>\d+</color> damage",
                keg.GetDescribe()
            );
        });

    [Fact]
    public void The_bag_remembers_opened_cards_by_whole_entries() =>
        Scenario.Run(_ =>
        {
            Preferences.SetString(MagickaSystem.BagSeenKey, "12/7lv3");
            var permanent = Cards.GetNewMagicka(Kind(1), 1);
            var atThree = new PlayerMagicka(Kind(12), 3, false);
            var atFour = new PlayerMagicka(Kind(12), 4, false);
            // Slashes part the entries. A permanent card is listed by its kind, a time-limited one
            // by kind and level, so "12lv3" covers level 3 of kind 12 but not level 4. True means
            // that the card is still unseen.
            Preferences.SetString(MagickaSystem.BagSeenKey, "1/12lv3");
            Assert.False(Cards.CheckPointFromBag(permanent));
            Assert.False(Cards.CheckPointFromBag(atThree));
            Assert.True(Cards.CheckPointFromBag(atFour));
            // The text contains the digit 1, but no whole entry is "1", so a plain search for the
            // digit would wrongly count the card as seen.
            Preferences.SetString(MagickaSystem.BagSeenKey, "11/7lv3");
            Assert.True(Cards.CheckPointFromBag(permanent));
        });

    [Fact]
    public void Owned_and_equipped_cards_are_there_after_a_restart() =>
        Scenario.Run(game =>
        {
            Cards.GetNewMagicka(Kind(19), 2).AutoEquip(null);
            Cards.GetNewMagicka(Kind(16), 1);
            // Cards looks the system up on every use, so the checks inside read the one that
            // exists after the restart.
            game.Restart(_ =>
            {
                Assert.Equal([(19, 2)], Cards.GetMagickaList().Select(card => (card.ID, card.level)));
                Assert.Equal([16], Cards.BagList.Select(card => card.ID));
            });
        });

    [Fact]
    public void A_saved_card_of_a_kind_no_longer_made_keeps_its_row_and_stays_out_of_the_lists() =>
        Scenario.Run(game =>
        {
            Cards.GetNewMagicka(Kind(16), 1);
            // The row is written straight to the data service, because no card of kind 999 can be
            // made through the system. It is marked as equipped, so the list of equipped cards has
            // to pass over it too.
            DataMgr
                .Instance.GetSqlService<PlayerMagickaData>()
                .Insert(
                    new PlayerMagickaData
                    {
                        MagickaID = 999,
                        level = 2,
                        ownedNum = 1,
                        equipCellType = 1,
                    }
                );
            game.Restart(_ =>
            {
                Assert.Equal([16], Cards.PlayerOwnedList.Select(card => card.ID));
                Assert.Empty(Cards.GetMagickaList());
                Assert.Single(Rows(999));
            });
        });
}
