using FrameWork;
using FrameWork.SavingPot;
using Windage.Game.Tests.Battle;

namespace Windage.Game.Tests.Shop;

public sealed class PiggyBankTipTests
{
    private static SavingPotInfo Pig => SavingPotController.Instance.goldPig;

    private static GoldPigTip Tip(GameDriver game) => game.WaitFor<MainUI>().goldPigTip;

    [Theory]
    [InlineData(0, null)]
    [InlineData(0.499, "piggy")]
    [InlineData(0.5, "piggy-bank")]
    [InlineData(1, "piggy-full")]
    public void The_lobby_panel_shows_the_bank_by_how_full_it_is(double filled, string? picture) =>
        Scenario.Run(game =>
        {
            var tip = Tip(game);
            Pig.UnlockSavingPot();
            // A full bank has shown its offer already, so that nothing opens over the lobby here.
            Pig.showFull = true;
            Pig.currentValue = (long)(Pig.max * filled);
            tip.Refresh([]);

            Assert.Equal(picture is not null, game.IsShown("jinzhu"));
            if (picture is not null)
            {
                Assert.Equal(picture, tip.BG!.Sprite?.Name, StringComparer.OrdinalIgnoreCase);
                Assert.Equal(Util.SpiteDot(Pig.currentValue), tip.CurrentValueText!.Text);
            }
        });

    [Fact]
    public void A_full_bank_offers_itself_once_and_its_lapsed_last_chance_on_every_redraw() =>
        Scenario.Run(game =>
        {
            var tip = Tip(game);
            Pig.UnlockSavingPot();
            Pig.currentValue = Pig.max;
            tip.Refresh([]);
            var window = game.WaitFor<GoldPigTipWindowUI>();
            Assert.True(Pig.showFull);
            UIController.Instance.CloseWin(WinName.GoldPigTipWindowUI);
            game.WaitForClosed(WinName.GoldPigTipWindowUI);

            tip.Refresh([]);
            game.Step(2);
            Assert.False(game.IsOpen(WinName.GoldPigTipWindowUI));

            game.AdvanceClock(TimeSpan.FromSeconds(Pig.time + 1));
            tip.Refresh([]);
            Assert.Same(window, game.WaitFor<GoldPigTipWindowUI>());
        });

    [Fact]
    public void The_panel_opens_the_bank_when_clicked() =>
        Scenario.Run(game =>
        {
            Pig.UnlockSavingPot();
            Pig.currentValue = 10;
            Tip(game).Refresh([]);
            game.Click("goldPigTip/TipButton");
            game.WaitFor(WinName.GoldPigTipWindowUI);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mission_that_fills_the_bank_past_half_offers_it_after_the_battle(bool crossesHalf) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Pig.UnlockSavingPot();
            Pig.currentValue = crossesHalf ? Pig.max / 2 - Pig.number / 2 : Pig.max / 2;
            Pig.SaveData();
            game.StartMission(100101, TestLevels.OneNode());
            game.Shoot(game.KeyTarget);
            var victory = game.WaitFor<VictorySettlementUI>();
            game.StepSeconds(2);

            // The results show the bank's gold flowing in; a panel set to offer the bank there does so past half.
            var tip = victory.GetAllInChildren<GoldPigTip>(includeInactive: true).Single();
            Assert.False(game.IsOpen(WinName.GoldPigTipWindowUI));
            tip.needShowHalf = true;
            tip.Refresh([]);
            Assert.Equal(
                crossesHalf,
                game.IsOpen(WinName.GoldPigTipWindowUI)
                    || CompleteMissionTipController.Instance.IsContainWin(WinName.GoldPigTipWindowUI)
            );
        });
}
