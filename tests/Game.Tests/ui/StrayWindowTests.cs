using FrameWork;

namespace Windage.Game.Tests.UI;

public class StrayWindowTests
{
    [Fact]
    public void Closing_every_shown_window_also_closes_one_that_a_shop_opened_over_it_left_behind() =>
        Scenario.Run(game =>
        {
            var ui = UIController.Instance;
            game.Boot();
            game.WaitFor(WinName.MainUI);
            ui.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Coins);
            game.WaitFor(WinName.GiftBagUI);
            ui.OpenWin(WinName.WeaponTypeUI);
            game.WaitFor(WinName.WeaponTypeUI);
            Assert.True(game.IsOpen(WinName.MainUI));

            ui.CloseAllShownWin(needAnim: false);
            game.Step(2);
            var shown = Enum.GetValues<WinName>().Select(ui.Get).OfType<UIModel>().Where(model => model.isVisiable);
            Assert.Empty(shown.Select(model => model.winName));
        });
}
