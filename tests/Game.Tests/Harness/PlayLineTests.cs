/*
 * Checks the play scripts that drive the game: how text becomes lines, how a failure is reported,
 * and what one verb does to a real game. PlayLine.Parse splits the script and refuses words that a
 * verb cannot read; Run then carries out each line against a Play. Errors start with the script's
 * name and line number, so the tests compare message openings. Most run on a bare game, and those
 * that need chapters, items or a player use Scenario.Run.
 */
using Windage.Dev;
using Windage.Dev.Plays;
using Windage.Engine.Content;

namespace Windage.Game.Tests.Harness;

public sealed class PlayLineTests
{
    [Fact]
    public void Lines_split_at_semicolons_but_not_inside_quotes_or_comments()
    {
        var lines = PlayLine.Parse("# opening\nstep; wait-for \"a; b\" 2 # then; more", "demo.play");

        // Joining the words with a bar shows where each begins and ends: "a; b" stays one word,
        // and the semicolon in the comment starts no third line.
        Assert.Equal(
            ["step", "wait-for|a; b|2"],
            lines.Select(line => string.Join('|', line.Words.Prepend(line.Verb)))
        );
    }

    [Theory]
    [InlineData("step\nwiat 1", "demo.play:2: unknown verb 'wiat'")]
    [InlineData("step\nwait", "demo.play:2: expected 'wait SECONDS'")]
    [InlineData("step\nwait soon", "demo.play:2: expected a number")]
    [InlineData("step\nwait-for nothing 1", "demo.play:2: Waited 1 s in vain for the node 'nothing'")]
    public void A_failing_line_is_named(string script, string expected) =>
        Scenario.RunBare(game =>
        {
            // Parsing and running both stand inside the check, since some faults show only on
            // running: the wait for 'nothing' has to last its full second first.
            var failure = Assert.Throws<ContentException>(() =>
                PlayLine.Parse(script, "demo.play").ForEach(line => line.Run(new Play(game, "")))
            );

            Assert.StartsWith(expected, failure.Message);
        });

    /// <summary>
    /// Only Parse is called and there is no game, so the refusal cannot depend on an earlier line
    /// having run.
    /// </summary>
    [Theory]
    [InlineData("step\nshoot-target Nose", "demo.play:2: expected PART to be one of ArmL, ArmR, Arm, Head, Armor,")]
    [InlineData("arena-hit 3 burn", "demo.play:1: expected KIND to be one of Plain, Poison; found 'burn'")]
    [InlineData("coop-face Zombie", "demo.play:1: expected KIND to be one of BOSS_Hell_Hunter,")]
    [InlineData("step\nequip sniper", "demo.play:2: expected a whole number, found 'sniper'")]
    [InlineData("wait nan", "demo.play:1: expected SECONDS to be a finite number; found 'nan'")]
    public void A_word_that_its_verb_cannot_read_is_refused_with_the_words_it_takes_before_anything_runs(
        string script,
        string expected
    ) =>
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => PlayLine.Parse(script, "demo.play")).Message);

    // A part named in the wrong case once ended the tool with an unhandled exception.
    [Theory]
    [InlineData("aim-target head")]
    [InlineData("shoot-target BODY")]
    public void A_name_in_any_case_is_read(string script) =>
        Scenario.RunBare(game =>
        {
            // The words are read whatever their case, and the line then fails on running because
            // no game has been booted. Getting that message, and not one about PART, is the proof.
            var failure = Assert.Throws<ContentException>(() =>
                PlayLine.Parse(script, "demo.play").ForEach(line => line.Run(new Play(game, "")))
            );

            Assert.Equal("demo.play:1: there is no game to play a story mission in: boot first", failure.Message);
        });

    // A verb whose own work broke was once reported as words that the verb could not take, without a trace.
    [Fact]
    public void A_fault_in_a_verbs_own_work_shows_its_exception_and_where_it_came_from() =>
        Scenario.RunBare(game =>
        {
            // The number is finite, so Parse accepts it, and the verb breaks only when it shifts
            // the calendar.
            var failure = Assert.Throws<DriverException>(() =>
                PlayLine.Parse("set-calendar -1e8", "demo.play").ForEach(line => line.Run(new Play(game, "")))
            );

            var lines = failure.Message.Split('\n');
            Assert.StartsWith(
                "demo.play:1: 'set-calendar -1e8' broke in the driver's own work: ArgumentOutOfRangeException: ",
                lines[0]
            );
            // The lines after the first hold the stack trace, which must lead to the method that
            // broke.
            Assert.Contains(lines[1..], line => line.TrimStart().StartsWith("at ") && line.Contains("ShiftCalendar"));
        });

    // Numbers that the verbs read well but that name nothing in the game once ended the tool.
    [Fact]
    public void A_number_that_names_nothing_in_the_game_is_refused_with_what_there_is() =>
        Scenario.Run(game =>
        {
            // Gives the message with which a script is refused, whether on parsing or on running.
            string Refusal(string script) =>
                Assert
                    .Throws<ContentException>(() =>
                        PlayLine.Parse(script, "demo.play").ForEach(line => line.Run(new Play(game, "")))
                    )
                    .Message;

            Assert.Equal("demo.play:1: expected INDEX to be from 1 to 6; found 99", Refusal("pass-chapter 99"));
            Assert.StartsWith("demo.play:1: expected ITEMID to be one of 2700001, 2700002,", Refusal("buy 1"));
        });

    [Fact]
    public void Passing_a_chapter_pays_its_first_wins_once() =>
        Scenario.Run(game =>
        {
            // The verb counts chapters from 1 and the list from 0, so this is the chapter that
            // "pass-chapter 1" passes.
            var chapter = FrameWork.Chapter.ChapterController.Instance.chapters[0];
            // What the first pass should pay: the gold of each mission in the chapter's Main and
            // BlackList modes.
            var owed = chapter
                .modeList[FrameWork.ModeType.Main]
                .missionList.Concat(chapter.modeList[FrameWork.ModeType.BlackList].missionList)
                .Sum(mission => mission.gold);
            var gold = FrameWork.Player.player.gold.ownCount;
            void Run(string script) =>
                PlayLine.Parse(script, "demo.play").ForEach(line => line.Run(new Play(game, "")));

            Run("pass-chapter 1");
            // If nothing were owed, the checks on the gold would hold even for a verb that pays
            // nothing.
            Assert.True(owed > 0);
            Assert.Equal(gold + owed, FrameWork.Player.player.gold.ownCount);
            // The missions are already won by now, so a second pass must leave the gold as it was.
            Run("pass-chapter 1");
            Assert.Equal(gold + owed, FrameWork.Player.player.gold.ownCount);
        });
}
