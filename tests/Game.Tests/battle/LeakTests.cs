/*
 * Interrupts one level at each of a series of moments, by leaving or by restarting, and checks
 * that nothing stays behind. Moments is a lazy iterator that plays the level as it is read, so
 * counting it plays the level to the end and asking for one element stops the play there. Each
 * test first does a full play and takes a census as its baseline. AssertNoLeaks then repeats the
 * interruption for every moment and compares with that baseline.
 */
using FrameWork;
using FrameWork.Battle;

namespace Windage.Game.Tests.Battle;

[RunsLong]
public class LeakTests
{
    /// <summary>The moments at which something is under way. Each is a play of the level up to there.</summary>
    private static IEnumerable<string> Moments(GameDriver game)
    {
        BattleAICtrl Characters() => game.Story.GetCtrl<BattleAICtrl>()!;
        // Waits until the story's current step is of the given type, then runs on for a while, so
        // that the interruption falls inside the step and not on its first frame.
        void Reach<TStep>(float thenSeconds)
        {
            game.WaitUntil(() => game.Story.currentBattleProcess is TStep, 30, typeof(TStep).Name);
            game.StepSeconds(thenSeconds);
        }

        yield return "the first frame";
        Reach<PlayCG>(0.5f);
        yield return "the cut-scene";
        EventCenter.Dispatch(ConstKey.Event_CGSkip);
        yield return "the skipped cut-scene";
        Reach<InitPlayer>(0);
        yield return "the role's loading";
        Reach<PlayEnterAnim>(0.5f);
        yield return "the entry";
        Reach<OpenTaskUI>(1);
        yield return "the briefing";
        game.BeginFight();
        game.Shoot(game.KeyTarget);
        yield return "a bullet in flight";
        game.WaitUntil(() => game.Story.CurNodeIndex == 1);
        yield return "a wave";
        // The wave is shot down one enemy at a time. The step at the end runs even when there is
        // no control or no enemy yet, otherwise the loop would spin without time passing.
        while (game.Story.CurNodeIndex == 1)
        {
            if (game.HasControl && Characters().GetNewGuideAi() is { } enemy)
                game.Shoot(enemy);
            game.StepSeconds(0.5f);
        }
        Reach<PlayerMove>(0.5f);
        yield return "the walk";
        game.BeginFight();
        game.Story.Pause();
        game.StepSeconds(0.5f);
        yield return "the pause";
        game.Story.Continue();
        game.StepSeconds(0.5f);
        game.Shoot(game.KeyTarget);
        yield return "the last shot";
        game.WaitUntil(() => game.Story.IsResult);
        yield return "the victory's delay";
        game.WaitUntil(() => game.Story.GetCtrl<BattleValueCtrl>()!.Result != null, 30);
        game.StepSeconds(1);
        yield return "the victory";
    }

    [Fact]
    public void Leaving_at_any_moment_leaves_nothing_behind() =>
        Scenario.Run(game =>
        {
            void Leave()
            {
                game.LeaveBattle();
                game.StepSeconds(1.5f);
            }

            Census.AwaitThePassPeriod(game);
            game.EnterMission(levelYaml: TestLevels.ThreeNodes);
            var count = Moments(game).Count();
            Leave();
            var clean = Census.Take();
            // Direct children of the battle root may stay, but nothing below them: "root/a" has
            // one slash and passes, "root/a/b" has two and fails.
            Assert.DoesNotContain(
                clean,
                entry => entry.Contains(BattleController.RootName + "/") && entry.Count(letter => letter == '/') > 1
            );

            AssertNoLeaks(
                count,
                clean,
                moment =>
                {
                    game.EnterMission();
                    // ElementAt reads the iterator no further than this moment, so the game is
                    // left in the middle of it when Leave runs.
                    var name = Moments(game).ElementAt(moment);
                    Leave();
                    return name;
                }
            );
        });

    [Fact]
    public void Restarting_at_any_moment_leaves_nothing_behind() =>
        Scenario.Run(game =>
        {
            void Restart()
            {
                game.RestartBattle();
                game.StepSeconds(1.5f);
            }

            Census.AwaitThePassPeriod(game);
            game.EnterMission(
                levelYaml: TestLevels
                    .ThreeNodes.Replace("role: target,", "role: target, look: Courier,")
                    .Replace("role: civilian,", "role: civilian, look: Clerk,")
            );
            var count = Moments(game).Count();
            Restart();
            var clean = Census.Take();

            AssertNoLeaks(
                count,
                clean,
                moment =>
                {
                    // The battle is still loaded from the round before, so each play begins with a
                    // restart; the second one, below, is the one under test.
                    game.RestartBattle();
                    var name = Moments(game).ElementAt(moment);
                    Restart();
                    return name;
                }
            );
        });

    /// <summary>
    /// Calls interrupt for each moment in turn; it plays up to the moment, breaks off and returns
    /// its name. Faults are gathered, not asserted at once, so one run reports on all the moments.
    /// </summary>
    private static void AssertNoLeaks(int moments, List<string> clean, Func<int, string> interrupt)
    {
        var faults = new List<string>();
        for (var moment = 0; moment < moments; moment++)
        {
            var name = interrupt(moment);
            // The baseline stays the same throughout, so something that is never freed shows again
            // under later moments; the first name listed is the one to look at.
            faults.AddRange(Census.Since(clean).Select(leak => $"{name}: {leak}"));
            if ((Time.Scale, Time.FixedDelta) != (1, 0.02f))
                faults.Add($"{name}: time runs at {Time.Scale}");
            if (UIController.Instance.isLoading)
                faults.Add($"{name}: the cover is up");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }
}
