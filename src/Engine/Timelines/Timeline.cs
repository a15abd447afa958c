namespace Windage.Engine.Timelines;

/// <summary>A cut-scene as an asset: tracks that animate, switch and call the objects bound to them.</summary>
[Shared]
public sealed class Timeline
{
    public List<TimelineTrack> Tracks { get; set; } = [];

    /// <summary>Seconds; by default, until the last track ends.</summary>
    public float Length
    {
        get => field > 0 || Tracks.Count == 0 ? field : field = Tracks.Max(track => track.End);
        set;
    }
}
