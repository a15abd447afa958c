/*
 * Checks what the shop, the piggy bank, advertisement slots and gift codes give the player, and
 * that none of it is paid twice or past its limit. Each test but the price-parsing one runs inside
 * Scenario.Run, acts through the game's own singletons, then reads Profile and the saved tables.
 * Tests of what survives a save nest a second body in game.Restart, where singletons are fetched
 * again before use. Gift code tests answer the game's requests from a LoopbackServer or a
 * ScriptedServer, and step the game after each code so that the reply is handled before anything
 * is asserted.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using FrameWork.SavingPot;
using FrameWork.UIAds;
using SDK;
using Windage.Dev;
using Windage.Dev.Probes;
using Windage.Engine;
using Windage.Routes;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Economy;

public sealed class PurchaseTests
{
    /// <summary>
    /// The catalogue id of the pack sold in the sale test. Its two sales leave 0.99 as the highest
    /// price paid.
    /// </summary>
    private const int SmallDiamondPack = 200001;

    /// <summary>
    /// Reads the singleton at each use instead of keeping it, so a test works with the instance
    /// that is current when it asks.
    /// </summary>
    private static PurchaseSystem Catalogue => PurchaseSystem.Instance;

    /// <summary>
    /// Types and prices pair up by position: "1_2" with "500_20" gives Gold 500 and Diamond 20. A
    /// null expectation means that the whole text is refused: one price for two types, no type, a
    /// price that is not a number, or a negative one. Zero is a valid price.
    /// </summary>
    [Theory]
    [InlineData("1_2", "500_20", "Gold 500,Diamond 20")]
    [InlineData("1", "0", "Gold 0")]
    [InlineData("1_2", "500", null)]
    [InlineData("", "500", null)]
    [InlineData("1_2", "500_x", null)]
    [InlineData("1", "-5", null)]
    public void Prices_are_read_whole_or_not_at_all(string types, string prices, string? expected) =>
        Assert.Equal(
            expected,
            Purchase.GetPurchase(types, prices) is { } pairs
                ? string.Join(',', pairs.Select(pair => $"{pair.type} {pair.price}"))
                : null
        );

    [Fact]
    public void A_sale_grants_and_only_the_first_pays_double() =>
        Scenario.Run(game =>
        {
            GamePlay.Instance.tagName = "Tag1_2";
            var pack = Catalogue.GetPurchaseItems(SmallDiamondPack)!;
            var amount = pack.itemInfo[0].count;
            List<string> told = [];

            // The third argument is told of a sale and the fourth of a failure. The fifth would
            // add "left over", which the list checked below does not hold, so a failed purchase
            // must not leave this callback behind for the later sales to run.
            pack.BuyIap(1, "Shop", told.Add, told.Add, () => told.Add("left over"));
            // Calling purchaseAction plays the store's answer. Response code 1 is a failure, so it
            // reports the failure text and grants no diamonds.
            pack.purchaseAction(new() { responseCode = 1 });
            Assert.Equal(0, Profile.diamond);

            // The multiples are running totals, not the pay of each sale. The first sale pays
            // twice the amount, giving 2, and the second pays it once, giving 3.
            foreach (var multiple in (int[])[2, 3])
            {
                pack.BuyIap(1, "Shop", told.Add, told.Add);
                pack.purchaseAction(new() { productId = pack.sku });
                Assert.Equal(multiple * amount, Profile.diamond);
            }
            // The reports are compared only after the end of the reward popups has been announced:
            // one failure, then the product's sku once for each of the two sales.
            EventCenter.Dispatch(ConstKey.Event_PopRewardEnd);
            Assert.Equal(["购买失败", pack.sku, pack.sku], told);
            Assert.Equal("0.99", Profile.buyMaxPrice);
            // Two completed sales of the same product leave a single entry among the pending
            // orders.
            Assert.Single(PendingOrders.Load().info);

            // This item has no iapID, so there is nothing for the store to sell. The purchase must
            // end in the failure callback, with the balance still at the three amounts already
            // paid.
            new PurchaseItem(new() { diamond = 5 }).BuyIap(
                1,
                "Shop",
                _ => Assert.Fail("Sold without a product."),
                told.Add
            );
            Assert.Equal(("购买失败", 3 * amount), (told[^1], Profile.diamond));
        });

    [Fact]
    public void The_catalogue_hands_out_copies_priced_as_the_store_says() =>
        Scenario.Run(_ =>
        {
            GamePlay.Instance.tagName = "Tag4";
            var recommended = Catalogue.GetPurchaseItemsWithCurrencyRecommend(PurchaseItemType.Diamond);
            Assert.Equal([1, 2, 3, 4, 5], recommended.Select(item => item.order));
            // Marks the returned item and then looks for the mark in the catalogue. If the
            // catalogue handed out its own items, a caller changing one would change the offer for
            // all later callers.
            recommended[0].SpecialDisCount = 9;
            Assert.DoesNotContain(Catalogue.itemList, item => item.SpecialDisCount == 9);
            Assert.IsType<HunterGold>(Catalogue.GetFreeHunterPurchase()!.itemInfo[0].item);
            Assert.Equal(
                FreeTimerPurchaseItem.HuntingItem,
                Catalogue.HunterGetPurchaseItems(PurchaseItemType.HunterCoin)[0].ID
            );

            var free = Catalogue.GetFreePurchase(PurchaseItemType.Diamond)!;
            // The reward percentage acts as a multiplier: at 2, the free item pays twice its
            // count.
            GamePlay.Instance.addRewardPercent = 2;
            free.BuyCallBack(true);
            Assert.Equal(2 * free.itemInfo[0].count, Profile.diamond);

            // With no store details left, the item falls back to its own price, both as text and
            // as a number.
            Catalogue.goodsList.Clear();
            Assert.Equal(("US$0.99", 0.99), (recommended[0].IapPrice, recommended[0].price));
            // The original price is the store's price times the discount, rounded to a whole
            // number and written back in the store's own style. 4.99 × 2 = 9.98 gives 10. Halves
            // go to the even number: 12.5 gives 12 and 17.5 gives 18. Separators are told apart by
            // context: "1.200 ₫" is twelve hundred, the dot in "Rs." belongs to the currency, and
            // 4,99 × 300 = 1497 gains a no-break space as its group mark. A text without a number
            // stays as it is.
            foreach (
                var (price, discount, original) in ((string, float, string)[])
                    [
                        ("US$4.99", 2, "US$10"),
                        ("₩1,200", 2, "₩2,400"),
                        ("$10", 1.25f, "$12"),
                        ("$14", 1.25f, "$18"),
                        ("$1,200.50", 2, "$2,401"),
                        ("Free", 2, "Free"),
                        ("4,99\u00A0$", 3, "15\u00A0$"),
                        ("4,99 $", 300, "1\u00A0497 $"),
                        ("1.234,56\u00A0$", 2, "2.469\u00A0$"),
                        ("1\u00A0234,56\u00A0$", 2, "2\u00A0469\u00A0$"),
                        ("R$ 4,99", 2, "R$ 10"),
                        ("Rs. 4.50", 2, "Rs. 9"),
                        ("CHF 1'234.50", 2, "CHF 2'469"),
                        ("1.200 ₫", 2, "2.400 ₫"),
                    ]
            )
            {
                // The new item shares its iapID with the recommended one, and so has a sku under
                // which the store's details can be found.
                var item = new PurchaseItem(new() { iapID = recommended[0].iapID, discount = discount });
                // The goods list is not cleared between rows, so each reply must replace the price
                // that the previous row left for the same sku.
                Catalogue.AllInfoBack(new() { detailsInfo = [new() { productId = item.sku, currencyPrice = price }] });
                Assert.Equal(original, item.OriginalPrice);
            }
        });

    // The desktop's store writes its prices as the player's language writes money: "$4.99", "4,99 $", "1.234,56 $".
    [Fact]
    public void A_price_reads_the_same_in_every_language() =>
        Scenario.Run(_ =>
        {
            var words = LanguageController.Instance;
            // Only an offer with a sku can be matched to a store reply, so offers without one are
            // passed over.
            var sold = Catalogue.itemList.First(offer => !string.IsNullOrEmpty(offer.sku));
            var item = new PurchaseItem(new() { iapID = sold.iapID, discount = 3 });
            foreach (var language in LanguageController.Languages)
            {
                words.ChangeLanguage(language);
                // The original price is shown without cents, while Dollars writes them. Removing
                // the language's own separator and "00" makes the two comparable, as "$1,500.00"
                // becomes "$1,500".
                var cents = words.Shown.NumberFormat.CurrencyDecimalSeparator + "00";
                Catalogue.goodsList.Clear();
                Catalogue.AllInfoBack(
                    new() { detailsInfo = [new() { productId = item.sku, currencyPrice = words.Dollars(499.99) }] }
                );

                // 499.99 × 3 = 1499.97, which rounds to 1500. GetNumberStr must give plain digits
                // with a dot whatever the language's separators are. The language is part of both
                // tuples so that a failure names it.
                Assert.Equal(
                    (language, "1234.56", "499.99", words.Dollars(1500).Replace(cents, "")),
                    (
                        language,
                        PurchaseItem.GetNumberStr(words.Dollars(1234.56)),
                        PurchaseItem.GetNumberStr(item.IapPrice),
                        item.OriginalPrice
                    )
                );
            }
        });

    [Fact]
    public void The_piggy_bank_fills_pays_out_and_grows() =>
        Scenario.Run(game =>
        {
            var pig = SavingPotController.Instance.goldPig;
            // Until it is unlocked, the bank takes nothing in.
            Assert.Equal(0, pig.SaveMoney());
            pig.UnlockSavingPot();
            var capacity = pig.max;
            pig.currentValue = capacity - 1;
            // The tuple is evaluated from left to right, so the order matters: with room for one
            // diamond, the first saving adds 1, the second adds 0, and only then is the bank asked
            // whether it is full.
            Assert.Equal((1, 0, true), (pig.SaveMoney(), pig.SaveMoney(), pig.IsFull()));
            pig.ShowTipOnFull();

            game.Restart(again =>
            {
                // The bank is fetched again because the restart has to rebuild it from the save.
                // Its offer must still be running.
                var kept = SavingPotController.Instance.goldPig;
                Assert.False(kept.clock!.IsTimeOut());
                kept.BuyCallBack(true);
                again.StepSeconds(2);
                // Buying the full bank pays its old capacity, empties the saved row and ends the
                // offer. The next bank is larger, which is why the capacity was noted before the
                // restart.
                Assert.Equal(
                    (capacity, 0, true),
                    (Profile.diamond, Table<SavingPotData>().tableList[0].currentValue, kept.clock.IsTimeOut())
                );
                Assert.True(kept.max > capacity);
            });
        });

    // A save edited by hand, or restored before copies were judged, may hold more than the bank does.
    [Fact]
    public void The_piggy_bank_never_pays_past_its_max() =>
        Scenario.Run(game =>
        {
            // The table is written directly, past the bank's own checks, and the restart makes the
            // bank load the value. The amount lies far beyond the range of an int.
            Table<SavingPotData>().Update(null, nameof(SavingPotData.currentValue), 900_000_000_000_000L);
            Table<SavingPotData>().Update(null, nameof(SavingPotData.isUnlock), true);
            game.Restart(again =>
            {
                var pig = SavingPotController.Instance.goldPig;
                var (before, capacity) = (Profile.diamond, pig.max);
                // An overfull bank still reports exactly 1, and the purchase pays its capacity,
                // not the stored amount.
                Assert.Equal(1f, pig.GetPercent());
                pig.BuyCallBack(true);
                again.StepSeconds(2);
                Assert.Equal(before + capacity, Profile.diamond);
            });
        });

    [Fact]
    public void An_advertisement_slot_keeps_its_cool_down_and_its_limit() =>
        Scenario.Run(game =>
        {
            // The play is recorded through an object that is then dropped. The new slot made after
            // the restart can know of it only from what was saved for the same advertisement type.
            Slot().AddPlayTime();
            game.Restart(again =>
            {
                var (slot, refreshes) = (Slot(), 0);
                Action count = () => refreshes++;
                slot.RegistRefresh(count);
                // Registering the same callback twice is deliberate: the refresh count must be 1
                // when the cool-down ends.
                slot.RegistRefresh(count);
                Assert.False(slot.CanPlay());
                // One minute is exactly the slot's 60 seconds, and the step after it lets the game
                // notice that the cool-down is over.
                again.AdvanceClock(TimeSpan.FromMinutes(1));
                again.Step();
                Assert.Equal((true, 1), (slot.CanPlay(), refreshes));

                slot.AddPlayTime();
                // Five minutes is well past the cool-down, so only the limit of two plays can
                // still hold the slot back. Reset lifts it.
                again.AdvanceClock(TimeSpan.FromMinutes(5));
                Assert.False(slot.CanPlay());
                slot.Reset();
                Assert.True(slot.CanPlay());
            });

            static AdsItem Slot() => new(RewardAdsType.Holiday, limitTime: 2, totalTimer: 60);
        });

    [Fact]
    public void A_gift_code_is_granted_whole_and_once_and_is_never_logged() =>
        Scenario.Run(game =>
        {
            // HALF123 carries a good amount of gold beside a vip value that cannot be read, to
            // show that a reward with one bad part grants nothing at all. Codes not named here get
            // an error reply.
            using var server = new LoopbackServer(request =>
                request.Url.Contains("GOOD123")
                    ? """{"code":200,"data":{"reward":{"gold":500,"gem":20,"head":[12],"remove_ad":true,"vip":"1_2"}}}"""
                : request.Url.Contains("HALF123") ? """{"code":200,"data":{"reward":{"gold":500,"vip":"soon"}}}"""
                : """{"code":400,"msg":"4003"}"""
            );
            Platform.Instance.Server_Address = server.Address;
            // Logging is switched on so that the check for codes in the log has something to
            // search.
            GameDebug.ActiveLog(true);
            var codes = CDKeySystem.Instance;

            // None of these may pay or be recorded as used. The last differs from the good code
            // only by a line break, and must not be taken for it.
            foreach (var code in (string[])["HALF123", "GONE123", "SHORT1", "GOOD-123", "GOOD123\n"])
                Redeem(code);
            Assert.Equal((0, 0), (Profile.gold, Table<PlayerUsedCDKeyData>().GetTableLength()));

            // Sent without stepping the game, so the next attempt comes before any reply has been
            // handled. The spaces are not part of the code, and the attempts together must pay
            // only once.
            codes.ExchangeCDKey(" GOOD 123 ");
            Redeem("GOOD123");
            Redeem("GOOD123");
            Assert.Equal(
                (500, 20, true, true),
                (Profile.gold, Profile.diamond, Profile.UnAdVertising, Profile.IsVipLocal)
            );
            // Eight attempts make four requests, so the others are turned away before they reach
            // the server.
            Assert.Equal(4, server.Requests.Count(request => request.Url.Contains("redeem?")));
            Assert.DoesNotContain(
                game.Logged,
                entry => entry.Message.Contains("GOOD123") || entry.Message.Contains("HALF123")
            );

            void Redeem(string code)
            {
                codes.ExchangeCDKey(code);
                game.Step(3);
            }
        });

    [Fact]
    public void A_gift_code_is_known_in_any_case_and_grants_no_more_than_the_store_sells() =>
        Scenario.Run(game =>
        {
            using var server = new LoopbackServer(request =>
                request.Url.Contains("RICH123")
                    ? """{"code":200,"data":{"reward":{"gold":2147483647,"gem":20}}}"""
                    : """{"code":200,"data":{"reward":{"gold":500,"head":[12,999]}}}"""
            );
            Platform.Instance.Server_Address = server.Address;
            var codes = CDKeySystem.Instance;

            // RICH123 asks for more gold than one grant may hold, so its 20 gems are refused too.
            // The three spellings of the other code count as one, recorded in capitals. Only two
            // requests go out, as the later spellings are known to be used.
            foreach (var code in (string[])["RICH123", "GOOD123", "good123", "Good123"])
            {
                codes.ExchangeCDKey(code);
                game.Step(3);
            }
            Assert.Equal((500, 0), (Profile.gold, Profile.diamond));
            Assert.Equal(["GOOD123"], Table<PlayerUsedCDKeyData>().tableList.Select(used => used.Key));
            var portraits = Table<PlayerHeadsData>().tableList.Select(head => head.headID).ToList();
            Assert.Contains(12, portraits);
            // Unlike a bad amount, an unknown portrait does not spoil the reward: 999 is left out
            // while the gold and portrait 12 are granted.
            Assert.DoesNotContain(999, portraits);
            Assert.Equal(2, server.Requests.Count(request => request.Url.Contains("redeem?")));
        });

    [Fact]
    public void A_lying_servers_gift_codes_are_refused_below_nothing_and_of_odd_kinds_and_pay_a_days_bound_a_day() =>
        Scenario.Run(game =>
        {
            var most = GrantLimits.Most(PurchaseType.Diamond);
            var quarter = most / 4;
            var weapons = CultivateSystem.Instance.weaponSystem.weaponList.FindAll(weapon =>
                weapon.owenState != OwnState.Owend
            );
            // One weapon more than a day's allowance, picked from those not yet owned so that any
            // grant would raise the count that Owned returns.
            var arms = string.Join(',', weapons.Take(GrantAllowance.GoodsADay + 1).Select(weapon => weapon.weaponID));
            using var server = new LoopbackServer(request =>
                request.Url.Contains("MINUS12") ? """{"code":200,"data":{"reward":{"gem":-100,"gold":500}}}"""
                : request.Url.Contains("ODDKIND") ? """{"code":200,"data":{"reward":{"gold":500,"coin":5}}}"""
                : request.Url.Contains("ARMS123") ? Granting($"{{\"weapon\":[{arms}]}}")
                : Granting($"{{\"gem\":{quarter}}}")
            );
            Platform.Instance.Server_Address = server.Address;
            var (diamonds, gold, owned) = (Profile.diamond, Profile.gold, Owned());

            // Each reward breaks one rule: a negative amount, an unknown kind, too many goods. The
            // gold beside the first two must not be paid either, and no code may be marked as
            // used.
            foreach (var code in (string[])["MINUS12", "ODDKIND", "ARMS123"])
                Redeem(code);
            Assert.Equal((diamonds, gold, owned), (Profile.diamond, Profile.gold, Owned()));
            Assert.Equal(0, Table<PlayerUsedCDKeyData>().GetTableLength());

            // Five codes of a quarter of what one grant holds, in one day, after the day's mail: what is left of the
            // day's bound pays, and the rest may be tried another day.
            var left = most - Table<MailGrantData>().tableList.Sum(day => day.diamond);
            foreach (var code in (string[])["RICH001", "RICH002", "RICH003", "RICH004", "RICH005"])
                Redeem(code);
            // Whole quarters only, since a code is paid in full or not at all. If the bound were
            // 1000 and 900 were left, three codes of 250 would pay and the last 150 would stay
            // unspent.
            var paying = (int)(left / quarter);
            // Guards the test itself: at least one of the five codes must pay and at least one
            // must be refused, or the bound would not be tested.
            Assert.InRange(paying, 1, 4);
            Assert.Equal(diamonds + paying * quarter, Profile.diamond);
            Assert.Equal(paying, Table<PlayerUsedCDKeyData>().GetTableLength());

            // Back a day, and forward to the day of the tally: no new day's worth; the day after, one more.
            foreach (var (shift, paid) in (ValueTuple<int, int>[])[(-1, 0), (1, 0), (1, 1)])
            {
                game.Clock.ShiftCalendar(TimeSpan.FromDays(shift));
                game.Step();
                // The same code is used on all three days. A refusal must not spend it, or it
                // could not pay on the last one.
                Redeem("RICH006");
                Assert.Equal(diamonds + (paying + paid) * quarter, Profile.diamond);
            }

            void Redeem(string code)
            {
                CDKeySystem.Instance.ExchangeCDKey(code);
                game.Step(3);
            }

            static int Owned() =>
                CultivateSystem.Instance.weaponSystem.weaponList.Count(weapon => weapon.owenState == OwnState.Owend);

            static string Granting(string reward) => """{"code":200,"data":{"reward":""" + reward + "}}";
        });

    // The server answers the reward again to the game's attempt until the game says it has saved it: a reply that
    // never came, even to a game killed before it could, or a reward that the day's bound refused, is paid when the
    // code is tried again, once. Another copy of the account, asking meanwhile, is refused.
    [Fact]
    public void A_gift_code_whose_reply_was_lost_or_whose_day_was_used_up_pays_once_when_tried_again() =>
        Scenario.Run(game =>
        {
            var (gold, diamonds, arenaGold) = (Profile.gold, Profile.diamond, Profile.PVPGold);
            // The local functions step whichever game is current. This is reassigned after the
            // restart, as they would otherwise go on stepping the game that has ended.
            var playing = game;
            var proxy = new ScriptedServer();
            Network.Interpose(proxy);
            proxy.Lose("activity/redeem");
            Redeem("WINDAGE");
            proxy.Honest("activity/redeem");
            List<string> copies = [];
            // Asks the server directly under a different attempt, as another copy of the account
            // would, without leaving anything in this game's save. The answer 4001 is a refusal.
            Ask("WINDAGE", copies.Add);
            Assert.Equal(["4001"], copies);
            Assert.Equal((gold, diamonds), (Profile.gold, Profile.diamond));
            game.Restart(again =>
            {
                playing = again;
                again.StepSeconds(2);
                Redeem("WINDAGE");
                Redeem("windage");
                Assert.Equal((gold + 1000, diamonds + 30), (Profile.gold, Profile.diamond));

                // Uses up the whole arena gold allowance of the day and saves that, so the next
                // code must be refused until the clock has moved on a day.
                var allowance = GrantAllowance.Today();
                Assert.True(allowance.Take([new(Player.player.pvpGold, GrantLimits.Most(PurchaseType.PVPGold))]));
                DataMgr.Instance.Transaction(allowance.Save);
                Redeem("STEADYAIM");
                Assert.Equal(arenaGold, Profile.PVPGold);
                again.AdvanceClock(TimeSpan.FromDays(1));
                Redeem("STEADYAIM");
                Redeem("STEADYAIM");
                Assert.Equal(arenaGold + 500, Profile.PVPGold);
                Assert.Equal(["WINDAGE", "STEADYAIM"], Table<PlayerUsedCDKeyData>().tableList.Select(used => used.Key));

                // Told that the game saved them, the server pays neither again, to this save or any other.
                List<string> answers = [];
                foreach (var code in (string[])["WINDAGE", "STEADYAIM"])
                    Ask(code, answers.Add);
                Assert.Equal(["4001", "4001"], answers);
            });

            void Redeem(string code)
            {
                CDKeySystem.Instance.ExchangeCDKey(code);
                playing.Step(3);
                RewardTipController.ClearAllReward();
                playing.StepSeconds(1);
            }

            void Ask(string code, Action<string> answer)
            {
                NetWorkHttp.Instance.GetFromGate(
                    Api.Redeem,
                    new HttpArgs
                    {
                        { "code", code },
                        { "playerId", GamePlay.ServerUserId },
                        { "attempt", "another copy" },
                    },
                    text => answer(GateReply.Parse(text).Message),
                    null
                );
                playing.Step(3);
            }
        });

    // The attempt is kept in the save and in the preferences: whichever file is lost while a redemption waits, or found
    // damaged and set aside, the code is paid when it is tried again, and once.
    [Theory]
    [InlineData("preferences lost")]
    [InlineData("preferences damaged")]
    [InlineData("save lost")]
    public void A_gift_code_whose_reply_was_lost_pays_once_whatever_file_is_lost_meanwhile(string loss) =>
        Scenario.Run(game =>
        {
            var proxy = new ScriptedServer();
            Network.Interpose(proxy);
            proxy.Lose("activity/redeem");
            CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
            game.Step(3);
            proxy.Honest("activity/redeem");
            var folder = App.DataFolder;
            // The game is ended before its files are touched, so the next start is the first to
            // meet the loss.
            game.Quit();
            var preferences = Path.Combine(folder, Preferences.FileName);
            if (loss == "preferences lost")
                File.Delete(preferences);
            else if (loss == "preferences damaged")
                File.WriteAllText(preferences, "{ damaged");
            else
                Array.ForEach(Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"), File.Delete);

            game.Restart(again =>
            {
                again.StepSeconds(2);
                // Measured after the restart, because a lost save begins again with a new player's
                // balance.
                var wealth = (Profile.gold, Profile.diamond);
                foreach (var code in (string[])["WINDAGE", "windage"])
                {
                    CDKeySystem.Instance.ExchangeCDKey(code);
                    again.Step(3);
                    RewardTipController.ClearAllReward();
                    again.StepSeconds(1);
                }
                Assert.Equal((wealth.gold + 1000, wealth.diamond + 30), (Profile.gold, Profile.diamond));
                // Once the code is paid, no attempt may stay behind in the save.
                Assert.Empty(Table<GiftCodeAttemptData>().tableList);
            });
        });

    [Fact]
    public void A_gift_code_saved_without_the_server_hearing_so_is_told_again_at_the_next_sign_in() =>
        Scenario.Run(game =>
        {
            var heard = 0;
            // The first report that the reward was saved gets a not-found reply, and later ones
            // succeed. The redemption makes the first report, the first sign-in repeats it, and
            // the second sign-in has nothing left to tell, so two are counted.
            using var server = new LoopbackServer(request =>
                !request.Url.Contains("saved") ? """{"code":200,"data":{"reward":{"gold":500}}}"""
                : Interlocked.Increment(ref heard) == 1 ? LoopbackServer.Reply.NotFound
                : """{"code":200,"msg":"ok"}"""
            );
            Platform.Instance.Server_Address = server.Address;
            CDKeySystem.Instance.ExchangeCDKey("GOOD123");
            game.Step(3);
            foreach (var _ in (int[])[1, 2])
            {
                EventCenter.Dispatch(ConstKey.Event_ServerSignInSuccess);
                game.Step(3);
            }
            Assert.Equal((500, 2), (Profile.gold, server.Requests.Count(request => request.Url.Contains("saved"))));
        });
}
