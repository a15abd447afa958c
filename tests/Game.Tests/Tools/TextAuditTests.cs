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
            hint.Text = "Sound off until the next round"; // English words, as code might have written them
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

            static void Label(string text, float height, float width = 600, bool wraps = true)
            {
                var node = new SceneObject(text);
                node.Transform.SetParent(UICommpont.Instance.UICanvas.Transform, keepWorldPlacement: false);
                var label = node.Add<TextLabel>();
                (label.Text, label.Wraps) = (text, wraps);
                node.Rect().Pin(Anchor.Center, new(width, height));
            }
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
}
