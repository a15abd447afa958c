/*
 * Checks when the drone becomes usable and how its lesson shares the battle with the pause window.
 * Both tests run with guides switched on, complete the guides they do not need, pass missions to
 * reach the right point and restart before they play. Mission 100106 is the one that teaches the
 * drone, so the first test looks for its absence before that, and the second interrupts the lesson
 * there with Esc.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.GameGuide;
using Windage.Dev;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

public class DroneLessonTests
{
    private const int DroneLesson = 1009;
    /// <summary>
    /// Left unfinished beside DroneLesson in the first test; the second completes it, so that the
    /// lesson is the one guide left to run.
    /// </summary>
    private const int DroneLater = 10103;

    private static GuideUIController Overlay => GuideSystem.Instance.uiController;

    [Fact]
    public void The_drone_stays_away_until_the_mission_that_teaches_it() =>
        Scenario.Run(
            game =>
            {
                // Guides left unfinished could start in these missions and take the input, so all
                // but the drone's two are completed first.
                foreach (var guide in GuideSystem.Instance.gameGuides)
                    if (guide.id is not (DroneLesson or DroneLater))
                        GuideSystem.Instance.CompleteGuide(guide.id);
                game.Pass(100101);
                game.Pass(100102);
                game.Restart(again =>
                {
                    foreach (var mission in new[] { 100103, 100104, 100105 })
                    {
                        // Every mission is tried by button and by key, then restarted, since a
                        // second start of the battle must not bring the button out either.
                        again.StartMission(mission);
                        Assert.False(again.IsShown("eagleEyeButton"), $"{mission}");
                        again.Press(Key.E);
                        again.Step(5);
                        Assert.False(Player.player.role!.ContainBuff(BuffID.UseEagleEyeSkill), $"{mission} by its key");
                        again.RestartBattle();
                        again.BeginFight();
                        Assert.False(again.IsShown("eagleEyeButton"), $"{mission} again");
                        again.LeaveBattle();
                        // Marks the mission as won once its battle is left, so the progress moves
                        // on before the next one starts.
                        again.Pass(mission);
                    }
                    // Entered step by step and not through StartMission, because the lesson is
                    // awaited right after the briefing's own button.
                    again.EnterMission(100106);
                    again.WaitUntil(() => again.IsOpen(WinName.StageTaskPageUI), 60, "the briefing");
                    again.Click("StartButton");
                    again.WaitUntil(() => GuideSystem.Instance.JudegeOnRunning(DroneLesson), 60, "the drone's lesson");
                    again.WaitUntil(() => again.IsShown("eagleEyeButton"), 10, "the drone's button");
                });
            },
            new DriverOptions { HasGuides = true }
        );

    [Fact]
    public void Esc_pauses_the_drone_lesson_with_the_window_while_the_lesson_holds_the_battle_without_one() =>
        Scenario.Run(
            game =>
            {
                foreach (var guide in GuideSystem.Instance.gameGuides)
                    if (guide.id != DroneLesson)
                        GuideSystem.Instance.CompleteGuide(guide.id);
                foreach (var mission in new[] { 100101, 100102, 100103, 100104, 100105 })
                    game.Pass(mission);
                game.Restart(again =>
                {
                    // A function and not a value, because no battle is running yet; each call
                    // fetches the timer of the battle at hand.
                    var timer = () => again.Story.GetCtrl<BattleTimerCtrl>()!;
                    again.EnterMission(100106);
                    again.WaitUntil(() => again.IsOpen(WinName.StageTaskPageUI), 60, "the briefing");
                    again.Click("StartButton");
                    again.WaitUntil(() => again.IsGuideTalking, 60, "the lesson's words");
                    // The lesson stops the clock by itself, so the timer is paused while no pause
                    // window is open.
                    Assert.True(timer().isPause);
                    Assert.False(again.IsOpen(WinName.GamePauseUI));

                    // The lesson's own hold is let go by its words, and Esc over them starts no pause of its own.
                    again.Press(Key.Escape);
                    again.Step(5);
                    Assert.False(again.IsOpen(WinName.GamePauseUI));
                    // Answering the words moves the lesson on to its pointer and lets the clock
                    // run, so the next Esc meets a running battle.
                    again.FollowGuide();
                    again.WaitUntil(() => again.IsGuidePointing, 10, "the pointer at the drone");
                    Assert.False(timer().isPause);

                    again.Press(Key.Escape);
                    again.WaitFor(WinName.GamePauseUI);
                    Assert.True(timer().isPause);
                    // The && binds before the ||, so an open mask counts only while the object
                    // that owns it is active; a mask kept under a hidden overlay passes.
                    Assert.False(
                        again.IsGuidePointing || again.IsGuideTalking || Overlay.IsMaskOpen && Overlay.Owner.IsActive
                    );
                    Assert.True(again.IsShown("QuitButton"));
                    again.Click("ResumeButton");
                    again.WaitForClosed(WinName.GamePauseUI);

                    // The lesson takes up again from its start, and goes on to the drone's flight.
                    again.WaitUntil(() => again.IsGuideTalking, 10, "the lesson's words again");
                    again.FollowGuide();
                    again.WaitUntil(() => again.IsGuidePointing, 10, "the pointer back at the drone");
                    // The same key did nothing in the earlier missions; here the buff on the role
                    // shows that the drone is flying.
                    again.Press(Key.E);
                    again.WaitUntil(() => Player.player.role!.ContainBuff(BuffID.UseEagleEyeSkill), 10, "the drone");
                });
            },
            new DriverOptions { HasGuides = true }
        );
}
