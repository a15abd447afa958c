using System.Runtime;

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
}
