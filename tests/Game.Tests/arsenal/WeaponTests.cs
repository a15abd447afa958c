/*
 * Checks the rules behind the arsenal: what weapons cost and what they give, how their parts are
 * upgraded, and how discounts, daily loans and rent work. Each test runs its body inside a
 * scenario, prepares money and owned weapons through the shared helpers, and then calls the game's
 * own methods. Time passes only where a test moves the clock, steps the game or restarts it with a
 * time span. A restart makes the later assertions read what was saved, so weapons are looked up
 * again by id after it. The bow's draw is the exception, worked out from a hand-made data row.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Arsenal;

public sealed class WeaponTests
{
    [Fact]
    public void Every_weapon_reaches_its_advertised_numbers_and_has_a_model_and_a_picture() =>
        Scenario.Run(game =>
        {
            // The weapon itself must stand at its base values while the lent copy of the same id
            // stands at its maximum, which also shows that lending leaves the listed weapon as it
            // was.
            foreach (var weapon in Weapons.weaponList)
            {
                Assert.Equal(OwnState.NoOwend, weapon.owenState);
                Assert.NotNull(Assets.Find<Template>($"Gun/{weapon.name}/{weapon.name}"));
                Assert.NotNull(Assets.Find<Engine.UI.Sprite>($"UI/Gift/weapon/{weapon.name}"));
                var lent = RecommandWeaponController.Instance.RecommandChristmasWeapon(weapon.weaponID);
                foreach (var stat in Enum.GetValues<WeaponPropertyType>())
                {
                    Assert.Equal(weapon.GetWeaponPropertyBaseValue(stat), weapon.GetWeaponProperty(stat), 0.001);
                    Assert.Equal(weapon.GetWeaponPropertyMaxValue(stat), lent.GetWeaponProperty(stat), 0.001);
                }
                Assert.Equal((weapon.zoom, weapon.max_zoom), (weapon.GetTrueZoom(), lent.GetTrueZoom()));
            }
            // The loop above takes whatever the list holds, so it cannot notice a weapon that
            // dropped out of it. These fixed ids must still be found by lookup.
            Assert.All(
                (int[])[110301, 120901, 130201, 140111, 140213, 160106, 220102, 340109, 440104, 639901],
                id => Assert.NotNull(Weapons.GetWeapon(id))
            );
        });

    [Fact]
    public void A_weapon_is_had_only_by_paying_its_price_in_a_currency_that_it_lists() =>
        Scenario.Run(game =>
        {
            // One gold short of the rifle's 4500, with plenty of arena gold, so that a refusal in
            // gold comes from the sum and a refusal in arena gold from the currency.
            SetMoney(gold: 4499, arenaGold: 9999);
            Weapons.SelectWeapon(Gun(Harrier));
            Assert.Equal(
                (false, 1),
                (Weapons.JudgeBuyWeapon(PurchaseType.Gold), Weapons.NotEnoughNum(PurchaseType.Gold))
            );
            Assert.False(Weapons.JudgeBuyWeapon(PurchaseType.PVPGold));
            Assert.False(Gun(Harrier).BuyGood(PurchaseType.Gold, 1));
            Assert.False(Gun(Harrier).BuyGood(PurchaseType.PVPGold, 1));
            Assert.False(Gun(Harrier).BuyGood(PurchaseType.ThankIntegral, 1));
            Assert.False(Gun(Kestrel).BuyGood(PurchaseType.Gold, 1));
            Assert.False(Gun(340109).BuyGood(PurchaseType.ThankIntegral, 1));
            // A refused purchase must leave no trace: no ownership row is written and the gold is
            // still 4499.
            Assert.Empty(Table<PlayerWeaponData>().tableList);
            Assert.Equal(4499, Profile.gold);

            // A quarter off brings 4500 down to 3375, which 4499 now covers. The second purchase
            // must be refused, and the balance checked below shows that the price was taken once.
            Gun(Harrier).SetTemporaryDiscount(0.25f);
            Assert.True(Gun(Harrier).BuyGood(PurchaseType.Gold, 1));
            Assert.False(Gun(Harrier).BuyGood(PurchaseType.Gold, 1));
            Assert.True(Gun(Ranger).BuyWeapon(PurchaseType.Gold, 1, 0.125f)); // 12.5 goes to the even 12
            Me.ThanksgivingDayIntegral.GetObjDirect(3000);
            Assert.True(Gun(340109).BuyGood(PurchaseType.ThankIntegral, 1));
            // 4499 - 3375 - 12 leaves 1112. The third weapon was paid for in the holiday points
            // granted just above, so it takes no gold.
            Assert.Equal(4499 - 3375 - 12, Profile.gold);

            Gun(Harrier).LoadWeapon(null!, null); // It has no bow-class model.
            game.Step(3);
            Assert.True(Gun(Harrier).IsOwned);
            // Read from the save: the three weapons bought have seven part rows each, 21 in all,
            // and the ranger is still the current weapon although another was bought after it.
            game.Restart(_ =>
            {
                Assert.Equal(Ranger, Weapons.currentWeapon.weaponID);
                Assert.Equal(3 * 7, Table<PlayerWeaponPartData>().tableList.Count);
                Assert.Equal(340109, Weapons.GetOwnWeaponDamageMax()!.weaponID);
            });
        });

    [Fact]
    public void An_upgrade_paid_for_before_quitting_is_fitted_on_coming_back() =>
        Scenario.Run(game =>
        {
            SetMoney(gold: 1000);
            // The upgrade costs 180 and is asked for twice. The second call falls while the first
            // is under way and must not charge again, hence 820 left of 1000, with the zoom still
            // at its old 10.
            Own(Ranger).UpdatePart(WeaponPartName.Sight, PurchaseType.Gold);
            Gun(Ranger).UpdatePart(WeaponPartName.Sight, PurchaseType.Gold);
            Assert.Equal((820, 10), (Profile.gold, Gun(Ranger).GetTrueZoom()));
            game.Restart(
                again =>
                {
                    // The minute ran out while the game was closed, and it takes a step for the
                    // finished upgrade to be fitted. Only then do the zoom and the damage rise.
                    again.Step();
                    Assert.Equal((11.4f, 102), (MathF.Round(Gun(Ranger).GetTrueZoom(), 1), Gun(Ranger).GetDamage()));

                    // A lent copy must not finish the real weapon's upgrade a second time.
                    Gun(Ranger).UpdatePart(WeaponPartName.Sight, PurchaseType.Gold);
                    RecommandWeaponController.Instance.RecommandChristmasWeapon(Ranger);
                    // Counts the fittings from here on. The listener is added after the lent copy
                    // is made, so a copy that shared the running timer would bring the count to 2
                    // when the minute ends. The sight goes from level 2, fitted above, to level 3.
                    var fitted = 0;
                    Weapons.onUpdateWeaponPart += (_, _, _) => fitted++;
                    again.AdvanceClock(TimeSpan.FromMinutes(1));
                    again.Step(2);
                    Assert.Equal((1, 3), (fitted, Gun(Ranger).partInfo[WeaponPartName.Sight].level));
                },
                TimeSpan.FromMinutes(1)
            );
        });

    [Fact]
    public void Free_upgrades_give_the_same_weapon_after_a_restart() =>
        Scenario.Run(game =>
        {
            Gun(Aurora).GetObjDirect(maxWeapon: true);
            SetMoney(gold: 1000);
            // A paid upgrade of the body is started first and the same part is then raised for
            // free, so the two ways of levelling meet on one part.
            Own(Ranger).UpdatePart(WeaponPartName.Body, PurchaseType.Gold);
            Gun(Ranger).RaisePart(WeaponPartName.Body, 6);
            // The clock and two steps let whatever the paid timer still has to do happen before
            // the damage is noted, since the values after the restart are compared with it.
            game.AdvanceClock(TimeSpan.FromMinutes(5));
            game.Step(2);
            Assert.True(Gun(Aurora).WeaponIsMaxLevel() && Gun(Aurora).IsContainSilencer());
            Assert.Equal(1, Gun(Aurora).GetPartInfoBreaklevelProgress());

            // Both figures are taken before the restart and compared exactly after it, so levels
            // that were saved differently from how they were applied would show up as a changed
            // damage.
            var (aurora, ranger) = (Gun(Aurora).GetDamage(), Gun(Ranger).GetDamage());
            Assert.Equal(125, ranger);
            Assert.Equal(Gun(Aurora).breachMaxDamage, aurora, 2f);
            game.Restart(_ => Assert.Equal((aurora, ranger), (Gun(Aurora).GetDamage(), Gun(Ranger).GetDamage())));
        });

    // The card shows the best after the break, team-mates are matched by it and the co-op tiers ask it: the bows'
    // break levels once stopped well short of it, and the top tier opened to none.
    [Fact]
    public void Every_weapon_with_every_part_at_its_last_level_reaches_its_best_after_the_break() =>
        Scenario.Run(game =>
        {
            // Each of the four breakable parts rounds its damage to a whole number.
            const float Rounding = 2;
            foreach (var weapon in Weapons.weaponList)
                weapon.GetObjDirect(maxWeapon: true);
            Assert.All(
                Weapons.weaponList,
                weapon =>
                    Assert.True(
                        weapon.GetDamage() >= weapon.breachMaxDamage
                            && weapon.GetDamage() <= weapon.breachMaxDamage + Rounding,
                        $"{weapon.name} reaches {weapon.GetDamage()} of {weapon.breachMaxDamage}"
                    )
            );
            // The tier with the highest difficulty sets the bar. One bow on the shelf that reaches
            // its damage is enough, with the special bows counted in.
            var top = Table<MagickaDifData>().tableList.MaxBy(row => row.dif)!;
            Assert.Contains(Weapons.GetBowShelf(withSpecial: true), bow => bow.GetDamage() >= top.damage);
        });

    // A part's upgrade a minute under way when the game is closed, started again with the clock put back a day, or in
    // the last zone east: it is neither over at once nor longer or dearer to skip than the whole upgrade.
    [Theory]
    [MemberData(nameof(ClockPutBack.Moves), MemberType = typeof(ClockPutBack))]
    public void A_part_upgrade_under_way_keeps_its_length_and_price_whatever_the_clock_or_zone_does(
        double hoursMoved,
        string zone
    ) =>
        Scenario.Run(game =>
        {
            SetMoney(arenaGold: 1000);
            // With the arrow part raised to level 6 the next level is a break level, which is paid
            // for in arena gold and runs for about 42 minutes. That is long enough to be still
            // under way after the minute below.
            Own(Harrier).RaisePart(WeaponPartName.Arrow, 6);
            Gun(Harrier).UpdatePart(WeaponPartName.Arrow, PurchaseType.PVPGold);
            // Length and price are noted at the start of the upgrade, as the upper bounds for what
            // the reopened game may show.
            var (whole, price) = (
                Next(Harrier, WeaponPartName.Arrow).remainLevelUpTime,
                Next(Harrier, WeaponPartName.Arrow).updatePrice
            );
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            ClockPutBack.Reopen(
                game,
                hoursMoved,
                zone,
                again =>
                {
                    again.Step();
                    var level = Next(Harrier, WeaponPartName.Arrow);
                    Assert.True(level.AlreadyPayForPart());
                    // One minute has passed before closing, and the lower bound allows two. A
                    // timer that took the moved clock at its word would be off by hours, far
                    // outside this range.
                    Assert.InRange(level.remainLevelUpTime, whole - 120, whole);
                    Assert.InRange(level.updatePrice, 0, price);
                }
            );
        });

    // A part's upgrade paid for just before each of New York's nights jumps its clock, the game left running over
    // the jump: it is over when its own length has passed, not an hour sooner or later.
    [Theory]
    [InlineData("2027-03-14T06:59:30Z")] // 01:59:30, half a minute before the spring night skips to 03:00
    [InlineData("2027-11-07T05:59:30Z")] // 01:59:30, half a minute before the autumn night goes back to 01:00
    public void A_part_upgrade_over_a_night_of_daylight_saving_lasts_its_own_length(string start) =>
        Scenario.Run(
            game =>
            {
                SetMoney(arenaGold: 1000);
                Own(Harrier).RaisePart(WeaponPartName.Arrow, 6);
                Gun(Harrier).UpdatePart(WeaponPartName.Arrow, PurchaseType.PVPGold);
                var level = Next(Harrier, WeaponPartName.Arrow);
                var whole = level.remainLevelUpTime;
                // The jump comes 30 seconds after the start, so an upgrade shorter than that would
                // end before it and the test would prove nothing. The next line checks that the
                // zone is really in force.
                Assert.True(whole > 60, $"an upgrade of {whole} s is over before the jump");
                Assert.Equal((1, 59), (Time.LocalNow.Hour, Time.LocalNow.Minute));

                // Five seconds before the end, about 5 must be left. Counted in local time, the
                // spring jump would already have ended the upgrade, and the autumn one would leave
                // an hour more, about 3605 seconds.
                game.AdvanceClock(TimeSpan.FromSeconds(whole - 5));
                Assert.False(level.CanCollectWeaponPart());
                Assert.InRange(level.remainLevelUpTime, 0.5, 6);
                // Ten seconds more put the clock five past the end, when nothing paid for may be
                // left waiting.
                game.AdvanceClock(TimeSpan.FromSeconds(10));
                Assert.False(level.AlreadyPayForPart());
            },
            new() { StartTime = DateTimeOffset.Parse(start, Util.Culture), TimeZone = Zones.NewYork }
        );

    [Fact]
    public void A_break_level_timer_is_cut_once_for_vip_and_can_be_skipped() =>
        Scenario.Run(game =>
        {
            SetMoney(arenaGold: 1000);
            Own(Harrier).RaisePart(WeaponPartName.Arrow, 6);
            // Gold is not taken for a break level, so nothing starts. Arena gold is: 200 of the
            // 1000 go, and the timer stands at 42 minutes.
            Gun(Harrier).UpdatePart(WeaponPartName.Arrow, PurchaseType.Gold);
            Assert.False(Next(Harrier, WeaponPartName.Arrow).AlreadyPayForPart());
            Gun(Harrier).UpdatePart(WeaponPartName.Arrow, PurchaseType.PVPGold);
            Assert.Equal((800, 42), (Me.pvpGold.ownCount, MinutesLeft()));

            // Called twice on purpose: the cut halves 42 minutes to 21 only once. The call after
            // the restart checks that the cut already made is remembered in the save.
            Weapons.ReduceWeaponPartTime();
            Weapons.ReduceWeaponPartTime();
            Assert.Equal(21, MinutesLeft());
            game.Restart(_ =>
            {
                Weapons.ReduceWeaponPartTime();
                var level = Next(Harrier, WeaponPartName.Arrow);
                Assert.Equal((21, 5), (MinutesLeft(), level.updatePrice));
                // The skip price follows the time left: 21 minutes cost 5 diamonds, and with the
                // timer brought down to 1 minute the price is 1.
                level.ADsUpdateRemainTime();
                Assert.Equal((1, 1), (MinutesLeft(), level.updatePrice));

                // No diamonds have been given yet, so this skip is refused and the upgrade stays
                // under way.
                level.BuyUpdateRemoveTimer();
                Assert.True(level.AlreadyPayForPart());
                // With 4 diamonds the first call pays 1 and fits level 7. The second finds no
                // timer to skip and must neither charge nor raise the part, so 3 diamonds are
                // left.
                SetMoney(diamonds: 4);
                level.BuyUpdateRemoveTimer();
                level.BuyUpdateRemoveTimer();
                Assert.Equal((3, 7), (Profile.diamond, Gun(Harrier).partInfo[WeaponPartName.Arrow].level));
            });

            static double MinutesLeft() => Math.Round(Next(Harrier, WeaponPartName.Arrow).remainLevelUpTime / 60);
        });

    [Fact]
    public void A_bow_goes_through_the_stations_of_its_draw() =>
        Scenario.RunBare(_ =>
        {
            // Round numbers that can be followed by hand: the string starts at 0.2 and moves at 2
            // a second, so it reaches its full length of 1 after 0.4 seconds.
            var row = new WeaponData
            {
                drawLength_D0 = 0.2f,
                drawMaxLength = 1,
                drawSpeed_V = 2,
                drawLengthPercent = 0.5f,
                abortArcheryTime = 3,
                accumulatingTime = 1,
                arrowRealSpeed = 50,
                max_distance = 100,
                max_height = 2,
            };
            var bow = new WeaponInfo(row, []);
            (float Seconds, int Station, float Weights)[] draws =
            [
                (0.15f, -1, 4),
                (0.3f, 0, 1 / 0.64f),
                (1.9f, 1, 0),
                (2.9f, 2, 1),
                (3.5f, 3, 1),
            ];
            foreach (var (seconds, station, weights) in draws)
            {
                Assert.Equal(
                    weights * bow.GetMaxWeight(),
                    bow.GetArrowWeight(seconds, out var reached, out var _),
                    0.001
                );
                Assert.Equal(station, reached);
            }
        });

    [Fact]
    public void The_days_discounts_outlast_a_restart_and_pass_over_owned_weapons() =>
        Scenario.Run(game =>
        {
            Weapons.UpdateDiscountWeaponInfo();
            Assert.Same(Gun(Drover), Weapons.GetSpecialDiscountWeaponInfo());
            Own(Drover);
            // Calls the update directly thirty times, without moving the clock, and checks the
            // discounts after each call. The Drover is owned by now and so must no longer be on
            // offer.
            for (var day = 0; day < 30; day++)
            {
                Weapons.UpdateDiscountWeaponInfo();
                Assert.All(
                    Weapons.weaponList.Where(weapon => weapon.isDicount),
                    weapon => Assert.False(weapon.IsOwned || weapon.LimitBuy() || weapon.type == WeaponType.SniperHunt)
                );
            }
            var offer = Weapons.GetNormalDiscountWeaponInfo(WeaponType.CompositeArch)!;
            // Id and discount are copied out before the restart, and the weapon is then looked up
            // again by its id, so the comparison is with what was loaded.
            var (id, share) = (offer.weaponID, offer.dicount);
            Assert.True(offer.unlock_chapter > 1);
            game.Restart(_ => Assert.Equal((true, share), (Gun(id).isDicount, Gun(id).dicount)));
        });

    [Fact]
    public void Daily_missions_lend_each_type_in_turn_and_reward_a_fast_win() =>
        Scenario.Run(game =>
        {
            var offers = RecommandWeaponController.Instance;
            var lent = new List<string>();
            for (var day = 0; day < 4; day++)
            {
                var weapon = offers.RecommandDailyMissionWeapon();
                // Saving the type that was lent is what moves the choice on. Without this call the
                // next pass would have no new last type to start from.
                offers.SaveDailyMissionLastRecommandeWeapon(weapon.type);
                lent.Add(weapon.name);
            }
            Assert.Equal(["Wasp", "Drover", "Jackal", "Kestrel"], lent);
            // The discount depends on how much of the 120 is left at the end: 60 gives 0.4, 45
            // gives 0.3 and 10 gives 0.2.
            Assert.Equal(
                [0.4f, 0.3f, 0.2f],
                ((int[])[60, 45, 10]).Select(left =>
                    new DailyMissionRecommandData(Gun(Kestrel), 120, left).currentData.discount
                )
            );

            // The advice follows the levels of the parts: the arrow is named first, and once it
            // has been raised the body takes its place.
            Weapons.SelectWeapon(Own(Ranger));
            Assert.Equal(WeaponPartName.Arrow, Weapons.GetRecommandWeaponPartName(Gun(Ranger), null));
            Gun(Ranger).RaisePart(WeaponPartName.Arrow, 2);
            Assert.Equal(WeaponPartName.Body, Weapons.GetRecommandWeaponPartName(Gun(Ranger), null));
        });

    [Fact]
    public void A_hunting_rifle_is_paid_for_before_it_is_given() =>
        Scenario.Run(game =>
        {
            var hunting = CultivateSystem.Instance.hunterWeaponSystem;
            var purse = HunterPlayer.hunterPlayer.HunterGold;
            // Spends all but 5000. That does not get the dearer rifle, and it pays for the other
            // exactly, which is why the purse ends at 0.
            purse.Spend(purse.ownCount - 5000);
            Assert.False(hunting.GetWeapon(639903)!.BuyWeapon());
            Assert.True(hunting.GetWeapon(639902)!.BuyWeapon());
            hunting.EquipWeapon(639902);
            Assert.Equal([639901, 639902], hunting.GetOwnWeaponList());
            Assert.Equal((0, 639902), (hunting.hunterPlayerData.HunterCurrency, hunting.hunterPlayerData.EquipWeapon));
        });

    [Fact]
    public void A_rented_weapon_earns_by_the_full_hour_up_to_four() =>
        Scenario.Run(game =>
        {
            RentOutTheRanger(game);
            // Collected at once, before a full hour has passed, the rent pays nothing.
            Weapons.ReceiveReward();
            Assert.Equal(0, Profile.gold);
            game.Click("WeaponRentoutWin/closeBtn");
            game.WaitForClosed(WinName.WeaponRentoutWin);
            game.Restart(
                again =>
                {
                    again.Step();
                    // The game was closed for 235 minutes, which is 3 full hours and 55 minutes.
                    // Only the full hours count, at 40 gold each, so 120.
                    Assert.Equal(3 * 40, Weapons.goldCount);
                    // Nine more hours bring the total to almost 13, but the pay stops at four
                    // hours, 160 gold. Collecting also ends the rental: the ranger is back on the
                    // ground and its row is gone.
                    again.AdvanceClock(TimeSpan.FromHours(9));
                    again.Open(WinName.WeaponRentoutWin);
                    Assert.True(again.IsShown("fullReward"));
                    again.Click("receiveRewardBtn");
                    Assert.Equal(4 * 40, Profile.gold);
                    Assert.Equal([Gun(Ranger)], Weapons.GroundList);
                    Assert.Empty(Table<WeaponRentout>().tableList);
                },
                TimeSpan.FromMinutes(235)
            );
        });

    // The hours a weapon is rented out are hours of time: a zone moved east, while the game runs or before a start,
    // adds none, and one moved west takes none away.
    [Theory]
    [InlineData("+14", false)]
    [InlineData("-11", false)]
    [InlineData("+14", true)]
    public void A_rented_weapon_earns_by_the_hours_that_pass_whatever_zone_the_machine_moves_to(
        string zone,
        bool acrossAStart
    ) =>
        Scenario.Run(game =>
        {
            RentOutTheRanger(game);
            game.Click("WeaponRentoutWin/closeBtn");
            game.WaitForClosed(WinName.WeaponRentoutWin);
            game.MoveZone(zone, acrossAStart, Expect);

            static void Expect(GameDriver game)
            {
                // Two minutes on either side of the second hour: 119 minutes still count as 1 full
                // hour, and 121 as 2. A move of zone that leaked into the sum would shift these by
                // whole hours.
                game.AdvanceClock(TimeSpan.FromMinutes(119));
                game.Step();
                Assert.Equal((1, false), ((int)Weapons.TimeRentedOut.TotalHours, Weapons.fullReward));
                game.AdvanceClock(TimeSpan.FromMinutes(2));
                game.Step();
                Assert.Equal(2, (int)Weapons.TimeRentedOut.TotalHours);
            }
        });

    // Puts the ranger, bought with money to spare, out to rent through the rent-out window, which stays open.
    private static void RentOutTheRanger(GameDriver game)
    {
        SetMoney();
        Own(Ranger);
        game.Open(WinName.WeaponRentoutWin);
        game.Click("groundBtn");
        game.Click("rentoutBtn");
    }
}
