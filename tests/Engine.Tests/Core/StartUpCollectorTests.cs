using System.Runtime;
using System.Runtime.CompilerServices;

namespace Windage.Engine.Tests.Core;

public sealed class StartUpCollectorTests
{
    // A start that allocates past what was set aside has had the collector take over already; letting go then must
    // neither fail the start's last step nor leave the collector held, and letting go twice is as harmless.
    [Theory]
    [InlineData(0)]
    [InlineData(64)]
    public void Letting_go_frees_the_collector_whether_the_start_stayed_within_its_allowance_or_not(int pastMegabytes)
    {
        StartUpCollector.HoldOff(16L << 20);
        var kept = new List<byte[]>();
        for (var i = 0; i < pastMegabytes; i++)
            kept.Add(new byte[1 << 20]);

        StartUpCollector.LetGo();
        StartUpCollector.LetGo();

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.Equal(pastMegabytes, kept.Count);
    }

    // The start's pictures and tables leave large blocks that die young but that only a pass over the whole heap
    // takes: the lobby's first frame, which holds the most, must not carry them, within the allowance or past it.
    [Theory]
    [InlineData(4)]
    [InlineData(32)]
    public void Letting_go_gathers_the_large_blocks_that_the_start_left_behind(int megabytes)
    {
        StartUpCollector.HoldOff(16L << 20);
        var left = LeaveLargeBlocks(megabytes);

        StartUpCollector.LetGo();

        Assert.DoesNotContain(left, block => block.IsAlive);
    }

    // Gathered on the way, the start is held off again for the rest: what that leaves is not collected, not even by a
    // pass that something else asks for meanwhile, until the start lets the collector go and gathers it.
    [Fact]
    public void Gathering_frees_the_start_so_far_and_holds_the_rest_until_the_collector_is_let_go()
    {
        StartUpCollector.HoldOff(32L << 20);
        var first = LeaveLargeBlocks(4);

        StartUpCollector.Gather(16L << 20);
        var rest = LeaveLargeBlocks(4);
        Collector.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        Assert.DoesNotContain(first, block => block.IsAlive);
        Assert.All(rest, block => Assert.True(block.IsAlive));
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        StartUpCollector.LetGo();

        Assert.DoesNotContain(rest, block => block.IsAlive);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> LeaveLargeBlocks(int megabytes)
    {
        List<WeakReference> left = [];
        for (var i = 0; i < megabytes; i++)
            left.Add(new WeakReference(new byte[1 << 20]));
        return left;
    }
}
