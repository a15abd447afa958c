/*
 * Drives an ActionList over fake operations whose starts, own callbacks and errors go into one
 * shared log, so the order of its entries is the order in which the chain acted. Each Owner hands
 * the chain a step through Step; the chain listens on the owner's Done and Failed fields, and the
 * test invokes them by hand to play the operation's end. The listener counts left on those fields
 * show whether the chain has let go of a step.
 */
using FrameWork;

namespace Windage.Game.Tests.Pvp.RankLists;

public class ActionChainTests
{
    /// <summary>An operation's owner: it starts when told and ends when the test says.</summary>
    private sealed class Owner(string name, List<string> log)
    {
        public CallbackField Done { get; } = new();
        public CallbackField Failed { get; } = new();

        public ActionInfo Step(Action? own = null) =>
            new(
                Done,
                () => log.Add("start " + name),
                Failed,
                own,
                () => log.Add("error " + name),
                handler =>
                {
                    // A step listens on both fields, so its handler must leave both, whichever of
                    // them fired.
                    Done.Remove(handler);
                    Failed.Remove(handler);
                }
            );
    }

    [Fact]
    public void A_chain_runs_its_steps_in_turn_stops_at_a_failure_and_detaches_what_it_drops()
    {
        List<string> log = [];
        var (fetch, claim, refresh) = (new Owner("fetch", log), new Owner("claim", log), new Owner("refresh", log));
        var chain = new ActionList();
        chain.AddAction(fetch.Step(() => log.Add("fetched")), "fetch");
        chain.AddAction(claim.Step(), "claim");
        chain.AddAction(refresh.Step(), "refresh");
        chain.AddAction(new ActionInfo(() => log.Add("callback")), "callback");

        chain.StartAction();
        Assert.Equal(["start fetch"], log);
        // The step's own callback comes first, then the next step starts, and only then does the step let go.
        fetch.Done.Invoke();
        Assert.Equal(["start fetch", "fetched", "start claim"], log);
        Assert.Equal(0, fetch.Done.Count);

        claim.Failed.Invoke();
        Assert.Equal("error claim", log[^1]);
        // Of four steps, fetch is finished and claim has failed; refresh and callback stay queued
        // but unstarted.
        Assert.Equal(2, chain.lists.Count);
        // The chain has listened since AddAction, though refresh never started.
        Assert.Equal(1, refresh.Done.Count);

        chain.Dispose();
        chain.Dispose();
        Assert.Equal((0, 0), (refresh.Done.Count, refresh.Failed.Count));
        refresh.Done.Invoke();
        Assert.DoesNotContain("callback", log);

        // A chain disposed and filled again runs its new steps from the first.
        chain.AddAction(new ActionInfo(() => log.Add("again")), "again");
        chain.StartAction();
        Assert.Equal("again", log[^1]);
        Assert.Empty(chain.lists);
    }

    [Fact]
    public void A_step_whose_owner_ends_early_starts_the_chain_and_no_longer_hears_its_own_end()
    {
        List<string> log = [];
        var (first, second) = (new Owner("first", log), new Owner("second", log));
        var chain = new ActionList();
        chain.AddAction(first.Step(), "first");
        chain.AddAction(second.Step(), "second");

        // This end comes before StartAction, and the chain still begins at its head rather than at
        // second.
        second.Done.Invoke();
        Assert.Equal(["start first"], log);
        first.Done.Invoke();
        Assert.Equal(["start first", "start second"], log);
        second.Done.Invoke();
        Assert.Equal(2, log.Count);
    }
}
