/*
 * Times three database operations on one driver game, in order: a single Init, then 2000 updates,
 * then 20 exports to text, with the databases disposed last.
 */
using System.Diagnostics;
using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Bench;

/// <summary>What the databases cost the start of the game, a frame that saves, and a cloud upload.</summary>
public sealed class DataBenchmark : IBenchmark
{
    public string Name => "data";

    public IEnumerable<Measurement> Run()
    {
        using var game = new GameDriver(new DriverOptions());
        var data = DataMgr.Instance;
        yield return new("data.open_ms", Milliseconds(1, _ => data.Init(new AsyncLoadProcess())), 800);
        // The loop's index is the gold written, so the updates carry 0 to 1999 and no two write
        // the same value.
        yield return new(
            "data.write_ms",
            Milliseconds(2000, gold => data.GetSqlService<PlayerData>().Update(null, nameof(PlayerData.gold), gold)),
            0.5
        );
        yield return new("data.cloud_text_ms", Milliseconds(20, _ => data.PlayerSql2Json()), 10);
        data.DisposeDB();
    }

    /// <summary>
    /// Returns the mean with no warm-up call, so a first call's extra cost is spread over the
    /// count, or counted whole when times is 1.
    /// </summary>
    private static double Milliseconds(int times, Action<long> work)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < times; i++)
            work(i);
        return watch.Elapsed.TotalMilliseconds / times;
    }
}
