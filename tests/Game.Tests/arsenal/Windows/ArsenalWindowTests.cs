/*
 * Plays through the arsenal's windows as a player would, by clicking buttons, reading texts and
 * pressing Escape, and then checks the money, levels and ownership behind them. Most tests open a
 * window from the main screen, act, and wait for the window that should follow. Shared state such
 * as the selected weapon, the running holiday and the money is set directly where the clicks do
 * not matter. Where something has to survive, the game is restarted and its windows are opened
 * afresh.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using Newtonsoft.Json;
using Windage.Engine;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;

namespace Windage.Game.Tests.Arsenal;

public class ArsenalWindowTests
{
    private const int Condor = 140102;
    /// <summary>
    /// The least gap, in screen units, between the struck-out price and the badge beside it.
    /// </summary>
    private const float ClearOfBadge = 16;

    /// <summary>
    /// Reads the name of the scope model that hangs on the shown weapon, so a test sees what is
    /// fitted and not just the level in the data. It needs exactly one scope under the root and
    /// throws otherwise.
    /// </summary>
    private static string FittedScope =>
        UICommpont.Instance.weapon3DShow.Require<Show3DModelTools>().gunView!.miaoJingRoot.Children.Single().Owner.Name;

    [Theory]
    [InlineData("Russian")]
    [InlineData("Germany")]
    [InlineData("English")]
    public void A_struck_out_price_stands_clear_of_its_discounts_badge(string language) =>
        Scenario.Run(game =>
        {
            // The language is switched before the offers are opened, so the tags are built with
            // its texts.
            LanguageController.Instance.ChangeLanguage(language);
            Windage.Dev.Shots.ArsenalStages.Offers(game);
            var tags = game.WaitFor<WeaponTypeUI>()
                .GetAllInChildren<WeaponPriceTag>()
                .Where(tag => tag.OldPriceText.Owner.IsActive && tag.discount.IsActive)
                .ToList();

            // A check over an empty list passes, so there has to be at least one tag that shows
            // both an old price and a discount.
            Assert.NotEmpty(tags);
            // The widest that a tag meets: a five-figure price, half off.
            foreach (var tag in tags)
                (tag.OldPriceText.Text, tag.num.Text) = (Util.SpiteDot(35000), WeaponLabels.Off(0.5f));
            // The texts have just been replaced, and their rectangles are measured below, so the
            // layout needs a chance to follow.
            game.Step(2);
            // The strike reaches a little past the figures, and a reader wants a clear gap beyond it.
            Assert.All(
                tags,
                tag =>
                    Assert.True(
                        tag.OldPriceText.Rect.ScreenRect.Right + ClearOfBadge
                            <= tag.discount.Get<Windage.Engine.UI.UIRect>()!.ScreenRect.X,
                        $"\"{tag.OldPriceText.Text}\" runs into \"{tag.num.Text}\""
                    )
            );
        });

    [Fact]
    public void A_rifle_is_bought_and_its_scope_finishes_while_the_game_is_closed() =>
        Scenario.Run(game =>
        {
            SetMoney(gold: 5000);
            OpenSniperRifles(game);
            game.ClickText("Harrier");
            game.Click("GoldButton");
            game.Click("BuySuccessWindowUI/EquipButton");
            game.Click("levelupBtn");
            game.ClickText("Scope");
            game.Click("goldBuy");
            Assert.True(game.IsShown("importingTime1"));
            // The upgrade is paid for but its timer is still running, so the old scope must stay
            // on the model. The money has gone already: 5000 - 4500 - 180 leaves 320.
            Assert.StartsWith("Sight1", FittedScope);
            Assert.Equal(5000 - 4500 - 180, Me.gold.ownCount);
            // Noted while the upgrade is under way, to be compared with the weapon carried into
            // the mission.
            var (zoom, damage) = (Gun(Harrier).GetTrueZoom(), Gun(Harrier).GetDamage());

            game.Restart(
                again =>
                {
                    OpenSniperRifles(again);
                    again.Click("levelupBtn");
                    again.ClickText("Scope");
                    Assert.Equal("Part level 2", again.TextOf("partLevel"));
                    Assert.StartsWith("Sight2", FittedScope);

                    // The mission builds its own gun for the player, so this checks that the
                    // finished scope reaches the battle and not only the arsenal's windows.
                    again.StartMission();
                    var carried = Me.role!.gun!.WeaponInfo;
                    Assert.Equal(Harrier, carried.weaponID);
                    Assert.True(carried.GetTrueZoom() > zoom && carried.GetDamage() > damage);
                },
                TimeSpan.FromMinutes(1)
            );
        });

    [Fact]
    public void Too_little_money_changes_nothing_and_says_so() =>
        Scenario.Run(game =>
        {
            Weapons.EquipWeapon(Own(Ranger));
            // Enough to make the balance visible, too little for anything clicked below.
            SetMoney(gold: 100, diamonds: 1);
            OpenSniperRifles(game);
            game.ClickText("Harrier");
            Refused("GoldButton");
            Refused("DiamondButton");
            // This weapon is still locked, so its gold button leads to a window about unlocking it
            // instead of the one about missing money. It is cancelled there.
            game.ClickText("Osprey");
            game.Click("GoldButton");
            game.Click("GoldBuyUnlockWeaponWindowUI/CancelButton");
            game.ClickText("Ranger");
            game.Click("levelupBtn");
            Refused("goldBuy");
            Refused("diamBuy");

            // Money that comes later must not go on a purchase that was given up.
            SetMoney(gold: 9000, diamonds: 9000);
            // Showing and collecting a reward gives the game an occasion to carry on with a
            // purchase left pending. The reward is only shown here: the diamonds stay at 9000.
            // Level 7 is the ranger's seven parts at level 1 each, so none was raised.
            RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, 1));
            RewardTipController.ShowRewardTip();
            game.Click("CollectButton");
            game.StepSeconds(1);
            Assert.Equal((9000, 9000, 7), (Me.gold.ownCount, Me.diamond.ownCount, Gun(Ranger).GetWeaponLevel()));
            Assert.False(Gun(Harrier).IsOwned || Gun(Osprey).IsOwned);

            // Clicks a button that costs too much, closes the offer of more money that must
            // appear, and checks that the 100 gold and 1 diamond are untouched. It waits for the
            // offer to close so that the next click does not land on it.
            void Refused(string button)
            {
                game.Click(button);
                game.Click("CurrencyRecommendationPopUI/cancelBtn");
                game.WaitForClosed(WinName.CurrencyRecommendationPopUI);
                Assert.Equal((100, 1), (Me.gold.ownCount, Me.diamond.ownCount));
            }
        });

    [Fact]
    public void A_timer_is_skipped_or_waited_out_and_going_back_keeps_the_chosen_weapon() =>
        Scenario.Run(game =>
        {
            Weapons.EquipWeapon(Own(Ranger));
            Own(Kestrel);
            SetMoney(gold: 5000, diamonds: 100);
            OpenSniperRifles(game);
            game.ClickText("Kestrel");
            game.Click("levelupBtn");
            game.ClickText("Grip");
            // A function and not a value, so that each check reads the level as it is at that
            // moment. The part shown as the grip is the string in the data.
            var grip = () => Gun(Kestrel).partInfo[WeaponPartName.String].level;

            game.Click("diamBuy");
            game.Click("diamBuy");
            Assert.Equal(2, grip()); // The second click fell inside the fitting animation.
            // Outlasts the fitting animation, during which a click on the buttons is ignored.
            game.StepSeconds(1.1f);
            // Gold starts a timer and the diamond button then skips it, which takes the grip from
            // 2 to 3. The next gold upgrade is left to run, so the level stays at 3 until the
            // minute has passed and then becomes 4.
            game.Click("goldBuy");
            game.Click("imporyingDiamBuy1");
            game.StepSeconds(1.1f);
            game.Click("goldBuy");
            Assert.Equal(3, grip());
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            game.Step(2);
            Assert.Equal("Part level 4", game.TextOf("partLevel"));

            // Going back leads through the windows in turn. The list still shows the Kestrel that
            // was being upgraded, but leaving the arsenal puts the equipped ranger back as the
            // shown weapon.
            game.Press(Key.Escape);
            game.WaitFor(WinName.BuyingWeaponsUI);
            Assert.Equal("Kestrel", game.TextOf("WeaponTypeNameText"));
            Assert.False(Weapons.limitation);
            game.ClickText("Shotgun");
            Assert.Equal("Drover", game.TextOf("WeaponTypeNameText"));
            game.Press(Key.Escape);
            game.WaitFor(WinName.WeaponTypeUI);
            game.Press(Key.Escape);
            game.WaitFor(WinName.MainUI);
            Assert.Equal(Ranger, Weapons.currShowWeapon.weaponID);
        });

    [Fact]
    public void Each_kind_of_weapon_offers_its_own_way_to_get_it() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.BuyingWeaponsUI, WeaponType.Special);
            Assert.False(game.IsShown("GoldButton"));
            // These come before the holidays because a holiday, once set below, is never cleared
            // again within this test.
            Offers(Aurora, "goBuyBtn");
            Offers(120901, "PremiumButton");
            Offers(110301, "Speacial_obj");
            Offers(140111, "HolidayTip");
            During(HolidayType.Halloween, 140111, "JumpHalloween_btn");
            During(HolidayType.Halloween_2022, 140111, "goBuyBtn");
            During(HolidayType.Christmas_2021, 140112, "JumpChristmas2021Btn");
            During(HolidayType.ThanksgivingDay_2022, 340109, "exchangeBtn");

            // With 0.3 off, 20000 × 0.7 gives 14000 gold and 360 × 0.7 gives 252 diamonds. The
            // lock on the gold button is checked while the discount stands.
            Gun(Osprey).SetTemporaryDiscount(0.3f);
            Offers(Osprey, "GoldButton/lock");
            Assert.Equal(
                ("14000", "252", "-30%"),
                (game.TextOf("GoldButton/Price"), game.TextOf("DiamondButton/Price"), game.TextOf("DiamondButton/num"))
            );
            game.Open(WinName.MainUI);
            // Opened for a single weapon and for diamonds only, the window must drop the gold
            // button and the type's name and list just that weapon.
            game.Open(WinName.BuyingWeaponsUI, Gun(Osprey), 1, false, PurchaseType.Diamond);
            Assert.False(game.IsShown("GoldButton") || game.IsShown("typeName"));
            Assert.Single(game.FindAll("InfiniteList/LevelText"));

            game.Open(WinName.MainUI);
            // The flag is shared by all openings of the window, and the last one was limited to
            // diamonds. It is cleared so that the missing buttons below are due to the weapon's
            // type.
            Weapons.limitPurchaseType = false;
            game.Open(WinName.BuyingWeaponsUI, WeaponType.SniperHunt, true, 0);
            Assert.False(game.IsShown("BuyButtonsItem"));

            void Offers(int id, string node)
            {
                // Selects another weapon first, so that choosing the wanted one is a real change
                // even when it was already shown, as with 140111, which is asked for three times
                // running.
                Weapons.SelectWeapon(Gun(Ranger));
                Weapons.SelectWeapon(Gun(id));
                Assert.True(game.IsShown(node), $"{id} shows {node}");
            }

            void During(HolidayType holiday, int id, string node)
            {
                (HolidaySystem.Instance.isHoliday, HolidaySystem.Instance.runingDay) = (true, [holiday]);
                Offers(id, node);
            }
        });

    [Fact]
    public void An_offer_keeps_its_price_until_it_is_given_up_and_a_gift_survives_a_restart() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Less than the 420 that the offer asks, so the purchase ends in the offer of more
            // money and the weapon's own offer is still there to be turned down.
            SetMoney(diamonds: 400);
            Gun(Condor).SetTemporaryDiscount(0.3f);
            game.Open(WinName.WinRecommandWeaponWindowUI, Gun(Condor), 0.3f);
            // Closing asks whether to go on, and continuing must bring back the same offer: 600
            // less 0.3 is 420.
            game.Press(Key.Escape);
            game.Click("ContinueButton");
            game.WaitFor(WinName.WinRecommandWeaponWindowUI);
            Assert.Equal(("600", "420"), (game.TextOf("DiamondOldText"), game.TextOf("DiamondNowText")));
            game.Click("DiamondBuyButton");
            game.Click("CurrencyRecommendationPopUI/cancelBtn");
            game.Click("WinRecommandWeaponWindowUI/closeBtn");
            game.WaitFor(WinName.RecommandWeaponTipWindowUI);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.RecommandWeaponTipWindowUI);

            // Enough for the full 600 as well as for the 420 of the offer.
            SetMoney(diamonds: 700);
            game.Open(WinName.BuyingWeaponsUI, WeaponType.CompositeArch, Gun(Condor));
            game.Click("DiamondButton");
            game.WaitFor(WinName.DiamondBuyUnlockWeaponWindowUI);
            // Read from the window, so the check is that the sum shown to the player is the sum
            // that is taken.
            var asked = long.Parse(game.TextOf("PriceText"));
            game.Click("BuyButton");
            game.Click("confireBtn");
            Assert.Equal((true, 700 - asked), (Gun(Condor).IsOwned, Me.diamond.ownCount));
            game.WaitForClosed(WinName.BuySuccessWindowUI);

            Own(Ranger);
            game.Open(WinName.FreeWeaponLevelupPop);
            game.Click("AdsButton");
            game.Click("BuySuccessWindowUI/EquipButton");
            // The free upgrade raises six of the ranger's parts to level 6 and leaves the seventh
            // at 1, which adds up to 37.
            game.Restart(_ =>
                Assert.Equal((Ranger, 6 * 6 + 1), (Weapons.currentWeapon.weaponID, Gun(Ranger).GetWeaponLevel()))
            );
        });

    [Fact]
    public void A_mission_that_asks_too_much_starts_from_the_upgrade_window_once_the_rifle_will_do() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Weapons.EquipWeapon(Own(Ranger));
            SetMoney(diamonds: 100);
            // The four missions before it have to be passed before the fifth can be chosen on the
            // map.
            for (var id = 100101; id <= 100104; id++)
                game.Pass(id);
            var map = game.OpenMap();
            game.SelectMission(100105);
            game.Click(map.StartButton);
            game.WaitFor(WinName.ChallengePopUI);
            game.Click("ChallengePopUI/UpgradeButton");
            game.WaitFor(WinName.LevelUpUI);
            // While the rifle is too weak for the mission the button that starts it is hidden. One
            // upgrade bought with diamonds is enough here to bring it up, without going back to
            // the map.
            Assert.False(game.IsShown("enterPveBtn"));
            game.Click("diamBuy");
            game.Click("enterPveBtn");
            game.WaitFor(WinName.StageTaskPageUI);
            Assert.Equal(100105, game.Story.Mission.missionID);
        });

    // The preferences are a plain file beside the save, which anyone can edit between two starts.
    [Theory]
    [InlineData("0.4", 3500 - 1400)]
    [InlineData("1", 3500)]
    [InlineData("NaN", 3500)]
    [InlineData("0.45", 3500)]
    [InlineData("-2", 3500)]
    public void The_days_offer_sells_only_at_a_discount_that_the_draw_gives(string fraction, long price) =>
        Scenario.Run(game =>
        {
            Weapons.UpdateDiscountWeaponInfo();
            Assert.Same(Gun(Drover), Weapons.GetSpecialDiscountWeaponInfo());
            // The game has to be closed before the file is changed: a running game holds its own
            // values and could write them over the edit.
            game.Quit();
            var file = Path.Combine(game.Options.DataFolder!, Preferences.FileName);
            var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(file))!;
            // Just 0.4 is a discount that the draw can give. Taken as they stand, 1 would make the
            // weapon free, -2 would raise 3500 to 10500, and 0.45 looks plausible but is never
            // drawn. These must all sell at the full price.
            values[ConstKey.SpecialDiscountWeaponInfo] = fraction;
            File.WriteAllText(file, JsonConvert.SerializeObject(values));

            game.Restart(again =>
            {
                SetMoney(gold: 5000);
                again.WaitFor(WinName.MainUI);
                again.Open(WinName.SubpageUI);
                again.WaitFor(WinName.SubpageUI);
                again.StepSeconds(1);
                // The shop's special of the day keeps its own cut to its cell: the lobby's badge is the arsenal's alone.
                if (price < 3500)
                    Assert.Equal("40%", again.TextOf("SubpageUI/DiscountText"));
                else
                    Assert.False(again.IsShown("SubpageUI/DiscountText"));
                again.Open(WinName.MainUI);
                again.Click("WeaponButton");
                again.WaitFor(WinName.WeaponTypeUI);
                // The weapon of the day is still the one drawn before closing. A refused discount
                // changes its price and not the choice.
                Assert.Equal("Drover", again.TextOf("WeaponTypeUI/WeaponNameText"));
                again.Click("GoldButton");
                again.WaitFor(WinName.BuySuccessWindowUI);
                // With the discount of 0.4, 1400 of the 3500 is taken off, so 2100 is paid and
                // 2900 of the 5000 is left. In the other cases 1500 is left.
                Assert.Equal((true, 5000 - price), (Gun(Drover).IsOwned, Me.gold.ownCount));
            });
        });

    [Fact]
    public void Bows_crossbows_and_darts_have_a_shelf_of_their_own() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Click("WeaponButton");
            game.Click("WeaponTypeUI/type6");
            game.WaitFor(WinName.BuyingWeaponsUI);
            var window = UIController.Instance.View<BuyingWeaponsUI>(WinName.BuyingWeaponsUI)!;
            // A function, since the window's list is replaced when another shelf is chosen. The
            // names are compared in order, so the sorting of the shelf is checked along with its
            // contents.
            string[] Listed() => [.. window.currentShownData.Select(weapon => weapon.name)];
            Assert.Equal(
                ["Heron", "Kite", "Gannet", "Egret", "Midge", "Cicada", "Scarab", "Hawkmoth", "Quill"],
                Listed()
            );
            Assert.True(game.IsShown("BuyingWeaponsUI/type6/selected"));

            game.Click("BuyingWeaponsUI/type1");
            // The other direction: the rifles' shelf must hold its rifles and none of the bow
            // class, and the mark on the bows' tab must go out.
            Assert.Contains("Harrier", Listed());
            Assert.DoesNotContain(window.currentShownData, weapon => weapon.IsBowClass);
            Assert.False(game.IsShown("BuyingWeaponsUI/type6/selected"));

            game.Click("BuyingWeaponsUI/type6");
            game.ClickText("Kite");
            Assert.Equal("Kite", Weapons.currShowWeapon.name);
        });

    [Fact]
    public void A_mission_that_takes_one_type_lists_its_bows_among_its_guns() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // A pistol is the wrong weapon for a sniper's mission, which sends the player to the arsenal.
            Weapons.EquipWeapon(Own(420101));
            for (var id = 100101; id <= 100104; id++)
                game.Pass(id);
            var map = game.OpenMap();
            game.SelectMission(100105);
            game.Click(map.StartButton);
            game.WaitFor(WinName.ChallengePopUI);
            game.Click("ChallengePopUI/ArsenalButton");
            game.WaitFor(WinName.BuyingWeaponsUI);
            var window = UIController.Instance.View<BuyingWeaponsUI>(WinName.BuyingWeaponsUI)!;
            string[] Listed() => [.. window.currentShownData.Select(weapon => weapon.name)];
            // Opened for a mission, the window hides the shelves' tabs, so a bow could not be
            // reached from here unless it stood in the same list as the guns.
            Assert.False(game.IsShown("BuyingWeaponsUI/type1"));
            Assert.Contains("Ranger", Listed());
            Assert.Contains("Heron", Listed());
        });

    // The rifle's parts add 5.6 or 2.8 at a time: the arsenal writes 166 for 165.6, and the raw change (+5.6) did not
    // add up to the 171 that the upgrade then showed, nor did the card's 165.6 read as the arsenal's 166.
    [Fact]
    public void The_damage_reads_alike_on_the_card_and_the_upgrade_whose_change_adds_up_to_what_it_gives() =>
        Scenario.Run(game =>
        {
            Weapons.EquipWeapon(Own(Harrier));
            // Two steps on this part bring the damage to a fraction, without which rounding could
            // not make the figures disagree.
            Gun(Harrier).RaisePart(WeaponPartName.Rest, 2);
            SetMoney(gold: 100_000, diamonds: 1000);
            OpenSniperRifles(game);
            game.ClickText("Harrier");
            game.Click("levelupBtn");
            var bar = game.WaitFor<LevelUpUI>().DamanagePro;
            game.Step();
            // Both texts are read before the purchase, since buying replaces them. The change has
            // to be a whole number with a plus sign.
            var (before, change) = (bar.ValueText.Text, bar.UpValueText.Text);
            Assert.Matches(@"^\+\d+$", change);

            game.Click("diamBuy");
            game.StepSeconds(1.1f);
            // Worked through: 165.6 reads 166, and 5.6 more makes 171.2, which reads 171. The
            // change must therefore read +5, because a rounded +6 would promise 172.
            Assert.Equal(
                int.Parse(before, Util.Culture) + int.Parse(change, Util.Culture),
                int.Parse(bar.ValueText.Text, Util.Culture)
            );

            // Kept as text, because the card has to write the damage exactly as the upgrade window
            // does.
            var shown = bar.ValueText.Text;
            game.Open(WinName.PlayerInfoUI);
            game.WaitFor(WinName.PlayerInfoUI);
            game.Step(2);
            Assert.Equal(shown, game.TextOf("weaponDamage"));
        });

    /// <summary>
    /// Goes from the main screen to the list of sniper rifles. It waits for the main screen first,
    /// so it also works right after a restart, and returns only once the list is open.
    /// </summary>
    private static void OpenSniperRifles(GameDriver game)
    {
        game.WaitFor(WinName.MainUI);
        game.Click("WeaponButton");
        game.Click("WeaponTypeUI/type1");
        game.WaitFor(WinName.BuyingWeaponsUI);
    }
}
