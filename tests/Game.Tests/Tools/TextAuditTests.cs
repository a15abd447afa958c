using FrameWork;
using Newtonsoft.Json.Linq;
using Windage.Dev;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Tools;

public sealed class TextAuditTests
{
    [Fact]
    public void A_window_in_a_half_done_language_shows_what_it_lacks_and_what_code_wrote() =>
        Scenario.Run(game =>
        {
            // French has only the music's text; everything else falls back to English, as the packer writes it.
            Assets.Index.AddText("Texts/French/platform.csv", "key,French\nsettings.music,Musique\n");
            var table = JArray.Parse(Assets.Find<TextAsset>("Language/English")!.Text);
            foreach (var entry in table.Where(entry => (string?)entry["ID"] == "settings.music"))
                entry["text"] = "Musique";
            Assets.Index.AddText("Language/French.json", table.ToString());
            game.Open(WinName.SettingWindowUI);
            LanguageController.Instance.ChangeLanguage("French");
            game.Step();
            var hint = game.Node("LanguageButton").GetInChildren<TextLabel>()!;
            // English words, as code might have written them, and a file's path, which is the machine's own
            hint.Text = "Sound off until the next round: /home/ann/Windage/Server/server.db";
            game.Node("musicToggle").Transform.Parent!.Owner.GetInChildren<TextLabel>()!.Text += "\U0010FFFD";

            var audit = new TextAudit("French");
            audit.Look("settings");

            Assert.Contains(audit.Findings, found => found is { Kind: AuditKind.InEnglish, Subject: "settings.sound" });
            Assert.DoesNotContain(audit.Findings, found => found.Subject == "settings.music");
            // The display page is hidden behind the options.
            Assert.DoesNotContain(audit.Findings, found => found.Subject == "settings.renderScale");
            Assert.Contains(
                audit.Findings,
                found =>
                    found.Kind is AuditKind.NotFromTables or AuditKind.InEnglish
                    && found.Path.EndsWith(hint.Owner.Transform.Path)
            );
            Assert.DoesNotContain(
                audit.Findings,
                found => found.Kind == AuditKind.NotFromTables && found.Detail.Contains("server")
            );
            Assert.Contains(audit.Findings, found => found is { Kind: AuditKind.NoFace, Detail: "U+10FFFD" });
            Assert.Contains("settings.sound", audit.Report());
        });

    [Fact]
    public void A_label_that_the_layout_crushes_or_shrinks_out_of_reading_is_reported_but_one_at_full_size_is_not() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Label("Roomy", 120);
            Label("Crushed", 6);
            // One line too long even at its smallest size: shrunk out of reading and cut short, both of which are said.
            Label("Done for today and for tomorrow too", 60, width: 200, wraps: false);
            game.Step();

            var audit = new TextAudit("English");
            audit.Look("lobby");

            Assert.Contains(audit.Findings, found => found is { Kind: AuditKind.Squeezed, Subject: "Crushed" });
            Assert.DoesNotContain(audit.Findings, found => found.Subject == "Roomy");
            var cut = audit.Findings.Where(found => found.Subject.StartsWith("Done", StringComparison.Ordinal));
            Assert.Equal([AuditKind.CutShort, AuditKind.Shrunk], cut.Select(found => found.Kind).Order());

            // Of like labels, rows of one window's list, the one that shrank far below the others, though readable.
            var list = new SceneObject("list");
            list.Transform.SetParent(new SceneObject("window").Transform, keepWorldPlacement: false);
            list.Transform.Parent!.SetParent(UICommpont.Instance.UICanvas.Transform, keepWorldPlacement: false);
            list.Rect().Pin(Anchor.Center, new(600, 600));
            list.Transform.Parent.Owner.Rect().Pin(Anchor.Center, new(600, 600));
            foreach (var (text, at) in new[] { ("Reload", -100f), ("Drone", 0f), ("Scoreboard (hold down)", 100f) })
                Label(text, 56, width: 220, wraps: false, name: "caption", y: at, parent: list);
            game.Step();
            audit = new TextAudit("English");
            audit.Look("rows");
            Assert.Equal(
                ["Scoreboard (hold down)"],
                audit.Findings.Where(found => found.Kind == AuditKind.Dwarfed).Select(found => found.Subject)
            );

            // Of two buttons side by side in a row, whatever their names, the one whose word shrank far below the
            // other's; a word across the window, in no row with them, is no neighbour of theirs.
            list.Transform.Parent!.Owner.Destroy();
            var row = ButtonRow();
            Label("Stay", 56, width: 300, wraps: false, name: "stayLabel", parent: row);
            Label("Fight on, to the bitter end of it", 56, width: 300, wraps: false, name: "leaveLabel", parent: row);
            Label(
                "Far away and long enough to shrink",
                56,
                width: 300,
                wraps: false,
                name: "far",
                y: 400,
                parent: row.Transform.Parent!.Owner
            );
            game.Step(2);
            audit = new TextAudit("English");
            audit.Look("buttons");
            Assert.Equal(
                ["Fight on, to the bitter end of it"],
                audit.Findings.Where(found => found.Kind == AuditKind.Dwarfed).Select(found => found.Subject)
            );

            static void Label(
                string text,
                float height,
                float width = 600,
                bool wraps = true,
                string? name = null,
                float y = 0,
                SceneObject? parent = null
            )
            {
                var node = new SceneObject(name ?? text);
                node.Transform.SetParent(
                    (parent ?? UICommpont.Instance.UICanvas.Owner).Transform,
                    keepWorldPlacement: false
                );
                var label = node.Add<TextLabel>();
                (label.Text, label.Wraps) = (text, wraps);
                node.Rect().Pin(Anchor.Center, new(width, height));
                node.Rect().AnchoredPosition = new(0, y);
            }
        });

    // Beside each other, a word shrunk two steps (to 0.92 of its size) still reads as the same kind of text as its
    // neighbour; at a third step (0.88) it reads as smaller print.
    [Theory]
    [InlineData(0.93f, false)]
    [InlineData(0.89f, true)]
    public void A_word_beside_another_is_reported_once_under_nine_tenths_of_its_size(float room, bool isReported) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var row = ButtonRow();
            Word("Stay", 300);
            var leave = Word("Leave the fight", 1000);
            leave.Owner.Rect().Pin(Anchor.Center, new(leave.PreferredWidth * room, 56));
            game.Step(2);

            var audit = new TextAudit("English");
            audit.Look("question");
            Assert.Equal(
                isReported,
                audit.Findings.Any(found => found is { Kind: AuditKind.Dwarfed, Subject: "Leave the fight" })
            );

            TextLabel Word(string text, float width)
            {
                var node = new SceneObject(text);
                node.Transform.SetParent(row.Transform, keepWorldPlacement: false);
                var label = node.Add<TextLabel>();
                (label.Text, label.Wraps) = (text, false);
                node.Rect().Pin(Anchor.Center, new(width, 56));
                return label;
            }
        });

    // The settings' lists of like lines, in every language: no caption shrinks far below the others beside it.
    [Fact]
    public void The_settings_keep_the_captions_of_a_page_at_one_size_in_every_language() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.SettingWindowUI);
            var dwarfed = new List<string>();
            foreach (var language in LanguageController.Languages)
            {
                LanguageController.Instance.ChangeLanguage(language);
                foreach (var page in new[] { "OptionButton", "DisplayButton", "ControlsButton" })
                {
                    game.Click(page);
                    game.Step();
                    var audit = new TextAudit(language);
                    audit.Look(page);
                    dwarfed.AddRange(
                        audit
                            .Findings.Where(found => found.Kind == AuditKind.Dwarfed)
                            .Select(found => $"{language}: {found.Subject} ({found.Detail})")
                    );
                }
            }
            Assert.True(dwarfed.Count == 0, string.Join("\n", dwarfed.Distinct()));
        });

    // The offers side by side beside the chapter map and on the arena's lobby, and the two answers of the question on
    // the way out of a battle, beside the settings' gear: in every language, no word shrinks far below the one beside
    // it.
    [Fact]
    public void Words_side_by_side_keep_one_size_in_every_language() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.PassToNewbieTasks();
            var dwarfed = new List<string>();
            foreach (var language in LanguageController.Languages)
            {
                LanguageController.Instance.ChangeLanguage(language);
                Look(WinName.LevelSelectUI, () => game.Open(WinName.LevelSelectUI), "offers");
                Look(WinName.PVPmainUI, () => game.Open(WinName.PVPmainUI), "offers");
                Look(
                    WinName.MessageTwoPopUI,
                    () => FrameWork.Battle.BattleLeaving.Ask("battle.leave.arena", () => { }),
                    "MessageTwoPopUI"
                );

                void Look(WinName window, Action open, string part)
                {
                    open();
                    game.WaitFor(window);
                    game.StepSeconds(1);
                    var audit = new TextAudit(language);
                    audit.Look(window.ToString());
                    dwarfed.AddRange(
                        audit
                            .Findings.Where(found => found.Kind == AuditKind.Dwarfed && found.Path.Contains(part))
                            .Select(found => $"{language}: {found.Subject} ({found.Detail})")
                    );
                    UIController.Instance.CloseWinImmediately(window);
                    game.Step();
                }
            }
            Assert.True(dwarfed.Count == 0, string.Join("\n", dwarfed.Distinct()));
        });

    [Theory]
    [InlineData("English", "Your skill charges 15.000001% faster.", "float noise")]
    [InlineData("Germany", "27.5 % Chance", "decimal mark")]
    [InlineData("English", "Power X1,5", "decimal mark")]
    [InlineData("Germany", "Tag 22: 1.050", "groups")]
    [InlineData("French", "800\u00A0000 gold", "groups")]
    [InlineData("English", "1,050 souls", "groups")]
    [InlineData("Germany", "27,5 % Chance, 1050 Gold, 30010 Seelen", null)]
    [InlineData("Germany", "04.03.2026 12:00, v1.2.3, 1250K", null)]
    [InlineData("English", "1.5x, 12.050 s, $1,200.50", null)]
    [InlineData("French", "14,5\u00A0% de 240000", null)]
    public void A_figure_the_language_does_not_write_so_is_told_apart_from_dates_and_prices(
        string language,
        string shown,
        string? fault
    ) =>
        Scenario.RunBare(_ =>
        {
            LanguageController.Instance.ChangeLanguage(language);
            var found = ShownFigures.FaultIn(shown, LanguageController.Instance.Shown);
            if (fault is null)
                Assert.Null(found);
            else
                Assert.Contains(fault, found);
        });

    [Fact]
    public void The_lobbys_offer_clocks_keep_their_units_small_and_a_duration_in_capitals_is_reported() =>
        Scenario.Run(game =>
        {
            LanguageController.Instance.ChangeLanguage("Russian");
            var lobby = game.WaitFor<MainUI>();
            lobby.specialGiftobj.SetActive(true);
            lobby.timeSpecial.Text = Util.formatDateTime(7 * 3600 + 50 * 60);
            Assert.StartsWith("07ч 50м", lobby.timeSpecial.Text);
            var shouting = new SceneObject("Shouting");
            shouting.Transform.SetParent(UICommpont.Instance.UICanvas.Transform, keepWorldPlacement: false);
            shouting.Add<TextLabel>().Text = lobby.timeSpecial.Text;
            shouting.Get<TextLabel>()!.IsUpperCase = true;
            shouting.Rect().Pin(Anchor.Center, new(600, 120));
            game.Step();

            var audit = new TextAudit("Russian");
            audit.Look("lobby");

            Assert.Matches(@"^\d\dч \d\dм", lobby.timeSpecial.Text);
            Assert.Equal(
                ["Shouting"],
                audit.Findings.Where(found => found.Kind == AuditKind.Figure).Select(found => found.Path.Split('/')[^1])
            );
        });

    [Fact]
    public void The_time_that_an_advertisement_takes_off_an_upgrade_is_not_written_in_capitals() =>
        Scenario.Run(game =>
        {
            LanguageController.Instance.ChangeLanguage("French");
            Windage.Dev.Shots.RoleStages.Upgrading(game);
            game.StepSeconds(0.5f);

            var audit = new TextAudit("French");
            audit.Look("upgrading");

            Assert.Contains("min", game.TextOf("adsText"));
            Assert.DoesNotContain(audit.Findings, found => found.Kind == AuditKind.Figure);
        });

    // A divider drawn across a text's last line, a badge on a price: neither shrinks nor cuts the text, and the report
    // said 0 cut. A rule along a line's edge, a veil or a lock over a whole card, and what is drawn beneath a text are
    // drawn so on purpose.
    [Fact]
    public void A_text_that_something_of_its_window_is_drawn_across_is_reported_and_one_meant_to_lie_under_is_not() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The lobby's figure, whose face the card would cover, steps aside.
            UICommpont.Instance.roleObject3D?.SetActive(false);
            // As a window stands under the parent of the windows.
            var windows = Node("Windows", UICommpont.Instance.UICanvas.Transform, new(0, 0), new(1200, 800));
            var card = Node("Card", windows.Transform, new(0, 0), new(1200, 800));
            Text(card, "Struck through the middle", new(0, 300));
            Fill(card, "divider", new(0, 300), new(900, 4), 1);
            Text(card, "Ruled along its foot", new(0, 150));
            Fill(card, "rule", new(0, 150 - 30), new(900, 2), 1);
            Fill(card, "backing", new(0, 0), new(900, 60), 1);
            Text(card, "Drawn on its backing", new(0, 0));
            Text(card, "Under a faint veil", new(0, -150));
            Fill(card, "veil", new(0, -150), new(1000, 80), 0.2f);
            Text(card, "Under a lock", new(0, -300));
            Fill(card, "lock", new(0, -250), new(1100, 250), 0.9f);
            Text(card, "1200", new(-500, 150));
            Fill(card, "badge", new(-500, 150), new(120, 44), 1);
            // A bar drawn first shows through the glass of the panel that a figure stands on; a backdrop does not.
            Fill(card, "backdrop", new(0, 360), new(1200, 90), 1);
            Fill(card, "bar", new(0, 360), new(200, 20), 1);
            var glass = Node("glass", card.Transform, new(0, 360), new(700, 70));
            glass.Add<Panel>().Color = Color.Black.WithAlpha(0.7f);
            Text(glass, "Souls 1020", new(0, 0));
            game.Step();

            var audit = new TextAudit("English");
            audit.Look("card");

            Assert.Equal(
                [
                    ("1200", "under badge"),
                    ("Souls 1020", "over bar, seen through its panel"),
                    ("Struck through the middle", "under divider"),
                ],
                audit
                    .Findings.Where(found => found.Kind == AuditKind.Covered)
                    .Select(found => (found.Subject, found.Detail))
                    .Order()
            );
            Assert.Contains("3 covered", audit.Report());

            static SceneObject Node(string name, Transform parent, Vector2 at, Vector2 size)
            {
                var node = new SceneObject(name);
                node.Transform.SetParent(parent, keepWorldPlacement: false);
                node.Rect().Pin(Anchor.Center, size, at);
                return node;
            }

            static void Text(SceneObject card, string text, Vector2 at)
            {
                var label = Node(text, card.Transform, at, new(900, 60)).Add<TextLabel>();
                (label.Text, label.FontSize, label.Wraps, label.Align) = (text, 40, false, Anchor.Center);
            }

            static void Fill(SceneObject card, string name, Vector2 at, Vector2 size, float alpha) =>
                Node(name, card.Transform, at, size).Add<Panel>().Color = Color.White.WithAlpha(alpha);
        });

    // The red rule of a time-limited card in a slot ran through the last line of its description, in every language.
    [Theory]
    [InlineData("English")]
    [InlineData("Germany")]
    [InlineData("French")]
    public void A_time_limited_card_in_a_slot_keeps_its_rule_off_its_description(string language) =>
        Scenario.Run(
            game =>
            {
                Windage.Dev.Shots.SpellCardStages.Collected(game);
                var audit = new TextAudit(language);
                audit.Look("spell cards");
                Assert.DoesNotContain(
                    audit.Findings,
                    found => found.Kind == AuditKind.Covered && found.Path.Contains("GVEMagickaUI")
                );
            },
            new() { Language = language }
        );

    // The chapter's badge of a locked weapon covered the price struck out by a discount, on both buttons.
    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    public void A_locked_weapons_chapter_badge_leaves_its_struck_out_price_readable(string language) =>
        Scenario.Run(
            game =>
            {
                Windage.Dev.Shots.ArsenalStages.Locked(game);
                var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(140101)!;
                foreach (
                    var (button, currency) in (ReadOnlySpan<(string, PurchaseType)>)
                        [("GoldButton", PurchaseType.Gold), ("DiamondButton", PurchaseType.Diamond)]
                )
                    game.Node(button).Require<WeaponPriceTag>().Show(weapon, currency, 1200, true, true);
                game.Step();

                var audit = new TextAudit(language);
                audit.Look("locked");

                Assert.True(game.IsShown("DiamondButton/OldPriceText") && game.IsShown("DiamondButton/lock"));
                Assert.DoesNotContain(audit.Findings, found => found.Kind == AuditKind.Covered);
            },
            new() { Language = language }
        );

    // At 1,800 souls the player's marker hung below the bar, where the 1,500 milestone's label and its advertisement
    // mark were drawn over it.
    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    public void The_souls_marker_between_two_milestones_is_clear_of_their_labels(string language) =>
        Scenario.Run(
            game =>
            {
                Windage.Dev.Shots.CoopStages.Milestones(game);
                var audit = new TextAudit(language);
                audit.Look("milestones");

                Assert.Contains("1800", game.TextOf("PlayerNum"));
                Assert.DoesNotContain(audit.Findings, found => found.Kind == AuditKind.Covered);
            },
            new() { Language = language }
        );

    // Every start's report said the start screen's name and motto lay over the figure's face, which the start screen's
    // own picture hides while it shows.
    [Fact]
    public void The_start_screens_words_are_not_over_a_face_that_it_hides() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            Assets.Instantiate("UI/StartScreen", UICommpont.Instance.UICanvas.Transform);
            game.Step();

            var audit = new TextAudit("German");
            audit.Look("start");

            Assert.True(UICommpont.Instance.roleObject3D?.IsActive);
            Assert.DoesNotContain(audit.Findings, found => found.Detail.Contains("face"));
        });

    // The co-op lobby's line under its title ran on over the face of the figure behind the menus.
    [Theory]
    [InlineData("Turkish", 1280, 720)]
    [InlineData("French", 1280, 720)]
    [InlineData("French", 1137, 640)]
    [InlineData("Russian", 2560, 1440)]
    public void The_coop_lobbys_words_keep_off_the_figures_face(string language, int width, int height) =>
        Scenario.Run(
            game =>
            {
                Windage.Dev.Shots.CoopStages.Lobby(game);
                game.StepSeconds(1);
                var audit = new TextAudit(language);
                audit.Look("co-op lobby");
                Assert.DoesNotContain(audit.Findings, found => found.Kind == AuditKind.Covered);
            },
            new() { Language = language, ScreenSize = (width, height) }
        );

    // A monster's bar that floated under the co-op HUD's glass showed through it across the squad's souls, "1020" and
    // "%85", the crystal's health, and a team-mate's souls on the squad's board, whose row's glass lies beside its
    // figures rather than around them.
    [Theory]
    [InlineData("souls/soulText")]
    [InlineData("souls/soulPercent")]
    [InlineData("crystal/crystalHPText")]
    [InlineData("squadRanks/rankContent/row1/scoreText")]
    public void A_monsters_bar_beneath_the_coop_hud_does_not_show_through_its_figures(string figure) =>
        Scenario.Run(
            game =>
            {
                game.BeginCoop();
                game.WaitFor(WinName.GVEHUDUI, 90);
                game.StepSeconds(2);
                // A bar of the pool, standing among the HUD's floating bars as a monster's would.
                var bar = Scenes.FindComponents<HPSlider>(includeInactive: true)[0];
                bar.Transform.SetParent(game.Node("GVEHUDUI/floating/Parent").Transform, keepWorldPlacement: false);
                bar.Owner.SetActive(true);
                bar.SSlider.Owner.SetActive(true);
                var over = game.Node("GVEHUDUI/" + figure).Rect().ScreenCentre;
                bar.Rect.AnchoredPosition = bar.Rect.Transform.Parent!.Rect().ScreenToLocal(over);

                var audit = new TextAudit("Turkish");
                audit.Look("defence");

                Assert.True(bar.SSlider.Rect().ScreenRect.Contains(over));
                Assert.DoesNotContain(audit.Findings, found => found.Kind == AuditKind.Covered);
            },
            new() { Language = "Turkish" }
        );

    // Found by the report in the windows' pictures: a tab's dot on the last letter of a longer word, a sold-out stamp
    // across the name of what was sold, a help button and an advertisement's mark on a long gift's name, a kind's mark
    // on a long tab's word, and a map's second line of name over what the map asks.
    [Theory]
    [InlineData(nameof(Windage.Dev.Shots.GiftOfferStages.WeeklyOffers), "Turkish")]
    [InlineData(nameof(Windage.Dev.Shots.HolidayStages.WinterTasks), "Turkish")]
    [InlineData("WinterFrame", "Turkish")]
    [InlineData(nameof(Windage.Dev.Shots.ShopSpecialStages.HuntingGifts), "French")]
    [InlineData(nameof(Windage.Dev.Shots.ShopSpecialStages.HuntingGold), "French")]
    [InlineData(nameof(Windage.Dev.Shots.RoleStages.Roster), "Russian")]
    [InlineData(nameof(Windage.Dev.Shots.ArenaLobbyStages.Maps), "Russian")]
    public void The_windows_where_a_mark_lay_across_a_text_now_leave_it_clear(string stage, string language) =>
        Scenario.Run(
            game =>
            {
                var staging = typeof(Windage.Dev.Shots.GiftOfferStages)
                    .Assembly.GetTypes()
                    .Where(type => type.Namespace == "Windage.Dev.Shots")
                    .Select(type => type.GetMethod(stage, [typeof(GameDriver)]))
                    .Single(method => method is not null)!;
                staging.Invoke(null, [game]);
                game.StepSeconds(1);
                var audit = new TextAudit(language);
                audit.Look(stage);
                Assert.DoesNotContain(
                    audit.Findings,
                    found => found.Kind == AuditKind.Covered && !found.Path.Contains("/MainUI(Clone)/")
                );
            },
            new() { Language = language }
        );

    // A row of buttons across a question on the canvas, which lays its labels out side by side.
    private static SceneObject ButtonRow()
    {
        var row = new SceneObject("buttons");
        row.Transform.SetParent(new SceneObject("question").Transform, keepWorldPlacement: false);
        row.Transform.Parent!.SetParent(UICommpont.Instance.UICanvas.Transform, keepWorldPlacement: false);
        row.Rect().Pin(Anchor.Center, new(1200, 80));
        row.Transform.Parent.Owner.Rect().Pin(Anchor.Center, new(1200, 1000));
        row.Add<StackLayout>();
        return row;
    }
}
