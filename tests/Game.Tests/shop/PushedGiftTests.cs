using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Shop;

public class PushedGiftTests
{
    [Fact]
    public void The_pushed_gift_sells_its_weapon_once_and_counts_the_purchase() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var gift = PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.PushGift)!;
            PlayerGiftSystem.Instance.SaveData(
                gift.ID,
                new PlayerGiftNumData { giftID = gift.ID, countDownTime = TimeUtil.GetLocalTimeNow().AddHours(3) }
            );
            game.Open(WinName.giftPopWin, gift);
            var pop = game.WaitFor<giftPopWin>();
            Assert.Equal(gift.WeaponList[0].weaponID + ",", pop.weaponIDs);

            // Backing out of the store leaves the offer open to buy again.
            game.Click(pop.buy);
            game.Click("cancelBtn");
            game.StepSeconds(1);
            Assert.True(pop.buy.IsInteractable);
            Assert.Equal(0, PlayerGiftSystem.Instance.GetData(gift.ID)!.buyNum);

            game.Click(pop.buy);
            game.Click("buyBtn");
            game.WaitForClosed(WinName.giftPopWin);
            Assert.Equal(1, PlayerGiftSystem.Instance.GetData(gift.ID)!.buyNum);
            Assert.Equal(
                OwnState.Owend,
                CultivateSystem.Instance.weaponSystem.GetWeapon(gift.WeaponList[0].weaponID)!.owenState
            );

            // A second opening reports only its own weapons.
            game.Open(WinName.giftPopWin, gift);
            Assert.Equal(gift.WeaponList[0].weaponID + ",", game.WaitFor<giftPopWin>().weaponIDs);
        });

    // The lobby's pushed gift a minute into its day, then the machine moved east to the last zone, west to the first,
    // or its clock put back a day: the offer neither ends at once nor shows more than its day.
    [Theory]
    [InlineData("+14", 0)]
    [InlineData("-12", 0)]
    [InlineData("utc", -24)]
    public void A_pushed_gift_counts_down_its_own_day_whatever_the_zone_or_the_clock_does(
        string zone,
        double hoursMoved
    ) =>
        Scenario.Run(game =>
        {
            var lobby = game.WaitFor<MainUI>();
            var gift = PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.PushGift)!;
            StartCountdown(gift);
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            game.ChangeZone(Zones.Of(zone));
            game.Clock.ShiftCalendar(TimeSpan.FromHours(hoursMoved));
            game.StepSeconds(1.5f);

            var record = PlayerGiftSystem.Instance.GetPushGift();
            Assert.NotNull(record);
            var left = PlayerGiftSystem.Instance.SecondsLeft(record);
            Assert.InRange(left, gift.countDown - (hoursMoved < 0 ? 0 : 70), gift.countDown);
            Assert.True(lobby.giftPopTipObj.ActiveSelf);
        });

    /// <summary>Starts the pushed gift's countdown from now, as its push does.</summary>
    internal static void StartCountdown(PurchaseItem gift) =>
        PlayerGiftSystem.Instance.SaveData(
            gift.ID,
            new PlayerGiftNumData { giftID = gift.ID, countDownTime = PlayerGiftSystem.EndOfCountdown(gift.countDown) }
        );
}
