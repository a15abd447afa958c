using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using static Windage.Game.Tests.Data.SaveScenario;

namespace Windage.Game.Tests.Economy;

public sealed class EnergyTests
{
    private static EnergyValue Story => Player.player.energyValue;
    private static Diamond Diamonds => Player.player.diamond;

    [Fact]
    public void Energy_recovers_while_the_game_is_closed_and_while_it_runs() =>
        Scenario.Run(game =>
        {
            var (start, period) = (Story.energyValue, Story.RecoveryTime);
            game.Restart(
                again =>
                {
                    Assert.Equal(start + 3, Story.energyValue);
                    Assert.InRange(Story.GetRemainSecondsToNext(), period - 70, period - 60);

                    again.AdvanceClock(TimeSpan.FromDays(1));
                    again.StepSeconds(1.1f);
                    Assert.Equal((Story.MaxEnergy, default), (Profile.energyValue, Profile.energyTime));

                    // Time spent full is not banked.
                    again.AdvanceClock(TimeSpan.FromHours(1));
                    Assert.True(Story.ChangeEnergy(-5));
                    Assert.False(Story.ChangeEnergy(-Story.MaxEnergy));
                    again.StepSeconds(1.1f);
                    Assert.Equal(5, Story.Missing);
                },
                TimeSpan.FromSeconds(3 * period + 60)
            );
        });

    [Fact]
    public void Refills_charge_for_what_they_add_and_nothing_is_free_by_mistake() =>
        Scenario.Run(game =>
        {
            Diamonds.Earn(1000);
            var price = Story.Missing * 5;
            Assert.True(Story.BuyFullEnergy(PurchaseType.Diamond, true));
            Assert.Equal((0, 1000 - price), (Story.Missing, Profile.diamond));

            Story.BuyFreeEnergy();
            Assert.False(Story.BuyFullEnergy(PurchaseType.Diamond, true));
            Assert.False(Player.player.gveEnergyValue.BuyOneEnergy(PurchaseType.Gold));
            Assert.False(new EnergyGood(new() { cost_type = "2", cost = "ten" }).BuyGood(PurchaseType.Diamond, 1));
            Assert.Equal((-2, 1000 - price), (Story.Missing, Profile.diamond));

            var arena = Player.player.pvpEnergyValue;
            Player.player.isPVPRemiumPlus = true;
            Assert.True(arena.BuyFullEnergy(PurchaseType.Diamond));
            Assert.Equal((0, 1000 - price, false), (arena.Missing, Profile.diamond, arena.PvpVipFree()));
            game.AdvanceClock(TimeSpan.FromDays(1));
            Assert.True(arena.PvpVipFree());
        });

    [Fact]
    public void A_refill_that_was_given_up_does_not_repeat_after_a_later_reward() =>
        Scenario.Run(game =>
        {
            var before = Story.energyValue;
            Assert.False(Story.BuyOneEnergy(PurchaseType.Diamond));
            game.StepSeconds(1);
            UIController.Instance.CloseWinImmediately(WinName.CurrencyRecommendationPopUI);

            Diamonds.Earn(100);
            EventCenter.Dispatch(ConstKey.Event_PopRewardEnd);
            Assert.Equal((before, 100), (Story.energyValue, Diamonds.ownCount));
        });
}
