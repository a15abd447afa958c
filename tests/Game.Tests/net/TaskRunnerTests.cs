/*
 * Checks how CoroutineMgr shares its twenty places among queued tasks. The tasks wait on one flag,
 * so they hold their places until the test sets it.
 */
using FrameWork;

namespace Windage.Game.Tests.Net;

public sealed class TaskRunnerTests
{
    [Fact]
    public void Twenty_tasks_run_at_once_and_those_that_end_in_any_way_make_room() =>
        Scenario.RunBare(game =>
        {
            game.AddBareRoot();
            var runner = new CoroutineMgr();
            var (started, completed, isOver) = (new List<int>(), 0, false);
            CoroutineModel Queue(int id, CoroutinePriority priority) =>
                runner
                    .CreatCoroutine(IEnumeratorCreator.WaitUntil(() => isOver), priority)
                    .SetOnStartCallBack(() => started.Add(id))
                    .SetOnCompleteCallBack((_, _) => completed++);

            var tasks = Enumerable.Range(1, 23).Select(id => Queue(id, CoroutinePriority.Queue)).ToList();
            game.Step(3);
            // The first twenty get in, but their start callbacks run from 20 down to 1.
            Assert.Equal(Enumerable.Range(1, 20).Reverse(), started);

            Queue(99, CoroutinePriority.High);
            tasks[0].Break();
            tasks[1].Pause();
            tasks[22].Break();
            game.Step(3);
            // Breaking task 1 frees one place, which 99 takes ahead of 21 and 22. Paused task 2
            // frees none.
            Assert.Equal([99], started[20..]);

            isOver = true;
            game.Step(10);
            // Of 24 tasks, two were broken and one is paused, which leaves 21 completed.
            Assert.Equal((21, true), (completed, runner.IsRuningUpdate));
            tasks[1].UnPause();
            game.Step(3);
            Assert.Equal((22, false), (completed, runner.IsRuningUpdate));
        });
}
