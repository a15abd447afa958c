/*
 * Checks that Background.Run gives its work a thread outside the pool and hands back either its
 * answer or its exception through the task.
 */
namespace Windage.Engine.Tests.Core;

public sealed class BackgroundTests
{
    [Fact]
    public async Task Work_runs_on_a_thread_of_its_own_that_ends_with_it()
    {
        Thread? worker = null;
        var onPool = true;
        var answer = await Background.Run(() =>
        {
            worker = Thread.CurrentThread;
            onPool = worker.IsThreadPoolThread;
            return 42;
        });

        Assert.Equal(42, answer);
        Assert.False(onPool);
        // The task may complete just before its thread has wound down, so the join allows time.
        Assert.True(worker!.Join(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task A_fault_is_handed_back_through_the_task()
    {
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            Background.Run(() => throw new InvalidOperationException("no such shape"))
        );
        Assert.Equal("no such shape", failure.Message);
    }
}
