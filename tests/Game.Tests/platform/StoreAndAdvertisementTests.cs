/*
 * Checks that purchases, advertisements and analytics events take effect the right number of
 * times. The first two tests count callbacks beside the player's balances, while a GameDriver
 * clicks and moves time on. The analytics tests put a Recorder in place of the native class and
 * compare what reached it, in order. All of them work on static singletons, so each runs in a
 * Scenario.
 */
using FrameWork;
using FrameWork.Commercialization;
using SDK;

namespace Windage.Game.Tests.Platforms;

public sealed class StoreAndAdvertisementTests
{
    // What the analytics service is sent, once every service has been started.
    private static Recorder ListenToAnalytics()
    {
        var sent = new Recorder();
        // Set before the services start, so that one which takes hold of its native object while
        // starting finds the recorder.
        NativeBridge.Class(AnalyticsSDKAndroid.ClassName).SetStatic(sent);
        SDKManager.GetInstance().InitALLSDK();
        return sent;
    }

    private static UIAdsController Ads => UIAdsController.Instance;

    [Fact]
    public void A_confirmed_purchase_grants_once_and_a_cancelled_one_nothing() =>
        Scenario.Run(game =>
        {
            var pack = PurchaseSystem.Instance.GetPurchaseItems(200001)!;
            var sales = 0;
            // Both ways out of the purchase, the button and Escape, must grant nothing and leave
            // the screen unfrozen for the next try.
            foreach (var cancel in (Action[])[() => game.Click("cancelBtn"), () => game.Press(Key.Escape)])
            {
                pack.BuyIap(1, "Shop", _ => sales++);
                game.StepSeconds(4);
                cancel();
                game.Step(3);
                Assert.Equal((0, 0), (sales, Player.player.diamond.ownCount));
                Assert.False(UIController.Instance.IsFreezeUI());
            }

            pack.BuyIap(1, "Shop", _ => sales++);
            game.Click("buyBtn");
            game.Step(5);
            var diamonds = Player.player.diamond.ownCount;
            // The same purchase is confirmed a second time, straight over the bridge: the sale
            // count must stay 1 and the diamonds as they were after the first.
            NativeBridge.Send("PurchaseCallBack", $$"""{"productId":"{{pack.sku}}"}""");
            game.Step(2);
            // Without this, a purchase that granted nothing would pass the comparison below with 0
            // diamonds on both sides.
            Assert.True(diamonds > 0);
            Assert.Equal((1, diamonds), (sales, Player.player.diamond.ownCount));
            // The comma after the number keeps a balance of 60 from matching one of 600.
            Assert.Contains($"\"diamond\":{diamonds},", GoogleCloudSave.result);
        });

    [Fact]
    public void An_advertisement_pays_only_at_its_end_and_slots_keep_their_limits() =>
        Scenario.Run(game =>
        {
            var (rewards, closes) = (0, 0);
            Ads.OnCloseAds += () => closes++;
            Ads.ShowAds(RewardAdsType.ShopADs, "ShopADs", () => rewards++);
            game.StepSeconds(2.5f);
            // Closed after 2.5 seconds, before its end: OnCloseAds is raised but the reward is not
            // paid.
            game.Click("closeBtn");
            game.Step(2);
            Assert.False(Ads.CanPlay(RewardAdsType.ShopADs));
            game.StepSeconds(2);
            Assert.Equal((0, 1), (rewards, closes));

            Ads.ShowAds(RewardAdsType.GambleFree, "", () => rewards++);
            game.StepSeconds(5);
            // The second advertisement ran to its end, so one reward stands against two closes.
            // PlayADsCount agrees with the rewards and ADSCount with the closes.
            Assert.Equal((1, 2, 1, 2), (rewards, closes, Player.player.PlayADsCount, PayStatistics.ADSCount));
            Assert.False(UIController.Instance.IsFreezeUI());

            GamePlay.Instance.tagName = "Tag3";
            // The tag is changed first, as Init is what brings the advertisements' limits into
            // line with it.
            Ads.Init();
            Assert.Equal(600, Ads.GetAdsItem(RewardAdsType.DiamondWindow).totalTimer);
            Assert.False(Ads.CanPlay(RewardAdsType.WeaponLevelUpAds));
            // The one played above has used up its turn, which Init does not give back; a day on
            // the clock does.
            Assert.False(Ads.CanPlay(RewardAdsType.GambleFree));
            game.AdvanceClock(TimeSpan.FromDays(1));
            Assert.True(Ads.CanPlay(RewardAdsType.GambleFree));

            Player.player.SetUnAD(true);
            // The purchase that removes advertisements stops the interstitial kind only, and
            // rewarded ones can still be played.
            Assert.Equal((false, true), (Ads.CanPlay(AdsType.Interstitial), Ads.CanPlay(AdsType.Reward)));
        });

    [Fact]
    public void Analytics_drop_repeats_and_keep_totals() =>
        Scenario.RunBare(game =>
        {
            var sent = ListenToAnalytics();
            (string, string)[] same = [("a", "1")];
            // The second pass adds two entries only: the running total, now 2 + 2 = 4, and qa3mtz
            // again. rw5kyb follows the first AnalyticsLookAds alone.
            for (var twice = 0; twice < 2; twice++)
            {
                AnalyticsSDKManager.AnalyticsEvent("same", E_AnalyticsType.Plomet, same);
                AnalyticsSDKManager.AnalyticsEvent1("changed", E_AnalyticsType.Plomet, ("b", "2"));
                AnalyticsSDKManager.AnalyticsGuide("step");
                AnalyticsSDKManager.UserSetOnce("once", true);
                AnalyticsSDKManager.UserAddSet("total", 2);
                AnalyticsSDKManager.AnalyticsLookAds();
            }
            Assert.Equal(
                [
                    "same",
                    "changed",
                    "guide",
                    """{"once":true}""",
                    """{"total":2}""",
                    "qa3mtz",
                    "rw5kyb",
                    """{"total":4}""",
                    "qa3mtz",
                ],
                sent.Subjects
            );
        });

    // A milestone's own token follows the plain level-up, and only the listed levels and missions have one.
    [Fact]
    public void Milestones_are_attributed_by_their_tokens() =>
        Scenario.RunBare(game =>
        {
            var sent = ListenToAnalytics();
            // Level 5 sends four entries, the plain level_up and cd6nub and then its own lv5 and
            // ps9hre; level 6 sends the plain two. The three mission calls add just the last two
            // between them.
            AnalyticsSDKManager.AnalyticsLevelUp(5);
            AnalyticsSDKManager.AnalyticsLevelUp(6);
            AnalyticsSDKManager.AnalyticsMissionStartOrOut(1, 10);
            AnalyticsSDKManager.AnalyticsMissionStartOrOut(2, 10);
            AnalyticsSDKManager.AnalyticsMissionStartOrOut(2, 11);
            Assert.Equal(
                ["level_up", "cd6nub", "lv5", "ps9hre", "level_up", "cd6nub", "zh4yqd", "ya8vcq"],
                sent.Subjects
            );
        });

    private sealed class Recorder : INativeObject
    {
        public List<string> Subjects { get; } = [];

        public object? Call(string method, params object[] args)
        {
            // Keeps the first argument, whether an event's name, a token or JSON, and drops the
            // method's name. The cast makes a call whose first argument is not a string throw.
            Subjects.Add((string)args[0]);
            return null;
        }
    }
}
