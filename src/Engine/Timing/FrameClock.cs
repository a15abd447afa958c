namespace Windage.Engine;

/// <summary>Turns the host's clock into frame times and fixed steps.</summary>
internal sealed class FrameClock(TimeProvider source)
{
    // A stall (a load, a dragged window) must not make the world jump.
    private const float LongestFrame = 1f / 3;
    private const int MaxFixedStepsPerFrame = 8;

    // Enough frames to look back over a press's guard even with the frame cap lifted.
    private const int RememberedFrames = 512;

    private readonly long _start = source.GetTimestamp();
    private double _lastFrameAt;
    private double _owedToFixedSteps;
    private readonly double[] _framesBeganAt = new double[RememberedFrames];

    public float Scale { get; set; } = 1;
    public float FixedDelta { get; set; } = 0.02f;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public int Frame { get; private set; }
    public double RealElapsed => source.GetElapsedTime(_start).TotalSeconds;

    /// <summary>How far the frame's time lies between the latest fixed step and the next, from 0 to 1.</summary>
    public float FixedFraction => FixedDelta > 0 ? Maths.Clamp01((float)(_owedToFixedSteps / FixedDelta)) : 1;

    public void BeginFrame()
    {
        var now = RealElapsed;
        UnscaledDelta = Math.Min((float)(now - _lastFrameAt), LongestFrame);
        _lastFrameAt = now;
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
        UnscaledElapsed += UnscaledDelta;
        _owedToFixedSteps = Math.Min(_owedToFixedSteps + Delta, FixedDelta * MaxFixedStepsPerFrame);
        Frame++;
        _framesBeganAt[Frame % RememberedFrames] = now;
    }

    /// <summary>
    /// The real time at which a frame began: what the frame before it had drawn was on the screen from then. Infinity
    /// for a frame yet to come, and minus infinity for one too long ago to be remembered.
    /// </summary>
    public double RealTimeAtFrame(int frame) =>
        frame > Frame ? double.PositiveInfinity
        : frame < 0 || frame <= Frame - RememberedFrames ? double.NegativeInfinity
        : frame == 0 ? 0
        : _framesBeganAt[frame % RememberedFrames];

    public bool TryBeginFixedStep()
    {
        if (FixedDelta <= 0 || _owedToFixedSteps < FixedDelta)
            return false;
        _owedToFixedSteps -= FixedDelta;
        return true;
    }
}
