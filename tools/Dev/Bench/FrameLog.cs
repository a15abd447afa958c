/*
 * Keeps each frame's time and byte count in two parallel lists, where a frame's number is its
 * index, so that later questions can skip the frames before a given one.
 */
namespace Windage.Dev.Bench;

/// <summary>What each of a driven game's frames cost, from the driver's reports.</summary>
public sealed class FrameLog
{
    private readonly List<double> _milliseconds = [];
    private readonly List<long> _bytes = [];

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds, long bytes)
    {
        _milliseconds.Add(milliseconds);
        _bytes.Add(bytes);
    }

    /// <summary>The slowest frame from that one on.</summary>
    public double SlowestSince(int first) => _milliseconds[first..].DefaultIfEmpty().Max();

    public double MillisecondsAt(int frame) => _milliseconds[frame];

    public double Percentile(int first, double share) => At(_milliseconds[first..], share);

    public double MedianBytes(int first) => At(_bytes[first..].ConvertAll(bytes => (double)bytes), 0.5);

    /// <summary>
    /// Sorts the list in place, so callers pass a copy and the log stays in frame order. Of 200
    /// values, share 0.5 picks index 100 and share 1 is held to 199.
    /// </summary>
    private static double At(List<double> values, double share)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[Math.Min(values.Count - 1, (int)(share * values.Count))];
    }
}
