namespace FrameWork;

/// <summary>Measures how many fixed steps run in a real second, and whether that rate holds up.</summary>
public sealed class FPS
{
    private const double IntervalSeconds = 0.5;
    private const float GoodRate = 30;

    private double lastInterval = Time.RealElapsedExact;
    private int frames;
    private int reachingCount;

    public FPS() => GamePlay.Instance.OnGameFixUpdate += Step;

    public float fps { get; private set; }

    /// <summary>True after five good intervals in a row.</summary>
    public bool IsReachRandom => reachingCount > 4;

    private void Step()
    {
        frames++;
        var elapsed = Time.RealElapsedExact - lastInterval;
        if (elapsed <= IntervalSeconds)
            return;
        fps = (float)(frames / elapsed);
        frames = 0;
        lastInterval += elapsed;
        reachingCount = fps >= GoodRate ? reachingCount + 1 : 0;
    }
}
