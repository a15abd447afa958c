using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;

namespace Windage.Game.Tests;

public class HuntEntryTests
{
    [Fact]
    public void A_menu_window_left_on_screen_is_gone_once_a_duel_begins() =>
        Scenario.Run(game =>
        {
            var ui = UIController.Instance;
            game.WaitFor(WinName.MainUI);
            // The shop opened over the lobby leaves the lobby on screen under it.
            ui.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Coins);
            game.WaitFor(WinName.GiftBagUI);
            ui.CloseWin(WinName.GiftBagUI);
            game.WaitForClosed(WinName.GiftBagUI);

            var hunt = BattleController.Instance.battleHuntController;
            var ground = DataMgr.Instance.GetSqlService<HuntingGround>().tableList[0];
            hunt.InitHuntingGround(ground);
            hunt.SetHunterRobot();
            hunt.ThrowNum();
            hunt.EnterBattle(ChapterController.Instance.FindMission(Util.ToInt(ground.ConnectLevel))!);
            game.WaitUntil(() => hunt.HuntHud is { GamePanel.Owner.ActiveSelf: true }, 60);
            Assert.False(game.IsOpen(WinName.MainUI));
        });
}
