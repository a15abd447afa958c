/*
 * Checks the rune inventory behind SealSystem: wearing, granting, levelling up, sorting, chest
 * draws and the runes a bot gets. Most tests run inside Scenario.Run, look a rune up by ID, grant
 * copies with GetObjDirect and then read the owned count, the worn list or the saved PlayerSeal
 * rows. The two table-driven tests call static functions of SealSystem and need no scenario. A
 * test that registers a handler with EventCenter unregisters the same handler before it ends.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Pvp;

public class ArenaRuneInventoryTests
{
    // The block family: white 101 to red 106, and the dazzling track from 111.
    private const int WhiteBlock = 101;
    private const int RedBlock = 106;
    /// <summary>
    /// Dazzling level n has the ID 111 + n - 1, so the tenth and last level is 120.
    /// </summary>
    private const int FirstDazzle = 111;
    private const int WhitePoison = 301;
    private const int WhiteBlockAttack = 1001;

    /// <summary>
    /// Read anew at each use, so what is asserted after a restart comes from the Instance of that
    /// moment and not from a reference taken earlier.
    /// </summary>
    private static SealSystem Runes => CultivateSystem.Instance.sealSystem;

    [Fact]
    public void One_rune_a_slot_is_worn_and_the_save_keeps_what_is_worn_and_owned() =>
        Scenario.Run(game =>
        {
            // Two copies here and one of the others, so the count read after the restart tells a
            // saved number from a mere "owned" mark.
            var first = Runes.GetSealInfo(WhiteBlock)!.GetObjDirect(2);
            var second = Runes.GetSealInfo(WhiteBlock + 1)!.GetObjDirect(1);
            var other = Runes.GetSealInfo(WhiteBlockAttack)!.GetObjDirect(1);
            first.Equip();
            other.Equip();
            // This rune shares the slot of the first, so wearing it takes the first off and leaves
            // the other slot alone.
            second.Equip();

            Assert.False(first.Equiped);
            // The second rune was put on last yet comes first, so the array does not follow the
            // order of equipping.
            Assert.Equal([second, other], Runes.GetEquipedSealsArray());
            // The first rune is owned but no longer worn, and worn runes are left out of this
            // list.
            Assert.Equal([first], Runes.GetShowAllSeal());
            // Taking off a rune empties its slot, whichever rune wears it.
            first.UnEquip();
            Assert.False(second.Equiped);
            // Put back on so that both slots are filled when the save is read again.
            second.Equip();

            game.Restart(_ =>
            {
                // Compared by ID, because the runes after a restart need not be the same objects.
                Assert.Equal([WhiteBlock + 1, WhiteBlockAttack], Runes.GetEquipedSealsArray().Select(rune => rune.ID));
                Assert.Equal(2, Runes.GetSealInfo(WhiteBlock)!.ownedNum);
                Assert.True(Runes.CheckGetedSeal(WhiteBlock));
            });
        });

    [Fact]
    public void Every_rune_of_the_table_makes_its_effects_with_the_numbers_they_read() =>
        Scenario.Run(_ =>
        {
            var runes = Runes.AllSeals;
            // A table that failed to load would let the loop below pass without checking a single
            // rune.
            Assert.True(runes.Count >= 300);
            foreach (var rune in runes)
            {
                var fighter = new AIBase { hp = 100, MaxHp = 100 };
                fighter.battleRoleInfo = new PVPBattleRoleInfo(fighter) { equipedSeal = [rune] };
                var seals = new SealElement(fighter);
                // One effect is expected for each name between the bars: "A|B" must make two. A
                // text that names no effect still splits into one piece, so a table row without an
                // effect fails here.
                Assert.Equal(rune.battleSeal.Split('|').Length, seals.sealBases.Count);
                seals.Dispose();
            }
            Assert.Equal([0.16f, -0.1f], Runes.GetSealInfo(RedBlock)!.attrributes);
            // Every family runs white to red in the slot its kind belongs to.
            foreach (var family in runes.GroupBy(rune => rune.attributeType))
                Assert.Equal([1, 2, 3, 4, 5, 6], family.Where(rune => !rune.IsDazzle).Select(rune => rune.quality));
        });

    [Fact]
    public void A_grant_through_the_goods_gives_every_copy_it_counts() =>
        Scenario.Run(_ =>
        {
            var granted = new List<int>();
            void OnGet(SealInfo rune, int count) => granted.Add(count);
            EventCenter.Register<SealInfo, int>(ConstKey.Event_GetSeal, OnGet);
            // Held as IGoodObject so that the grant takes the interface's route, as a reward of
            // goods would.
            IGoodObject rune = Runes.GetSealInfo(WhiteBlock)!;

            rune.GetObjDirect(5);
            rune.GetObjDirect(0);

            Assert.Equal(5, Runes.GetSealInfo(WhiteBlock)!.ownedNum);
            // One event carries the whole count of 5, not five events of 1, and the grant of 0
            // raises none.
            Assert.Equal([5], granted);
            Assert.Contains(
                DataMgr.Instance.GetSqlService<PlayerSeal>().tableList,
                row => row is { SealID: WhiteBlock, SealNum: 5 }
            );
            EventCenter.Unregister<SealInfo, int>(ConstKey.Event_GetSeal, OnGet);
        });

    [Fact]
    public void A_level_up_pays_arena_gold_and_copies_and_a_refused_payment_changes_nothing() =>
        Scenario.Run(_ =>
        {
            var white = Runes.GetSealInfo(WhiteBlock)!.GetObjDirect(4);
            white.Equip();
            var gold = Player.player.pvpGold;
            // Either branch leaves the purse one short of the price. With a price of 200, a purse
            // of 500 spends 301 and a purse of 50 earns 149, and both end at 199.
            if (gold.ownCount >= white.price)
                gold.Spend(gold.ownCount - white.price + 1);
            else
                gold.Earn(white.price - 1 - gold.ownCount);

            // A refused level-up hands back the same rune, so a caller can tell refusal by
            // comparing the result with what it called.
            Assert.Same(white, white.LevelUp(null));
            Assert.Equal(4, white.ownedNum);

            gold.Earn(1);
            var green = white.LevelUp(null);
            // The payment is three copies, 4 down to 1, and the whole price in gold. The new rune
            // comes with one copy and takes over the slot, because the white one was worn.
            Assert.Equal((WhiteBlock + 1, 1, true), (green.ID, green.ownedNum, green.Equiped));
            Assert.Equal((1, false, 0L), (white.ownedNum, white.Equiped, gold.ownCount));
            Assert.False(white.CanUpLevel());
        });

    [Fact]
    public void A_red_core_rune_turns_dazzling_once_and_the_dazzling_levels_are_paid_with_red_copies() =>
        Scenario.Run(_ =>
        {
            // Seven copies cover both steps below: the turn to dazzling takes three and leaves 4,
            // and the next dazzling level takes one and leaves 3.
            var red = Runes.GetSealInfo(RedBlock)!.GetObjDirect(7);
            Player.player.pvpGold.Earn(red.price);
            var dazzle = red.LevelUp(null);
            Assert.Equal((FirstDazzle, 4), (dazzle.ID, red.ownedNum));
            // The turn to dazzling happens once: the handbook now holds the dazzling rune.
            Assert.False(red.CanUpLevel());

            var reported = new List<int>();
            void OnLevel(int id) => reported.Add(id);
            EventCenter.Register<int>(ConstKey.Event_UpLevelSeal, OnLevel);
            // Noted after the turn was paid for, so the equal amount further down shows that a
            // dazzling level costs copies and no gold.
            var gold = Player.player.pvpGold.ownCount;
            var second = dazzle.LevelUp(null);
            EventCenter.Unregister<int>(ConstKey.Event_UpLevelSeal, OnLevel);

            Assert.Equal((FirstDazzle + 1, 3, gold), (second.ID, red.ownedNum, Player.player.pvpGold.ownCount));
            // The event names the red rune whose copies paid, not the dazzling rune that rose.
            Assert.Equal([RedBlock], reported);
            // The lower dazzling level is replaced, not kept beside the new one: it leaves both
            // the owned list and the saved rows.
            Assert.DoesNotContain(dazzle, Runes.OwnSeals);
            Assert.DoesNotContain(
                DataMgr.Instance.GetSqlService<PlayerSeal>().tableList,
                row => row.SealID == FirstDazzle
            );
        });

    [Fact]
    public void The_sorts_order_by_shape_or_by_quality_and_the_handbook_shows_dazzling_runes_at_their_last_level() =>
        Scenario.Run(_ =>
        {
            // The IDs are 101, 303, 1004 and 105, of qualities 1, 3, 4 and 5, granted in an order
            // that neither sort returns.
            int[] ids = [WhiteBlock, WhitePoison + 2, 1001 + 3, WhiteBlock + 4];
            foreach (var id in ids)
                Runes.GetSealInfo(id)!.GetObjDirect(1);

            Runes.TypeSort();
            // Shape decides first and higher quality second: 105, 303 and 101 share a shape and
            // run 5, 3, 1, then 1004 follows although its quality is 4.
            Assert.Equal([WhiteBlock + 4, WhitePoison + 2, WhiteBlock, 1004], Runes.OwnSeals.Select(rune => rune.ID));
            Runes.LevelSort();
            Assert.Equal([WhiteBlock + 4, 1004, WhitePoison + 2, WhiteBlock], Runes.OwnSeals.Select(rune => rune.ID));

            var handbook = Runes.GetHandBookAllSeal();
            // No dazzling rune was granted here, so the handbook lists the last level, 120,
            // without its being owned.
            Assert.Contains(handbook, rune => rune.ID == FirstDazzle + 9);
            Assert.DoesNotContain(handbook, rune => rune.ID == FirstDazzle);
        });

    [Fact]
    public void A_rune_cell_is_seen_only_by_its_own_id() =>
        Scenario.Run(_ =>
        {
            // True means the cell has not been seen yet.
            Assert.True(SealInfo.CheckNewPoint(12));
            Runes.SetSealPref(112);
            // Marking the same rune again must not add a second entry to the stored text.
            Runes.SetSealPref(112);
            Runes.SetSealPref(7);
            Assert.Equal("112/7", LocalFileMgr.GetString(ConstKey.SealItemRedPoing));
            // The list is read by plain containment, as it always was.
            Assert.False(SealInfo.CheckNewPoint(12));
            Assert.True(SealInfo.CheckNewPoint(8));
        });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(49999, 1)]
    [InlineData(50000, 2)]
    [InlineData(94999, 3)]
    [InlineData(99998, 4)]
    public void A_chests_quality_follows_its_cumulative_chances(int roll, int quality)
    {
        var thresholds = SealSystem.Thresholds(
            new ChestData
            {
                white = 0.5f,
                green = 0.3f,
                blue = 0.15f,
                purple = 0.05f,
            }
        );
        // Each threshold is the running sum of the chances times 100000. The two chances left
        // unset add nothing, so the list stays at 100000 to its end.
        Assert.Equal([50000, 80000, 95000, 100000, 100000, 100000], thresholds);
        // The quality is the place of the first threshold above the roll. A roll of 49999 is below
        // 50000 and gives 1, while 50000 is not below it and gives 2.
        Assert.Equal(quality, SealSystem.QualityOf(roll, thresholds, 0));
    }

    [Fact]
    public void A_chest_whose_chances_fall_short_still_gives_all_its_runes_and_its_floor_is_kept() =>
        Scenario.Run(_ =>
        {
            // The chances add up to only 0.2, so most rolls lie past the last threshold and must
            // still yield a rune.
            var shortOfOne = new ChestData
            {
                num = 3,
                white = 0.2f,
                floors = 4,
                poolType = "1_2",
                chestLevel = 2,
            };
            var opened = new List<int>();
            void OnOpen(int level) => opened.Add(level);
            EventCenter.Register<int>(ConstKey.Event_OpenChest, OnOpen);

            // Draws are random, so the chest is opened many times. Twenty openings of three runes
            // make the 60 copies counted below, which relies on the scenario starting with none.
            for (var i = 0; i < 20; i++)
            {
                var drawn = Runes.GetChestSeals(shortOfOne, true);
                Assert.Equal(3, drawn.Count);
                // The floor of 4 lifts one rune of the opening, the last, and the others stay
                // white.
                Assert.Equal([1, 1, 4], drawn.Select(rune => rune.quality));
                Assert.All(drawn, rune => Assert.Contains(rune.shapeType, new[] { ShapeType.First, ShapeType.Second }));
            }
            Assert.Equal(60, Runes.OwnSeals.Sum(rune => rune.ownedNum));
            Assert.Equal(20, opened.Count);

            var counts = Runes.OwnSeals.Sum(rune => rune.ownedNum);
            // With false the runes are drawn and returned but not added to the player, so the
            // owned sum stays as it was.
            Assert.Equal(3, Runes.GetChestSeals(shortOfOne, false).Count);
            Assert.Equal(counts, Runes.OwnSeals.Sum(rune => rune.ownedNum));
            EventCenter.Unregister<int>(ConstKey.Event_OpenChest, OnOpen);
        });

    /// <summary>
    /// The text splits into lower and upper bounds, and the result is the number of the matching
    /// pair. A lower bound belongs to its pair and an upper one does not, so 0.5 gives 2 and 1
    /// gives 0, no match. A last number without a partner is ignored.
    /// </summary>
    [Theory]
    [InlineData("0_0.5_0.5_1", 0.2f, 1)]
    [InlineData("0_0.5_0.5_1", 0.5f, 2)]
    [InlineData("0_0.5_0.5_1", 1f, 0)]
    [InlineData("0_0.5_0.5_1_0.2", 0.7f, 2)]
    public void A_level_text_reads_as_pairs_of_bounds(string levelMatch, float roll, int level) =>
        Assert.Equal(level, SealSystem.GetLevel(levelMatch, roll));

    [Fact]
    public void A_bot_wears_fresh_runes_of_its_families_with_the_fourth_slot_lowered_and_dazzling_above_six() =>
        Scenario.Run(_ =>
        {
            var suit = new CustomEquementData
            {
                shapeType1 = 1,
                shapeType2 = 10,
                shapeType3 = 25,
                shapeType4 = 38,
            };
            var runes = Runes.GetSuitSeal(
                suit,
                shape =>
                    shape switch
                    {
                        ShapeType.First => 9,
                        ShapeType.Four => 5,
                        ShapeType.Third => 0,
                        _ => 2,
                    },
                2
            );

            // A family number times 100 plus the level gives the ID, so family 10 at level 2 is
            // 1002. Level 9 lies three above six and becomes the third dazzling rune, 113. The
            // third slot at level 0 gets nothing, and the fourth drops by the last argument from 5
            // to 3, giving 3803.
            Assert.Equal([FirstDazzle + 2, 1002, 3803], runes.Select(rune => rune.ID));
            // A bot must not share the rune objects of the table, since the player's own counts
            // and worn state live on them.
            Assert.All(runes, rune => Assert.NotSame(Runes.GetSealInfo(rune.ID), rune));
            Assert.All(runes, rune => Assert.Equal(0, rune.ownedNum));
        });
}
