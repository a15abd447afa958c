using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using FrameWork.UI;
using Windage.Dev.Plays;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Coop;

public sealed class CoopLobbyTests
{
    private static List<DifLevelItem> Tiers(GameDriver game) => game.WaitFor<GVEDifSelectPopWin>().items;

    private static void OpenLobby(GameDriver game)
    {
        game.WaitFor(WinName.MainUI);
        Preferences.SetInt(ConstKey.PlayerPrefs_FirstEnterGVE, 1);
        game.Open(WinName.GVEmainUI);
        game.WaitFor(WinName.GVEmainUI);
        game.StepSeconds(1);
    }

    [Fact]
    public void A_defence_left_is_no_way_back_from_the_co_op_lobby() =>
        Scenario.Run(game =>
        {
            game.Boot();
            game.WaitFor(WinName.MainUI);
            // Called off while its briefing shows, as a game away too long calls it off.
            game.BeginCoop();
            game.WaitUntil(() => game.IsOpen(WinName.GVEPrepareUI), 90, "the briefing to show");
            game.Coop.BattlePreExit();
            game.Coop.ExitBattle();
            game.WaitFor(WinName.GVEmainUI);
            game.StepSeconds(1);
            var ui = UIController.Instance;
            WinName[] battles = [WinName.GVEPrepareUI, WinName.GVEHUDUI, WinName.GVEResultUI];
            Assert.DoesNotContain(ui.winList, model => battles.Contains(model.winName));

            ui.Back();
            game.StepSeconds(1);
            Assert.False(game.IsOpen(WinName.GVEPrepareUI));
        });

    /// <summary>
    /// The tier's line says what the tier needs, in the tier list's words, apart from the damage of the weapon that
    /// will fight; and the tier button keeps inside the window's margin.
    /// </summary>
    [Fact]
    public void The_lobby_tells_the_tiers_need_from_the_weapons_damage_and_keeps_its_tier_button_in_the_margin() =>
        Scenario.Run(game =>
        {
            OpenLobby(game);
            Assert.Equal(Menus.Text("coop.tiers.needs"), game.TextOf("GVEmainUI/facts/need/need"));

            const float Margin = 64;
            var window = game.Node("GVEmainUI").Rect();
            var scale = window.ScreenRect.Width / window.Rect.Width;
            var button = game.Node("GVEmainUI/Dif_btn").Rect().ScreenRect;
            Assert.InRange(button.Max.X, window.ScreenRect.Min.X, window.ScreenRect.Max.X - Margin * scale + 0.5f);
        });

    // The figure behind the lobby was framed as the main lobby frames it, left of the middle: on a squarer screen the
    // tier's panel, anchored left, covered him.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_lobbys_figure_stands_clear_of_the_tiers_panel_at_every_width(int width, int height) =>
        Scenario.Run(
            game =>
            {
                OpenLobby(game);
                var panel = game.Node("GVEmainUI/tier").Rect().ScreenRect;
                var (left, _) = game.FigureAcross();
                Assert.True(left < width, "the figure is on the screen");
                Assert.True(
                    left > panel.Max.X,
                    $"the figure reaches {left:0} px, over the panel's edge at {panel.Max.X:0}"
                );
            },
            new DriverOptions { ScreenSize = (width, height) }
        );

    [Fact]
    public void A_tier_opens_when_the_one_below_is_won_and_a_weak_weapon_meets_the_challenge_instead() =>
        Scenario.Run(game =>
        {
            OpenLobby(game);
            game.Click("Dif_btn");
            var tiers = Tiers(game);
            Assert.Equal(Table().Count, tiers.Count);
            Assert.Equal([true, false, false, false, false], tiers.Select(tier => tier.selfBtn.IsInteractable));
            Assert.True(tiers[1].Lock_obj.ActiveSelf);
            game.Click("GVEDifSelectPopWin/closeBtn");
            game.WaitFor(WinName.GVEmainUI);

            // Two wins later the third tier is open, but the bow that a new player fights with is far too weak for it.
            Player.player.SetMaxWinGVEMode(GVELevelMode.baiyin);
            game.Click("Dif_btn");
            tiers = Tiers(game);
            Assert.Equal(Table().Count, tiers.Count);
            Assert.True(tiers[2].selfBtn.IsInteractable);
            Assert.False(tiers[3].selfBtn.IsInteractable);
            var chosen = GameData.Instance.CurrentSelectGVEMode;
            game.Click("tier3");
            var challenge = game.WaitFor<GVEChallengePopUI>();
            Assert.Equal("700", challenge.NeedDamage.Text);
            Assert.True(challenge.jumpWeaponUIBtn.Owner.ActiveSelf);
            Assert.Equal(chosen, GameData.Instance.CurrentSelectGVEMode);
            game.Press(Windage.Engine.Key.Escape);
            game.WaitForClosed(WinName.GVEChallengePopUI);

            // The tier that the bow meets is chosen, and the list marks it.
            game.Click("tier1");
            Assert.Equal((int)GVELevelMode.qingtong, GameData.Instance.CurrentSelectGVEMode);
            Assert.True(Tiers(game)[0].Select_obj.ActiveSelf);
            Assert.False(Tiers(game)[2].Select_obj.ActiveSelf);
        });

    [Fact]
    public void The_way_to_the_weapons_leads_to_the_bows_on_top_and_back_to_the_lobby() =>
        Scenario.Run(game =>
        {
            OpenLobby(game);
            var ui = UIController.Instance;
            var weapons = CultivateSystem.Instance.weaponSystem;

            // The lobby's own button: the bow shelf, at the bow that would fight, not the day's offer.
            game.Click("weapon_btn");
            game.WaitFor(WinName.BuyingWeaponsUI);
            game.StepSeconds(1);
            Assert.Equal(WinName.BuyingWeaponsUI, ui.currentUI?.winName);
            Assert.True(weapons.info?.IsBowClass);
            ui.Back();
            game.WaitFor(WinName.GVEmainUI);
            game.StepSeconds(1);

            // From a tier too hard for the bow, "To the weapons" puts the arsenal over the tier list, which gives way.
            Player.player.SetMaxWinGVEMode(GVELevelMode.baiyin);
            game.Click("Dif_btn");
            Tiers(game);
            game.Click("tier3");
            game.WaitFor<GVEChallengePopUI>();
            game.Click("GVEChallengePopUI/jumpWeaponUIBtn");
            game.WaitFor(WinName.BuyingWeaponsUI);
            game.StepSeconds(1);
            Assert.Equal(WinName.BuyingWeaponsUI, ui.currentUI?.winName);
            Assert.DoesNotContain(ui.winList, model => model.winName == WinName.GVEDifSelectPopWin);
            Assert.True(weapons.info?.IsBowClass);
            ui.Back();
            game.WaitFor(WinName.GVEmainUI);
            game.StepSeconds(1);
            Assert.Equal(WinName.GVEmainUI, ui.currentUI?.winName);
        });

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_defence_raises_the_arena_level_now_and_then_rather_than_every_time(int tier) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            const int Defences = 30;
            var pays = DataMgr.Instance.GetSqlService<MagickaLevelData>().tableList.First(row => row.dif == tier).exp;
            var level = Player.player.PVPLevel;
            var raised = 0;
            level.OnLevelChanged_energy += (_, _) => raised++;
            for (var i = 0; i < Defences; i++)
                level.AddExp(pays, PVPExpLevel.AddMode.GVE);
            // An arena match pays one; a defence, a few minutes longer, pays a few matches' worth.
            Assert.InRange(raised, 1, Defences / 3);
        });

    [Fact]
    public void The_search_says_it_found_team_mates_not_the_arenas_rivals() =>
        Scenario.Run(
            game =>
            {
                OpenLobby(game);
                game.Click("EnterGame_btn");
                game.WaitFor(WinName.GVEEnterGamePopWin);
                var said = new HashSet<string>();
                game.WaitUntil(
                    () =>
                    {
                        if (game.IsOpen(WinName.GVEEnterGamePopWin))
                            said.Add(
                                UIController.Instance.View<GVEEnterGamePopWin>(WinName.GVEEnterGamePopWin)!.title.Text
                            );
                        return !game.IsOpen(WinName.GVEEnterGamePopWin);
                    },
                    30,
                    "the search to find its team"
                );

                Assert.Contains("Mitstreiter gefunden. Auf zum Kristall", said);
                Assert.DoesNotContain(LanguageController.Instance.GetContent("scoreType_29"), said);
            },
            new() { Language = "Germany" }
        );

    [Fact]
    public void The_search_for_team_mates_ends_in_a_defence_even_while_game_time_stands_still() =>
        Scenario.Run(game =>
        {
            OpenLobby(game);
            Assert.NotSame(game.Coop, BattleController.Instance.CurrentController);
            var scale = Time.Scale;
            Time.Scale = 0;
            try
            {
                game.Click("EnterGame_btn");
                game.WaitFor(WinName.GVEEnterGamePopWin);
                game.WaitUntil(() => !game.IsOpen(WinName.GVEEnterGamePopWin), 30, "the search to find its team");
            }
            finally
            {
                Time.Scale = scale;
            }
            // The team it found goes into the defence: the co-op battle is under way, with its briefing.
            game.WaitFor(WinName.GVEPrepareUI, 90);
            Assert.Same(game.Coop, BattleController.Instance.CurrentController);
        });

    // A search begun without a network is called off as it opens. It still heard the game come back to the front
    // afterwards, and told again of the search lost, wherever the player was: over a mission's pause, the notice's
    // button backed out of the pause without resuming, and left the mission frozen under its HUD.
    [Fact]
    public void A_search_called_off_for_want_of_a_network_says_nothing_when_the_game_comes_back() =>
        Scenario.Run(game =>
        {
            OpenLobby(game);
            Network.IsReachable = false;
            game.Click("EnterGame_btn");
            game.WaitFor(WinName.UniversalPopWin);
            Assert.False(game.IsOpen(WinName.GVEEnterGamePopWin));
            game.Click("UniversalPopWin/cancelBtn");
            game.WaitForClosed(WinName.UniversalPopWin);
            Network.IsReachable = true;

            GoAway();
            Assert.False(game.IsOpen(WinName.UniversalPopWin));

            // A search under way is still called off by the time away. The notice's button led out of the lobby.
            OpenLobby(game);
            game.Click("EnterGame_btn");
            game.WaitFor(WinName.GVEEnterGamePopWin);
            GoAway();
            Assert.True(game.IsOpen(WinName.UniversalPopWin));
            Assert.False(game.IsOpen(WinName.GVEEnterGamePopWin));

            // Twenty seconds in another window, which are more than a search may be left for.
            void GoAway()
            {
                App.SetFocus(false);
                game.Clock.Advance(TimeSpan.FromSeconds(20));
                App.SetFocus(true);
                game.StepSeconds(1);
            }
        });

    [Fact]
    public void Without_co_op_energy_the_lobby_opens_the_energy_window_and_no_search() =>
        Scenario.Run(game =>
        {
            OpenLobby(game);
            var energy = Player.player.gveEnergyValue;
            energy.ChangeEnergy(-energy.energyValue);
            game.Click("EnterGame_btn");
            game.WaitFor(WinName.EnergyUI);
            Assert.False(game.IsOpen(WinName.GVEEnterGamePopWin));
        });

    [Fact]
    public void A_reached_milestone_gift_is_taken_once_and_stays_taken() =>
        Scenario.Run(game =>
        {
            OpenLobby(game);
            Player.player.GetSoul(600);
            game.Click("JumpActivity_btn");
            var window = game.WaitFor<GVEActivityDetailUI>();
            var gift = window.ItemList[1].cell_one;
            Assert.True(gift.CanReceived.ActiveSelf);
            var gold = Player.player.gold.ownCount;
            game.Click(gift);
            Assert.Equal(gold + 5000, Player.player.gold.ownCount);
            Assert.False(gift.IsInteractable);
            gift.GetReward();
            Assert.Equal(gold + 5000, Player.player.gold.ownCount);
            game.Restart(again =>
                Assert.True(
                    DataMgr.Instance.GetSqlService<PlayerGVEActivitydata>().Where(row => row.giftID == 2)?.cell_one
                )
            );
        });

    [Fact]
    public void Every_tier_asks_more_than_the_one_below_and_a_bow_on_sale_reaches_it() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // A bow's best is what it reaches with every part built and its break made.
            var best = DataMgr
                .Instance.GetSqlService<WeaponData>()
                .tableList.Where(weapon => weapon.type == 1 && !weapon.isSpecialWeapon && weapon.cost != "")
                .Max(weapon => Math.Max(weapon.max_damage, weapon.breachMaxDamage));
            var needs = Table().OrderBy(tier => tier.dif).Select(tier => tier.damage).ToList();
            Assert.Equal(needs.Order().Distinct(), needs);
            Assert.All(needs, need => Assert.InRange(need, 0, best));
        });

    private static List<MagickaDifData> Table() => DataMgr.Instance.GetSqlService<MagickaDifData>().tableList;

    [Fact]
    public void The_figure_in_the_co_op_lobby_and_its_suits_holds_the_bow_that_a_defence_is_fought_with() =>
        Scenario.Run(game =>
        {
            game.Boot();
            var held = CultivateSystem.Instance.weaponSystem.currentWeapon;
            Assert.False(held.IsBowClass, "a new player holds a rifle in the story");
            // A defence fought opens the roles' suits.
            Player.player.AddGveEndTotalCount();
            OpenLobby(game);
            var bow = CoopWeapons.Fighting;
            Assert.True(bow.IsBowClass);
            Assert.StartsWith(bow.name, UI3DManager.Instance.gunView!.Owner.Name);

            game.Click("JumpEnquip_btn");
            game.WaitFor(WinName.BuyEquipmentsTypeUI);
            game.Step();
            Assert.StartsWith(bow.name, UI3DManager.Instance.gunView!.Owner.Name);
        });
}
