/*
 * Opens window stages in Japanese, switches the game to German and reads the labels at once. The
 * first test fills one queue with every window's stages and lets parallel games drain it,
 * gathering untranslated labels and stages that failed to open in shared bags that are judged once
 * the games end. Each game must be back in Japanese and in the lobby before it takes its next
 * stage. The second test follows a single countdown through the switch and one tick beyond.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using FrameWork;
using Windage.Dev.Shots;
using Windage.Engine.UI;
using Xunit.Abstractions;

namespace Windage.Game.Tests.UI;

/// <summary>
/// Every window at each of its stages, opened in Japanese, is read the moment the language changes to German, before
/// another frame: a label that a countdown or a per-second refresh rewrites must follow as the others do, not keep the
/// old language until its next tick (or for good, where its clock stands still).
/// </summary>
[RunsLong]
public sealed partial class LanguageSwitchTests(ITestOutputHelper output)
{
    /// <summary>
    /// Number of parallel workers; each runs one game at a time, and all take stages from the same
    /// queue.
    /// </summary>
    private const int Games = 4;

    [Fact]
    public void Every_window_reads_in_the_new_language_the_moment_it_changes()
    {
        // Each entry pairs a window with one of its stages, so a window with three stages is
        // queued three times and its stages may be opened by different games.
        var left = new ConcurrentQueue<(WinName, string, Action<GameDriver>)>(
            Enum.GetValues<WinName>()
                .Where(window => window != WinName.None)
                .SelectMany(window =>
                    WindowStageAttribute.StagesOf(window).Select(stage => (window, stage.Name, stage.Stage))
                )
        );
        // Filled from several threads at once, hence the concurrent bags. Their order is
        // arbitrary, so both are sorted before they are printed.
        ConcurrentBag<string> stale = [],
            unopened = [];
        var read = 0;
        Parallel.For(
            0,
            Games,
            _ =>
            {
                // A failed stage ends its game, so this loop starts a fresh one for what is left
                // in the queue. The failed stage has already been dequeued and is not tried again.
                while (!left.IsEmpty)
                    Scenario.Run(
                        game =>
                        {
                            game.WaitFor(WinName.MainUI);
                            // TryDequeue decides who gets a stage. A game that finds the queue
                            // emptied by the others simply ends.
                            while (left.TryDequeue(out var next))
                            {
                                var (window, name, stage) = next;
                                // A window that is not built is passed over without being counted
                                // as read or listed as unopened.
                                if (UIController.Instance.Get(window) is not { IsBuilt: true })
                                    continue;
                                try
                                {
                                    stage(game);
                                    game.WaitFor(window);
                                    // More than one second, so that a label rewritten each second
                                    // has been written by its own refresh, and not only by the
                                    // opening, before the language changes.
                                    game.StepSeconds(1.5f);
                                    LanguageController.Instance.ChangeLanguage("Germany");
                                    // No step may come between the change and this loop: a frame
                                    // would give a countdown the chance to rewrite its label and
                                    // hide the lag being looked for.
                                    foreach (var label in Scenes.FindComponents<TextLabel>())
                                        if (IsStale(label))
                                            stale.Add(
                                                $"{window}:{name} {label.Owner.Transform.Path}: {label.ShownText}"
                                            );
                                    // The workers share this counter, so a plain increment could
                                    // lose counts.
                                    Interlocked.Increment(ref read);
                                }
                                catch (Exception failure)
                                {
                                    // Takes the exceptions the game has gathered, then notes the
                                    // first line of the failure. The state of the screen is
                                    // unknown by now, so the game is left rather than led back to
                                    // the lobby.
                                    game.TakeExceptions();
                                    unopened.Add($"{window}:{name}: {failure.Message.Split('\n')[0]}");
                                    LanguageController.Instance.ChangeLanguage("Japanese");
                                    return;
                                }
                                // The next stage has to open in Japanese, or its labels would be
                                // German from the start and nothing could be found stale.
                                LanguageController.Instance.ChangeLanguage("Japanese");
                                EveryWindowShot.BackToTheLobby(game);
                                EveryWindowShot.ClosePopUps(game);
                            }
                        },
                        new() { Language = "Japanese" }
                    );
            }
        );
        output.WriteLine($"{read} stages read; not opened:");
        foreach (var why in unopened.Order())
            output.WriteLine(why);
        // Without a minimum, a run in which hardly any stage opened would find no stale label and
        // pass.
        Assert.True(read > 200, $"only {read} stages were read");
        Assert.True(stale.IsEmpty, "Still in Japanese:\n" + string.Join('\n', stale.Distinct().Order()));
    }

    [Fact]
    public void The_delete_account_questions_countdown_follows_a_change_of_language_while_it_counts() =>
        Scenario.Run(
            game =>
            {
                // Stops half a second between ticks, where a small drift cannot alter the number:
                // 3.5 seconds in, the label reads 7, and one second later it reads 6.
                game.Open(WinName.SettingWindowUI);
                game.Click("accountBtn");
                game.Click("deleteAccountBtn");
                game.WaitFor(WinName.MessagePopUI);
                game.StepSeconds(3.5f);
                Assert.Equal("確認(7S)", game.TextOf("MessagePopUI/confirm/label"));

                LanguageController.Instance.ChangeLanguage("Germany");
                // Read without a step, so the words change while the number stays at 7. The check
                // after it shows that the next tick keeps the German words.
                Assert.Equal("Bestätigen(7S)", game.TextOf("MessagePopUI/confirm/label"));
                game.StepSeconds(1);
                Assert.Equal("Bestätigen(6S)", game.TextOf("MessagePopUI/confirm/label"));
            },
            new() { Language = "Japanese" }
        );

    // Names of people and guilds, and what a player typed, are written as they are, in any script.
    private static bool IsStale(TextLabel label) =>
        !label.IsLiteral
        && TextAudit.IsOnScreen(label)
        && Japanese().IsMatch(label.ShownText)
        && label.Transform.Parent?.Owner.Name.EndsWith("Toggle", StringComparison.Ordinal) != true;

    /// <summary>
    /// One kana or ideograph anywhere is enough to match. A label of only digits or Latin letters
    /// never counts as stale.
    /// </summary>
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Japanese();
}
