/*
 * Checks the talent screen of the arena's roles: what learning costs and lights up, which talent
 * the screen opens on, and how it steps between owned roles. OpenTalents takes the player's way
 * in, from the lobby through the role list to the talent button, after buying the role's suit.
 * Tests prepare gold and levels before calling it, because the screen chooses its first talent as
 * it opens. The screen, the talent trees and the equipment system share the same objects, so
 * asserts compare them by identity.
 */
using FrameWork;
using PVPTalent;
using Windage.Dev;
using static PVPTalent.PVPTalentInfo;

namespace Windage.Game.Tests.Pvp.Screens;

public sealed class TalentScreenTests
{
    private const int Spotter = 2,
        Officer = 3;

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    private static PVPTalentRoleInfo Tree(int role) => PVPTalentSystem.Instance.pvpTalentRoleDic[role];

    private static PVPTalentUI OpenTalents(GameDriver game, int role)
    {
        Player.player.EquipmentUnlock = true;
        Equipment.GetRoleSuitInfo(role)!.BuyRoleSuit();
        game.OpenArenaLobby();
        game.Open(WinName.BuyEquipmentsTypeUI, 1);
        // The role must be selected before the button is clicked, as the talent screen opens for
        // the role selected in the list.
        Equipment.SelectRole(Equipment.GetRoleSuitInfo(role)!);
        game.Click("BuyEquipmentsTypeUI/talentBtn");
        return game.WaitFor<PVPTalentUI>();
    }

    [Fact]
    public void Learning_from_the_screen_pays_lights_the_lines_to_what_it_opens_and_the_role_list_returns_to_that_role() =>
        Scenario.Run(game =>
        {
            // The first level costs 20 of these 25 points, so 5 are left, which is too little for
            // another.
            Equipment.GetRoleSuitInfo(Spotter)!.roleGold.Earn(25);
            var screen = OpenTalents(game, Spotter);
            var first = Tree(Spotter).seatDic[1];
            Assert.Same(first, screen.currentSelectTalent);
            Assert.True(screen.levelUpBtn.IsInteractable);
            // This line belongs to talent 3 and hangs on talent 1, so it must go from Close to
            // Open once talent 1 is learned.
            var line = screen.pvpTalentItemDic[3].pvpTalentLines[1];
            Assert.Equal(PVPTalentLine.LineState.Close, line.state);

            game.Click(screen.levelUpBtn);
            // Leaves time for the line to light up before its state is read.
            game.StepSeconds(1.2f);
            Assert.Equal((1, 5L), (first.level, Equipment.GetRoleSuitInfo(Spotter)!.roleGold.ownCount));
            Assert.Equal(PVPTalentLine.LineState.Open, line.state);
            Assert.True(screen.pvpTalentItemDic[1].unlockObj.IsActive);
            Assert.Equal("5", screen.ownCountText.Text);
            // Too few points left for the next level.
            Assert.False(screen.levelUpBtn.IsInteractable);

            // With one talent role owned there is nowhere to step to.
            Assert.False(screen.preBtn.Owner.IsActive || screen.nextBtn.Owner.IsActive);
            game.Press(Windage.Engine.Key.Escape);
            game.WaitFor(WinName.BuyEquipmentsTypeUI);
            Assert.Equal(
                Spotter,
                UIController.Instance.View<BuyEquipmentsTypeUI>(WinName.BuyEquipmentsTypeUI)!.lastSelectRole
            );
        });

    [Fact]
    public void The_screen_opens_on_the_highest_talent_in_progress_and_steps_to_the_next_owned_talent_role() =>
        Scenario.Run(game =>
        {
            var officer = Equipment.GetRoleSuitInfo(Officer)!;
            // A second owned role is what makes the step button appear.
            officer.BuyRoleSuit();
            Equipment.GetRoleSuitInfo(Spotter)!.roleGold.Earn(1000);
            Tree(Spotter).seatDic[2].LevelUp();
            Tree(Spotter).seatDic[6].LevelUp(); // the screen offers no such jump, but the tree allows it
            var screen = OpenTalents(game, Spotter);
            // Talents 2 and 6 are both in progress, so choosing 6 shows that the highest wins, not
            // the first found.
            Assert.Same(Tree(Spotter).seatDic[6], screen.currentSelectTalent);
            Assert.Equal(TalentState.UnComplete, screen.currentSelectTalent!.talentState);
            Assert.True(screen.nextBtn.Owner.IsActive);

            game.Click(screen.nextBtn);
            game.StepSeconds(0.3f);
            Assert.Same(Tree(Officer), screen.currentPVPTalentRole);
            // Nothing is learned in this tree, so the screen falls back to its first talent.
            Assert.Same(Tree(Officer).seatDic[1], screen.currentSelectTalent);
            // Stepping also moves the selection that the role list uses.
            Assert.Equal(Officer, Equipment.currentShowRole.roleID);
            // Officer is the last owned role, and stepping does not wrap round to Spotter.
            Assert.False(screen.nextBtn.Owner.IsActive);
        });
}
