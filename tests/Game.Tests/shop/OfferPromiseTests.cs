using System.Globalization;
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

/// <summary>What an offer's window says it gives is what buying it puts in the save.</summary>
public sealed class OfferPromiseTests
{
    private static Player Profile => Player.player;

    private static (long Diamonds, long Energy) Wallet() => (Profile.diamond.ownCount, Profile.energyValue.energyValue);

    private static long Number(TextLabel? label) =>
        long.Parse(label!.Text.TrimStart('x'), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    private static long TodaysDiamonds() =>
        SignMgr.Instance.GetTodayReward() is { rewardtype: not "gold" } sign ? sign.rewardnum : 0;

    [Theory]
    [InlineData(2500001, 7)]
    [InlineData(2500002, 30)]
    public void A_card_pays_at_once_and_day_by_day_what_its_cell_says_and_stops_with_its_days(int id, int days) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.Packages);
            var packages = game.WaitFor<GiftBagUI>().Section<PackagesContent>()!;
            game.StepSeconds(1);
            var card = id == 2500001 ? packages.weekItem! : packages.monthItem!;
            var (atOnce, allDiamonds, allEnergy) = (
                Number(card.diamondText),
                Number(card.allDiamondText),
                Number(card.allEnergyText)
            );
            Assert.Contains(
                $"{WeekMonthItem.DailyDiamonds} diamonds and {WeekMonthItem.DailyEnergy} energy a day",
                card.descText!.ShownText
            );

            var before = Wallet();
            game.Click(card.BuyButton!);
            game.Click("buyBtn");
            game.StepSeconds(1);
            var (diamonds, energy) = (Wallet().Diamonds - before.Diamonds, Wallet().Energy - before.Energy);
            Assert.Equal(atOnce + WeekMonthItem.DailyDiamonds, diamonds);
            RewardTipController.ClearAllReward();
            UIController.Instance.CloseWin(WinName.GiftBagUI);
            game.WaitForClosed(WinName.GiftBagUI);

            game.Open(WinName.SignInPopUI);
            var signIn = game.WaitFor<SignInPopUI>();
            // Today's claim, after the card's own, pays the card nothing more.
            var today = Wallet().Diamonds;
            game.StepSeconds(1);
            Assert.Equal(today + TodaysDiamonds(), Wallet().Diamonds);
            for (var day = 1; day <= days; day++)
            {
                game.AdvanceClock(TimeSpan.FromDays(1));
                var was = Wallet();
                signIn.Refresh([]);
                signIn.OnGetReward();
                RewardTipController.ClearAllReward();
                var paid = Wallet().Diamonds - was.Diamonds - TodaysDiamonds();
                if (day == days)
                    Assert.Equal(0, paid);
                diamonds += paid;
                energy += Wallet().Energy - was.Energy;
            }
            Assert.Equal(allDiamonds, diamonds);
            Assert.Equal(allEnergy, energy);
        });
}
