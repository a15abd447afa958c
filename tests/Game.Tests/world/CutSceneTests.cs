/*
 * Plays the timed swipe of a mission by key presses and checks where the right swipe, a wrong one
 * and none lead. Each test enters a mission with the Ambush level, altered by string replacement
 * where no opening is wanted, and waits until QTEUI is shown before it presses an arrow. Left is
 * the right answer in these levels.
 */
using FrameWork;

namespace Windage.Game.Tests.World;

public sealed class CutSceneTests
{
    private const string Ambush = """
        place: Miami
        stage: quay
        player: { CGAnimatorName: kaichang, QTEAnimatorName: Chapter1/AnimatorPrefab/Stand_Kill, aIModel: 13 }
        cast: { courier: { role: target, at: stand8 } }
        """;

    [Fact]
    public void The_opening_can_be_skipped_and_the_first_chapter_waits_for_the_right_swipe() =>
        Scenario.Run(game =>
        {
            game.EnterMission(100101, Ambush);
            game.WaitFor(WinName.UISkip);
            game.Press(Key.Escape);
            game.WaitUntil(() => game.IsShown("QTEUI"), seconds: 6);

            // Right is the wrong way, yet time must still stand at scale 0 three seconds later:
            // mission 100101 neither fails nor goes on.
            game.Press(Key.Right);
            game.StepSeconds(3);
            Assert.Equal(0, Time.Scale);

            game.Press(Key.Left);
            game.BeginFight();
            Assert.Equal((1, 1), (Time.Scale, Preferences.GetInt("QTETutorial")));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Later_a_wrong_swipe_or_none_loses_the_battle(bool swipes) =>
        Scenario.Run(game =>
        {
            game.EnterMission(100201, Ambush.Replace("CGAnimatorName: kaichang, ", ""));
            game.WaitUntil(() => game.IsShown("QTEUI"));
            game.StepSeconds(0.4f);
            if (swipes)
                game.Press(Key.Up);

            game.WaitFor(WinName.FailedSettlementUI);
        });

    [Fact]
    public void A_right_swipe_reaches_an_objective_that_waits_for_it() =>
        Scenario.Run(game =>
        {
            // QTESucceed becomes the goal to win, so the swipe alone has to bring the victory
            // window.
            game.EnterMission(100201, Ambush.Replace("CGAnimatorName: kaichang, ", "") + "\nwin: QTESucceed");
            game.WaitUntil(() => game.IsShown("QTEUI"));
            game.StepSeconds(0.4f);
            game.Press(Key.Left);

            game.WaitFor(WinName.VictorySettlementUI);
        });
}
