/*
 * Drives the equipment upgrade window in a scenario game and checks it against the equipment
 * system behind it. The interactive tests go through OpenArsenal, which unlocks equipment and
 * reaches the window by way of the role window, then act by clicks or by calls on Equipment and
 * let game time pass before they assert. Money is set after the window is open, so the sums left
 * over can be worked out from the prices read on the way. The last two tests call static helpers
 * of the window and need no open window.
 */
using FrameWork;
using Windage.Dev;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;

namespace Windage.Game.Tests.Arsenal.Windows;

public sealed class EquipmentArsenalTests
{
    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    private static BuyingEquipmentsUI OpenArsenal(GameDriver game)
    {
        // The unlock is set before the lobby opens, and the role window has to be open before its
        // upgrade button can be clicked.
        Me.EquipmentUnlock = true;
        game.OpenArenaLobby();
        game.Open(WinName.BuyEquipmentsTypeUI, 1);
        game.Click("BuyEquipmentsTypeUI/upLevelBtn/Button");
        game.WaitFor(WinName.BuyingEquipmentsUI);
        return UIController.Instance.View<BuyingEquipmentsUI>(WinName.BuyingEquipmentsUI)!;
    }

    /// <summary>
    /// Finds a slot's cell among the row's live children. Children without the component or without
    /// info drop out through the null checks, inactive cells are skipped, and First throws if
    /// nothing is left.
    /// </summary>
    private static EquipmentItem_BuyEquipment Cell(BuyingEquipmentsUI arsenal, EquipmentType slot) =>
        arsenal
            .InfiniteList.Content.Transform.Children.Select(child => child.Owner.Get<EquipmentItem_BuyEquipment>())
            .First(cell => cell?.info?.type == slot && cell.Owner.IsActive)!;

    [Fact]
    public void A_piece_picked_in_the_row_is_upgraded_through_its_dialog_and_finished_for_diamonds() =>
        Scenario.Run(game =>
        {
            var arsenal = OpenArsenal(game);
            // Later checks subtract from these two sums, so the vest's price must fit in 1000
            // arena gold and the finish in 100 diamonds.
            SetMoney(diamonds: 100, arenaGold: 1000);
            game.Click(Cell(arsenal, EquipmentType.vest).SelectBtn);
            game.StepSeconds(0.6f);
            var vest = Equipment.currShowEquipment!;
            Assert.Equal(EquipmentType.vest, vest.type);
            Assert.True(Cell(arsenal, EquipmentType.vest).select_Obj.IsActive);
            // The bars say what the level adds, each on top of the figure that it reads now.
            var changes = Equipment.GetNextLevelChangedValue();
            // Both bars must show the change under their own key, and a change of zero fails,
            // since "+0" would tell the player nothing.
            foreach (var (bar, key) in new[] { (arsenal.SuitLevelPro, "suitlevel"), (arsenal.HealthPro, "health") })
            {
                Assert.True(changes[key] > 0);
                Assert.Equal("+" + changes[key].ToString(Util.Culture), bar.UpValueText.Text);
            }

            // Read before the click, while the vest is still at its old level, because the cost
            // belongs to the next level.
            var price = vest.GetLevelUpCost();
            // The upgrade button exists in two layouts, so the click goes to the one whose parent
            // object is showing.
            game.Click(arsenal.UpLevelObj.IsActive ? arsenal.UpLevelBtn : arsenal.UpLevelBtn1);
            var dialog = game.WaitFor<BuyEquipmentWindowUI>();
            Assert.Equal((EquipmentUpLevelType.One, price), (dialog.currentSelectType, dialog.price));
            game.Click(dialog.ConfirmButton);
            game.StepSeconds(0.5f);
            Assert.Equal(1000 - price, Me.pvpGold.ownCount);
            // Paying only starts the level-up: the timer and the button to finish at once must
            // both show before diamonds come into play.
            Assert.True(arsenal.ImmediateObj.IsActive && arsenal.time_obj.IsActive);

            // The diamond price is taken from the running level-up, so it can only be read after
            // the arena gold is paid.
            var diamonds = vest.GetEquipmentUpRemoveTimeNum();
            game.Click(arsenal.ImmediateBtn);
            // The dialog comes up a second time under the same name, and the variable from the
            // first time is read again for its new price.
            game.WaitFor(WinName.BuyEquipmentWindowUI);
            Assert.Equal(diamonds, dialog.price);
            game.Click(dialog.ConfirmButton);
            game.StepSeconds(0.5f);
            Assert.Equal((2, 100 - diamonds), (vest.level, Me.diamond.ownCount));
            Assert.Equal(
                LanguageController.Instance.GetContent("Seal.level", 2),
                Cell(arsenal, EquipmentType.vest).levelText!.Text
            );
        });

    [Fact]
    public void Upgrading_all_takes_the_cheapest_pieces_that_the_arena_gold_covers_and_pays_once() =>
        Scenario.Run(game =>
        {
            var arsenal = OpenArsenal(game);
            var costs = arsenal.InfoList.Select(piece => piece.GetLevelUpCost()).Order().ToList();
            // One short of the three cheapest together. With costs of 100, 200 and 300 that is
            // 599: two pieces are taken for 300, and 299 is left, which is costs[2] - 1.
            SetMoney(arenaGold: costs[0] + costs[1] + costs[2] - 1);
            // The gold changed after the window had opened, so the buttons are refreshed by hand
            // before their state is checked.
            arsenal.RefreshBtnsAndBottom();
            Assert.True(arsenal.UpLevelObj.IsActive);
            var taken = arsenal.GetUpLevelAllEquip();
            // Costs are compared rather than pieces, so two pieces at the same price may stand in
            // for each other.
            Assert.Equal(costs.Take(2), taken.Select(piece => piece.GetLevelUpCost()).Order());

            game.Click(arsenal.upLevelAll);
            var dialog = game.WaitFor<BuyEquipmentWindowUI>();
            Assert.Equal(costs[0] + costs[1], dialog.costPrice);
            game.Click(dialog.upLevelAll);
            game.StepSeconds(0.5f);
            Assert.Equal(costs[2] - 1, Me.pvpGold.ownCount);
            Assert.Equal(2, arsenal.InfoList.Count(piece => piece.AlreadyPayForEquipment()));
        });

    [Fact]
    public void Closing_and_opening_again_adds_no_second_handler() =>
        Scenario.Run(game =>
        {
            var arsenal = OpenArsenal(game);
            game.Press(Windage.Engine.Key.Escape);
            game.WaitForClosed(WinName.BuyingEquipmentsUI);
            game.Click("BuyEquipmentsTypeUI/upLevelBtn/Button");
            game.WaitFor(WinName.BuyingEquipmentsUI);
            var calls = 0;
            // Subscribed after the second opening. If reopening had hooked the cells up twice, one
            // click would raise the event twice and the count would be 2.
            Equipment.onSelectEquipment += (_, _, _) => calls++;
            var before = arsenal.currentSelectInfo;
            // A cell other than the selected one is needed, or the selection could not be seen to
            // change.
            var other = arsenal
                .InfiniteList.Content.Transform.Children.Select(child => child.Owner.Get<EquipmentItem_BuyEquipment>())
                .First(cell => cell is { info: not null } && cell.Owner.IsActive && cell.info != before)!;
            game.Click(other.SelectBtn);
            Assert.Equal(1, calls);
            Assert.NotSame(before, arsenal.currentSelectInfo);
        });

    [Fact]
    public void The_figures_part_for_the_picked_slot_glows_and_the_others_do_not() =>
        Scenario.Run(game =>
        {
            var arsenal = OpenArsenal(game);
            var glows = UICommpont.Instance.roleObject3D!.GetAllInChildren<EquipmentMaterial>();
            // Makes sure that a vest with a glow material is on the figure; Assert.All passes on
            // an empty list and would otherwise prove nothing.
            Assert.Contains(glows, glow => glow.type == EquipmentType.vest && glow.material is not null);
            Equipment.SelectEquipment(Equipment.GetEquipInfoFromType(EquipmentType.vest)!);
            game.StepSeconds(0.8f);
            // The equality works both ways: the vest's glow must be above 0.1 and the glow of
            // other slots must not be.
            Assert.All(glows, glow => Assert.Equal(glow.type == EquipmentType.vest, glow.value > 0.1f));
            Assert.Same(arsenal.currentSelectInfo, Equipment.currShowEquipment);
        });

    [Fact]
    public void Every_roles_suit_puts_a_piece_in_each_slot_on_the_figure_that_glows_for_its_slot() =>
        Scenario.Run(game =>
        {
            var arsenal = OpenArsenal(game);
            foreach (var role in Equipment.roleInfoDic.Values.Where(role => role.roleData.PVPRole))
            {
                // Each suit is tried on without being bought or selected, and one step lets the
                // figure change before its parts are looked at.
                UI3DManager.Instance.TryOnEquipment(role.roleID);
                game.Step();
                // UI3DModel may hold parts that no longer exist, so they are filtered out and
                // exactly one must remain. A part without EquipmentMaterial gives null, which
                // equals no slot and fails too.
                Assert.All(
                    role.equipList,
                    piece =>
                        Assert.Equal(
                            piece.type,
                            Assert.Single(piece.UI3DModel, part => part.Exists()).Get<EquipmentMaterial>()?.type
                        )
                );
            }
            // The loop leaves the last role's suit on the figure. The current role's goes back on,
            // since the hat below must have exactly one existing model for Single not to throw.
            UI3DManager.Instance.TryOnEquipment(Equipment.currentRole.roleID);
            game.Step();
            var hat = Equipment.GetEquipInfoFromType(EquipmentType.hat)!;
            Equipment.SelectEquipment(hat);
            game.StepSeconds(0.8f);
            Assert.True(hat.UI3DModel.Single(part => part.Exists()).Get<EquipmentMaterial>()!.value > 0.1f);
            Assert.Same(hat, arsenal.currentSelectInfo);
        });

    // Up to an hour, the minutes and the rest of a minute in seconds; above it the hours first, however many, and no
    // days. The time is the level-up's own, in minutes, so the seconds are what its fraction of a minute makes.
    [Theory]
    [InlineData("English", 90.5f, "1h 30m 30s")]
    [InlineData("English", 45.25f, "45m 15s")]
    [InlineData("English", 60f, "60m 00s")]
    [InlineData("English", 61f, "1h 01m 00s")]
    [InlineData("English", 0f, "")]
    [InlineData("English", -3f, "")]
    [InlineData("Russian", 0.1f, "00м 06с")]
    [InlineData("Russian", 1530.8f, "25ч 30м 48с")]
    [InlineData("Germany", 45.25f, "45m 15s")]
    [InlineData("Chinese", 125.5f, "2小时05分30秒")]
    public void A_level_ups_time_is_worded_by_its_length(string language, float minutes, string text) =>
        Scenario.RunBare(_ =>
        {
            // The unit words come from the current language, so it has to be set before the text
            // is made.
            LanguageController.Instance.ChangeLanguage(language);
            Assert.Equal(text, BuyingEquipmentsUI.DurationText(minutes));
        });

    /// <summary>
    /// The result is the row's x offset: 0 at the start, and negative as the row moves left. The
    /// first piece cannot be centred without a gap before it, so it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 8, 0)]
    [InlineData(7, 1000, 8, -2410)]
    public void The_picked_piece_is_scrolled_to_the_middle_as_far_as_the_row_allows(
        int index,
        float viewport,
        int count,
        float x
    ) => Assert.Equal(x, BuyingEquipmentsUI.ScrollTarget(index, viewport, count));
}
