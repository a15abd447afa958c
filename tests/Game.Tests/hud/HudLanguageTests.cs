using System.Text.RegularExpressions;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Hunt;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.Hunt;
using Windage.Dev;
using Windage.Dev.Missions;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Hud;

/// <summary>
/// What a battle's HUD wrote as the battle began follows a change of language made in the battle, as its settings
/// allow: the squad board read "你" for the player in Turkish after a switch from Chinese.
/// </summary>
public sealed partial class HudLanguageTests
{
    [Theory]
    [InlineData("story")]
    [InlineData("boss")]
    [InlineData("arena")]
    [InlineData("coop")]
    [InlineData("hunt")]
    [InlineData("gallery")]
    public void Every_text_of_a_battles_hud_follows_a_change_of_language(string mode) =>
        Scenario.Run(
            game =>
            {
                Enter(game, mode);
                game.StepSeconds(2);
                LanguageController.Instance.ChangeLanguage("Germany");
                var stale = Scenes
                    .FindComponents<TextLabel>(includeInactive: true)
                    .Where(label => Japanese().IsMatch(label.ShownText) && !IsLanguageName(label))
                    .Select(label => $"{label.Owner.Transform.Path}: {label.ShownText}")
                    .ToList();
                Assert.True(stale.Count == 0, "Still in Japanese:\n" + string.Join('\n', stale));
            },
            new() { Language = "Japanese" }
        );

    // A battle's HUD, with a shot fired so that the gun's reload button shows: in every language each word keeps a
    // size that reads and stays whole. Russian's "Перезарядка" and German's "Nachladen" shrank to 16 and 19 units
    // of 28 on the rifle's reload button, which left no room beside its key.
    [Theory]
    [InlineData("story")]
    [InlineData("boss")]
    [InlineData("arena")]
    [InlineData("hunt")]
    [InlineData("gallery")]
    public void Every_word_of_a_battles_hud_reads_whole_in_every_language(string mode) =>
        Scenario.Run(game =>
        {
            Enter(game, mode);
            game.StepSeconds(2);
            if (mode == "story")
            {
                game.Press(MouseButton.Right);
                game.WaitUntil(() => Player.player.role!.ContainBuff(BuffID.GunAim), 3, "the scope");
                game.StepSeconds(0.3f);
                game.Press(MouseButton.Left);
                game.StepSeconds(0.5f);
                Assert.True(game.IsShown("reloadBtn"), "the reload button after a shot");
            }
            var faults = new List<string>();
            foreach (var language in LanguageController.Languages)
            {
                LanguageController.Instance.ChangeLanguage(language);
                game.Step(2);
                var audit = new TextAudit(language);
                audit.Look(mode);
                faults.AddRange(
                    audit
                        .Findings.Where(found => found.Kind is AuditKind.Shrunk or AuditKind.CutShort)
                        .Select(found => $"{language}: {found.Subject} ({found.Kind}, {found.Detail}) at {found.Path}")
                );
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        });

    // The arena's challenge panel names the day's challenge, whichever it is: German's "Punkte für „Der Letzte
    // steht“" shrank to 22 units of 28 in it.
    [Fact]
    public void The_arenas_challenge_panel_names_every_challenge_whole_in_every_language() =>
        Scenario.Run(game =>
        {
            Enter(game, "arena");
            game.StepSeconds(2);
            var panel = Scenes.FindComponents<UIBattlePVPActivityUI>(includeInactive: true).Single();
            panel.content.SetActive(true);
            var faults = new List<string>();
            foreach (var language in LanguageController.Languages)
            {
                LanguageController.Instance.ChangeLanguage(language);
                foreach (var row in DataMgr.Instance.GetSqlService<PVPActivityData>().tableList)
                {
                    panel.activityNameText.Text = LanguageController.Instance.GetContent(row.describe4);
                    game.Step(2);
                    var audit = new TextAudit(language);
                    audit.Look("arena");
                    faults.AddRange(
                        audit
                            .Findings.Where(found =>
                                found.Kind is AuditKind.Shrunk or AuditKind.CutShort
                                && found.Path.Contains("arenaActivity", StringComparison.Ordinal)
                            )
                            .Select(found => $"{language}: {found.Subject} ({found.Kind}, {found.Detail})")
                    );
                }
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        });

    // The alarms stand at the top of the view, and the tip of a shot stopped by armour in the middle, across the
    // scope's upright line: their plate hides it, so that the line does not run through "見つかった", "Тебя заметили"
    // or "アーマー！頭を狙え".
    [Theory]
    [InlineData("warningObj")]
    [InlineData("vigilanceObj")]
    [InlineData("ArrowBeBlockedTipGroup")]
    public void An_alarm_reads_clear_of_the_scopes_lines(string alarm) =>
        Scenario.Run(game =>
        {
            game.StartMission();
            game.Press(MouseButton.Right);
            game.WaitUntil(() => Player.player.role!.ContainBuff(BuffID.GunAim), 3, "the scope");
            game.StepSeconds(0.5f);
            var shown = UIController.Instance.View<UIHud>(WinName.HudUI)!.Transform.Find(alarm)!.Owner;
            shown.SetActive(true);
            // The tip of a shot stopped by armour has its words only when it is given them.
            foreach (var label in shown.GetAllInChildren<TextLabel>())
                if (label.Text == "")
                    label.Text = "Armour! Aim for the head";
            game.Step(2);
            var audit = new TextAudit("English");
            audit.Look("scope");
            var covered = audit
                .Findings.Where(found =>
                    found.Kind == AuditKind.Covered && found.Path.Contains(alarm, StringComparison.Ordinal)
                )
                .Select(found => $"{found.Subject} {found.Detail}");
            Assert.Empty(covered);
        });

    private static void Enter(GameDriver game, string mode)
    {
        switch (mode)
        {
            case "story":
                game.StartMission();
                break;
            case "boss":
                var bosses = ChapterController.Instance.chapters[0].modeList[ModeType.BlackList].missionList;
                game.EnterMission(bosses[0].missionID);
                game.WaitUntil(() => BattleController.Instance.GameStation == GameStation.Battle, 60, "the boss");
                game.StepSeconds(3);
                break;
            case "arena":
                game.EnterArena();
                break;
            case "coop":
                game.EnterCoop();
                break;
            case "hunt":
                game.EnterFirstHuntingGround();
                break;
            case "gallery":
                GalleryBot.Prepare(game, 200);
                new GalleryBot(game, seed: 1).Enter();
                break;
        }
    }

    // Each language is offered in its own script.
    private static bool IsLanguageName(TextLabel label) =>
        label.Transform.Parent?.Owner.Name.EndsWith("Toggle", StringComparison.Ordinal) == true;

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Japanese();
}
