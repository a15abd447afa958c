/*
 * Drives the role window in a scenario game: buying and wearing roles, the new marks, the co-op
 * form, the card badges and the skill tabs. Arena tests reach it through OpenRoles, which unlocks
 * equipment, adds levels and opens the lobby first; Cell then finds a role's card, and Worn reads
 * which suit the lobby's figure has on. The role selected in the list, the role in use and the
 * suit on the figure are three separate states, and several tests check that a change to one
 * leaves the others right. Selections are followed by a short wait so that the window can catch
 * up.
 */
using FrameWork;
using Windage.Dev;
using Windage.Engine.UI;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;

namespace Windage.Game.Tests.Arsenal.Windows;

public sealed class RoleListTests
{
    /// <summary>
    /// Role IDs, kept as constants so that they can also stand in InlineData.
    /// </summary>
    private const int Spotter = 2,
        Officer = 3;

    /// <summary>
    /// Looked up at each use rather than kept, so Worn asks the instance that is current after
    /// game.Restart too.
    /// </summary>
    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    private static BuyEquipmentsTypeUI OpenRoles(GameDriver game)
    {
        // The unlock and the levels are given before the lobby and the window open, so both open
        // with them in place.
        Me.EquipmentUnlock = true;
        Me.PVPLevel.AddLevel(7, PVPExpLevel.AddMode.PVP);
        game.OpenArenaLobby();
        game.Open(WinName.BuyEquipmentsTypeUI, 1);
        return UIController.Instance.View<BuyEquipmentsTypeUI>(WinName.BuyEquipmentsTypeUI)!;
    }

    /// <summary>
    /// Cells without a role are passed over by the null checks and inactive ones by IsActive; First
    /// throws when the role has no visible card.
    /// </summary>
    private static RoleItem Cell(BuyEquipmentsTypeUI roles, int id) =>
        roles
            .InfiniteList.Content.Transform.Children.Select(child => child.Owner.Get<RoleItem>())
            .First(cell => cell?.roleInfo?.ID == id && cell.Owner.IsActive)!;

    [Fact]
    public void A_role_bought_from_the_list_is_announced_and_worn_from_its_pop_up() =>
        Scenario.Run(game =>
        {
            var roles = OpenRoles(game);
            // The Officer costs 8000, so 9000 leaves the 1000 that is checked after the purchase.
            SetMoney(arenaGold: 9000);
            Assert.Equal(EquipmentSystem.DefaultRoleId, roles.currentSelectRole?.roleID);
            // The default role is already owned, so it offers an upgrade or shows that it is at
            // its highest level; either will do.
            Assert.True(roles.upLevelButton.Owner.IsActive || roles.maxLevelBtn.Owner.IsActive);

            game.Click(Cell(roles, Officer).SelectButton);
            game.StepSeconds(0.3f);
            Assert.Equal((Officer, true), (roles.currentSelectRole?.roleID, roles.buyBtn.IsActive));
            // The expected price goes through the same formatter as the label, so the check holds
            // whatever separator that writes.
            Assert.Equal(Util.SpiteDot(8000L), roles.PVGoldText.Text);
            game.Click(roles.PVGoldBtn);
            game.WaitFor(WinName.BuyWeaponWindowUI);
            game.Click("BuyWeaponWindowUI/ConfirmButton");
            game.WaitFor(WinName.BuyRoleShowUI);
            Assert.Equal(1000, Me.pvpGold.ownCount);
            // Buying alone does not put the role on; this button in the pop-up does, and the
            // card's mark must follow.
            game.Click("BuyRoleShowUI/equipRole");
            game.WaitForClosed(WinName.BuyRoleShowUI);
            Assert.Equal(Officer, Equipment.currentRole.roleID);
            Assert.True(Cell(roles, Officer).equipedObj.IsActive);

            // An owned role that is not worn offers to be used.
            game.Click(Cell(roles, EquipmentSystem.DefaultRoleId).SelectButton);
            game.StepSeconds(0.3f);
            game.Click(roles.useBtn);
            Assert.Equal(EquipmentSystem.DefaultRoleId, Equipment.currentRole.roleID);
        });

    [Fact]
    public void The_list_reopens_on_the_role_shown_last_and_a_roles_new_mark_goes_once_seen() =>
        Scenario.Run(game =>
        {
            var roles = OpenRoles(game);
            // The mark must be there at first, or its absence later would prove nothing.
            Assert.True(Cell(roles, Spotter).redPoint.IsActive);
            Equipment.SelectRole(Equipment.GetRoleSuitInfo(Spotter)!);
            game.StepSeconds(0.3f);
            Assert.False(Cell(roles, Spotter).redPoint.IsActive);
            game.Press(Windage.Engine.Key.Escape);
            game.WaitForClosed(WinName.BuyEquipmentsTypeUI);
            // Opened without the argument that OpenRoles passes, and the list comes back on the
            // Spotter instead of the default role.
            game.Open(WinName.BuyEquipmentsTypeUI);
            Assert.Equal(Spotter, roles.currentSelectRole?.roleID);
            Assert.False(Cell(roles, Spotter).redPoint.IsActive);
        });

    [Fact]
    public void The_co_op_form_shows_the_co_op_role_and_its_skill_without_the_arenas_list() =>
        Scenario.Run(game =>
        {
            // The co-op screen is opened in place of the arena lobby, so OpenRoles is not used
            // here.
            game.Open(WinName.GVEmainUI);
            game.Open(WinName.BuyEquipmentsTypeUI, 1, RoleType.GVE);
            var roles = UIController.Instance.View<BuyEquipmentsTypeUI>(WinName.BuyEquipmentsTypeUI)!;
            Assert.Equal(RoleType.GVE, roles.currentRoleType);
            Assert.Equal(CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo, roles.currentSelectRole);
            Assert.True(roles.gveObj.IsActive);
            // The three are joined by "or" inside Assert.False, so a single one left showing fails
            // the test.
            Assert.False(roles.pvpObj.IsActive || roles.InfiniteList.Owner.IsActive || roles.talentBtn.Owner.IsActive);
        });

    // What the lobby's figure has on: the role whose every piece hangs on it, or 0 for a mixture.
    private static int Worn() =>
        Equipment
            .roleInfoDic.Values.SingleOrDefault(role =>
                role.equipList is [_, ..]
                && role.equipList.All(piece => piece.UI3DModel.Any(part => part.Exists() && part.IsActive))
            )
            ?.roleID
        ?? 0;

    [Fact]
    public void The_arena_lobby_figure_wears_the_role_used_in_the_list_and_again_after_a_restart() =>
        Scenario.Run(game =>
        {
            var roles = OpenRoles(game);
            Assert.Equal(EquipmentSystem.DefaultRoleId, Worn());
            SetMoney(arenaGold: 9000);
            // Bought by a direct call, without the clicks that another test covers.
            Equipment.GetRoleSuitInfo(Spotter)!.Buy(PurchaseType.PVPGold, false);
            game.WaitFor(WinName.BuyRoleShowUI);
            // Leaving the pop-up by Escape buys the role without wearing it, so the use button
            // further down is what changes the role in use.
            game.Press(Windage.Engine.Key.Escape);
            game.WaitForClosed(WinName.BuyRoleShowUI);
            Equipment.SelectRole(Equipment.GetRoleSuitInfo(Spotter)!);
            game.StepSeconds(0.3f);
            game.Click(roles.useBtn);
            // Looking at another role afterwards must not leave its suit on the lobby's figure.
            Equipment.SelectRole(Equipment.GetRoleSuitInfo(Officer)!);
            game.StepSeconds(0.3f);
            // The figure does show the suit being looked at while the list is open, even one that
            // is not owned, which is why it has to change back on closing.
            Assert.Equal(Officer, Worn());
            game.Press(Windage.Engine.Key.Escape);
            game.WaitForClosed(WinName.BuyEquipmentsTypeUI);
            game.WaitFor(WinName.PVPmainUI);
            // Gives the lobby time to dress its figure in the role in use again.
            game.StepSeconds(0.5f);
            Assert.Equal(Spotter, Worn());

            // Nothing is bought or selected after the restart, so the Spotter can only come from
            // what the game kept.
            game.Restart(again =>
            {
                again.OpenArenaLobby();
                Assert.Equal(Spotter, Worn());
            });
        });

    // The "in use" badge ran past its card's right edge in Russian.
    [Fact]
    public void A_cards_badges_stay_inside_their_card_in_every_language() =>
        Scenario.Run(game =>
        {
            Windage.Dev.Shots.RoleStages.Roster(game);
            // Misfits are gathered over all languages and reported together, so one run names each
            // card part that needs more room.
            List<string> outside = [];
            foreach (var language in LanguageController.Languages)
            {
                LanguageController.Instance.ChangeLanguage(language);
                // New words change the badges' widths, so the layout gets time to settle before it
                // is measured.
                game.StepSeconds(0.3f);
                foreach (var card in game.FindAll("BuyEquipmentsTypeUI/SelectButton"))
                {
                    // Half a unit of play on each side keeps rounding from counting as an overrun.
                    var room = card.Rect().ScreenRect.Grow(0.5f);
                    foreach (var badge in game.FindAll("BuyEquipmentsTypeUI/badge"))
                    {
                        // A badge belongs to the card two levels above it, so badges of other
                        // cards are skipped. With both its lowest and highest corner inside, the
                        // whole rectangle is inside.
                        var place = badge.Rect().ScreenRect;
                        if (
                            badge.Transform.Parent?.Parent == card.Transform
                            && !(room.Contains(place.Min) && room.Contains(place.Max))
                        )
                            outside.Add($"{language}: {badge.Transform.Parent!.Name}");
                    }
                }
            }
            Assert.Empty(outside);
        });

    // Every suit with a passive skill beside its active one names its tabs alike, the first suit too.
    [Fact]
    public void The_first_skill_tab_shows_one_label_for_every_role() =>
        Scenario.Run(game =>
        {
            var roles = OpenRoles(game);
            // Role 1 and the Spotter are both expected to show skillBtn1obj, with skillBtn3obj
            // hidden.
            foreach (var (role, label) in new[] { (1, roles.skillBtn1obj), (Spotter, roles.skillBtn1obj) })
            {
                Equipment.SelectRole(Equipment.GetRoleSuitInfo(role)!);
                game.StepSeconds(0.3f);
                // Both labels sit on the same tab, so two at once draw over each other.
                Assert.Equal(
                    [label],
                    new[] { roles.skillBtn1obj, roles.skillBtn3obj }.Where(tab => tab.IsActive).ToArray()
                );
            }
        });

    [Fact]
    public void The_skill_tabs_switch_between_the_active_and_the_passive_skill() =>
        Scenario.Run(game =>
        {
            var roles = OpenRoles(game);
            Equipment.SelectRole(Equipment.GetRoleSuitInfo(Spotter)!);
            game.StepSeconds(0.3f);
            // The second tab comes first and then the first again, so each page has to be seen
            // replacing the other.
            foreach (
                var (tab, shown) in new[] { (roles.skillBtn2, roles.skillInfo2), (roles.skillBtn1, roles.skillInfo1) }
            )
            {
                game.Click(tab);
                game.Step();
                // Comparing the whole list of active pages fails both when the wrong page shows
                // and when two show at once.
                Assert.Equal(
                    [shown],
                    new[] { roles.skillInfo1, roles.skillInfo2 }.Where(page => page.IsActive).ToArray()
                );
            }
        });

    [Theory]
    [InlineData("English", 1, "Your skill charges 15% faster.")]
    [InlineData("English", Officer, "15% more defence while your skill stands ready.")]
    [InlineData("Germany", 1, "Deine Fähigkeit lädt 15 % schneller.")]
    public void A_roles_skills_write_their_figures_as_the_language_does_with_no_float_noise(
        string language,
        int role,
        string passive
    ) =>
        Scenario.Run(game =>
        {
            var roles = OpenRoles(game);
            // The language changes while the window is open, and the role is selected afterwards
            // so that its texts are written in the new one.
            LanguageController.Instance.ChangeLanguage(language);
            Equipment.SelectRole(Equipment.GetRoleSuitInfo(role)!);
            game.StepSeconds(0.3f);
            Assert.Equal(passive, roles.skill2Describe.Text);

            // Every role's skills, each share of them worked out in floats.
            foreach (var other in Equipment.roleInfoDic.Values.ToList())
            {
                // A share such as 0.15f times 100 comes to 15.000001 in float arithmetic; FaultIn
                // has to return null for both texts, in the language being shown.
                Equipment.SelectRole(other);
                game.Step();
                foreach (var text in new[] { roles.Describe.Text, roles.skill2Describe.Text })
                    Assert.Null(ShownFigures.FaultIn(text, LanguageController.Instance.Shown));
            }
        });

    /// <summary>
    /// The offset is half the viewport less the cell's centre, held between viewport - content and
    /// 0. Index 2 gives 500 - 1037.5 = -537.5, and the last cell stops at 1000 - 2000 = -1000.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 2000, 0)] // the first cell stays at the start
    [InlineData(2, 1000, 2000, -537.5f)]
    [InlineData(5, 1000, 2000, -1000)] // the last can go no further than the end
    public void The_shown_role_is_scrolled_to_the_middle_as_far_as_the_ends_allow(
        int index,
        float viewport,
        float content,
        float x
    ) => Assert.Equal(x, BuyEquipmentsTypeUI.ScrollTarget(index, viewport, content));
}
