[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Windage.Engine.Tests;

/// <summary>Gives each test a fresh engine on a manual clock. An exception that is logged fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Runtime = Start();

    protected ManualClock Clock { get; } = new();
    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("windage-").FullName;
    protected Runtime Runtime { get; private set; }

    /// <summary>What has been logged. A test that expects an exception takes it out.</summary>
    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(ManualClock.FrameLength);
            Runtime.Step();
        }
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60));

    /// <summary>Stops the engine and starts another on the same data folder.</summary>
    protected void Restart()
    {
        Runtime.Dispose();
        Runtime = Start();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it was {actual}.");

    private Runtime Start()
    {
        var runtime = new Runtime(
            new()
            {
                Clock = Clock,
                Seed = 1,
                DataFolder = DataFolder,
            }
        );
        Log.Written += Logged.Add;
        return runtime;
    }
}
