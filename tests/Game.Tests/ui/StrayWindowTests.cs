/*
 * Checks that clearing the screen, by closing the shown windows or by entering a battle, also
 * takes windows that lie under another or have only begun to open. Each scenario starts through
 * InTheLobby, opens windows in the order that could leave one behind, and then clears. The outcome
 * is read a few frames later, from the visible models or from the state of single windows.
 */
using FrameWork;
using FrameWork.Battle;

namespace Windage.Game.Tests.UI;

public class StrayWindowTests
{
    /// <summary>
    /// Boots the game and steps it until the lobby shows, so it has to come first: the controller
    /// it returns is then ready to open windows over MainUI.
    /// </summary>
    private static UIController InTheLobby(GameDriver game)
    {
        game.Boot();
        game.WaitFor(WinName.MainUI);
        return UIController.Instance;
    }

    [Fact]
    public void Closing_every_shown_window_also_closes_one_that_a_shop_opened_over_it_left_behind() =>
        Scenario.Run(game =>
        {
            var ui = InTheLobby(game);
            ui.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Coins);
            game.WaitFor(WinName.GiftBagUI);
            // A full window opened over a popup leaves the lobby open beneath both, which the
            // assertion below confirms before the screen is cleared.
            ui.OpenWin(WinName.WeaponTypeUI);
            game.WaitFor(WinName.WeaponTypeUI);
            Assert.True(game.IsOpen(WinName.MainUI));

            ui.CloseAllShownWin(needAnim: false);
            game.Step(2);
            // Goes through the whole enum rather than the stack, so a window that the stack has
            // lost is still found; OfType drops names that have no model.
            var shown = Enum.GetValues<WinName>().Select(ui.Get).OfType<UIModel>().Where(model => model.isVisiable);
            Assert.Empty(shown.Select(model => model.winName));
        });

    [Fact]
    public void A_story_battle_entered_from_the_map_under_another_window_leaves_no_map_over_it() =>
        Scenario.Run(game =>
        {
            var ui = InTheLobby(game);
            ui.OpenWin(WinName.LevelSelectUI);
            game.WaitFor(WinName.LevelSelectUI);
            ui.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Coins);
            game.WaitFor(WinName.GiftBagUI);
            ui.OpenWin(WinName.PlayerInfoUI);
            game.WaitFor(WinName.PlayerInfoUI);
            // Without the map still open beneath the other windows, the two assertions after the
            // battle loads would prove nothing.
            Assert.True(game.IsOpen(WinName.LevelSelectUI));

            game.SelectMission(100101);
            game.Story.UIEnterBattle();
            game.WaitUntil(() => BattleController.Instance.GameStation == GameStation.Battle, 30, "the battle to load");
            game.Step(2);
            Assert.False(game.IsOpen(WinName.LevelSelectUI));
            Assert.False(game.IsOpen(WinName.PlayerInfoUI));
        });

    // A battle clears the screen as it is entered: a window that the lobby had only begun to open must not open
    // after all, and the daily sign-in that pops up as the lobby comes must neither pay nor pop over the fight.
    [Fact]
    public void Closing_every_shown_window_also_stops_one_still_on_its_way() =>
        Scenario.Run(game =>
        {
            var ui = InTheLobby(game);
            game.Step(30);
            ui.OpenWin(WinName.WeaponTypeUI);

            // No frame runs between the opening and this close, so the window is still on its way.
            // The 30 frames after it give a late opening time to show itself.
            ui.CloseAllShownWin(needAnim: false);
            game.Step(30);
            var shown = Enum.GetValues<WinName>().Select(ui.Get).OfType<UIModel>().Where(model => model.isVisiable);
            Assert.Empty(shown.Select(model => model.winName));
            Assert.False(ui.isFreezed);
        });

    [Fact]
    public void The_daily_sign_in_closed_in_the_frame_that_it_began_to_open_pays_nothing() =>
        Scenario.Run(game =>
        {
            var ui = InTheLobby(game);
            game.Step(30);
            ui.CloseAllShownWin(needAnim: false);
            game.Step(2);
            // The day must still be unsigned here, or the same check at the end could not tell
            // whether the closed popup had paid.
            Assert.False(SignMgr.Instance.isSignToday);

            ui.PopupWin(WinName.SignInPopUI);
            ui.CloseAllShownWin(needAnim: false);
            game.StepSeconds(3);
            Assert.False(SignMgr.Instance.isSignToday);
            Assert.False(game.IsOpen(WinName.RewardTipWindowUI));
        });
}
