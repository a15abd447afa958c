using FrameWork;
using FrameWork.SavingPot;
using Windage.Engine.UI;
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

    // The spill tints and shrinks the pig's coin and the amount; LATER on the full bank's window redraws the panel,
    // which plays it, and the lobby then showed a red dot and a tiny red amount until the next start.
    [Fact]
    public void A_full_banks_spill_leaves_the_panel_as_it_stood() =>
        Scenario.Run(game =>
        {
            var tip = Tip(game);
            var anim = tip.goldPigTipAnim!;
            List<Graphic> moved = [anim.GoldPigImage!, .. anim.ValueContent!.GetAllInChildren<Graphic>(true)];
            var colours = moved.ConvertAll(graphic => graphic.Color);
            var scales = (anim.GoldPigImage!.Transform.LocalScale, anim.ValueContent.Transform.LocalScale);
            // A mission left with the bank full has added nothing to it, which the panel shows as the spill.
            game.StartMission(100101, TestLevels.OneNode());
            game.LeaveBattle();
            game.WaitFor(WinName.MainUI);
            Pig.UnlockSavingPot();
            Pig.currentValue = Pig.max;
            tip.Refresh([]);
            game.WaitFor(WinName.GoldPigTipWindowUI);
            game.Click("Close3Button");
            game.WaitForClosed(WinName.GoldPigTipWindowUI);
            game.StepSeconds(1);
            Assert.True(game.IsShown("ParticalBroken"));

            game.StepSeconds(4);
            Assert.Equal(colours, moved.ConvertAll(graphic => graphic.Color));
            Assert.Equal(scales, (anim.GoldPigImage.Transform.LocalScale, anim.ValueContent.Transform.LocalScale));
            Assert.True(game.IsShown("goldPigTip/GoldPig"));
            Assert.False(game.IsShown("ParticalBroken") || game.IsShown("goldPigTip/LightImage"));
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
