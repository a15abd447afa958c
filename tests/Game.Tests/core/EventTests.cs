/*
 * Pins down how events are raised and how a run of timed steps is ordered. Handlers are registered
 * on the static EventCenter under a string name and an argument type, and a raise hands them its
 * arguments. A sticky raise, by WaitDispatch, also keeps its arguments for handlers that come
 * later. The tests record the calls in a string or a list, so one comparison checks both which ran
 * and in what order.
 */
using System.Runtime.CompilerServices;
using FrameWork;

namespace Windage.Game.Tests.Core;

public sealed class EventTests
{
    [Fact]
    public void A_handler_is_held_once_and_a_raise_walks_the_list_it_began_with() =>
        Scenario.RunBare(game =>
        {
            var calls = "";
            void Second(int value) => calls += "b" + value;
            void First(int value)
            {
                calls += "a" + value;
                EventCenter.Unregister<int>("hit", Second);
            }
            EventCenter.Register<int>("hit", Second);
            EventCenter.Register<int>("hit", First);
            EventCenter.Register<int>("hit", Second);

            // Raise 1 gives a1b1: First removes Second while the raise is under way, yet Second
            // still runs, and only once though it was registered twice. Raise 2 finds First alone
            // and gives a2. The long 3L and the name "Hit" reach neither handler.
            EventCenter.Dispatch("hit", 1);
            EventCenter.Dispatch("hit", 2);
            EventCenter.Dispatch("hit", 3L);
            EventCenter.Dispatch("Hit", 4);

            Assert.Equal("a1b1a2", calls);
            Assert.Null(EventCenter.GetEvent<GameEvent>("hit"));
            Assert.Equal(2, game.TakeExceptions().Count);
        });

    [Fact]
    public void A_sticky_raise_reaches_late_handlers_until_a_plain_one_ends_it() =>
        Scenario.RunBare(_ =>
        {
            List<string> calls = [];
            // The raise comes before any handler, and Clear does not drop what it kept, so the
            // first handler still gets "one". The plain raise delivers "two" and ends the keeping,
            // which leaves the last handler with nothing.
            EventCenter.WaitDispatch("day", 1, "one");
            EventCenter.Clear("day");
            EventCenter.Register<int, string>("day", (_, name) => calls.Add(name));
            EventCenter.Dispatch("day", 2, "two");
            EventCenter.Register<int, string>("day", (_, _) => calls.Add("too late"));
            Assert.Equal(["one", "two"], calls);
        });

    [Fact]
    public void Only_a_sticky_raise_keeps_its_arguments() =>
        Scenario.RunBare(_ =>
        {
            var plain = Raise(sticky: false);
            var sticky = Raise(sticky: true);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.False(plain.IsAlive);
            Assert.True(sticky.IsAlive);
        });

    // Apart, so that nothing on the test's own stack holds what was raised.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Raise(bool sticky)
    {
        var shot = new object();
        // Each kind of raise has a name of its own, so that neither can end or replace what the
        // other one keeps.
        var id = sticky ? "landed" : "fired";
        if (sticky)
            EventCenter.WaitDispatch(id, shot, 1);
        else
            EventCenter.Dispatch(id, shot, 1);
        return new WeakReference(shot);
    }

    [Fact]
    public void A_sequence_runs_its_steps_in_sorted_order_as_it_is_told_to() =>
        Scenario.RunBare(_ =>
        {
            var calls = "";
            var (late, early) = (new RunTimeAction(() => calls += "late "), new RunTimeAction(() => calls += "early "));
            late.Sort(0);
            early.OnComplete(_ => calls += "done ");
            var sequence = RunTimeSequence.GetRunTime();
            // The step late is added twice but runs once, and early, whose sort is left unset,
            // comes ahead of late at 0. After the last step the sequence is not yet done: it takes
            // one more NextAction to reach "end".
            Array.ForEach([late, early, late], sequence.Add);
            sequence.OnComplete(() => calls += "end");
            sequence.Sort();

            sequence.BeginAction();
            sequence.NextAction();
            Assert.False(sequence.isDone);
            sequence.NextAction();
            Assert.Equal("early done late end", calls);
        });
}
