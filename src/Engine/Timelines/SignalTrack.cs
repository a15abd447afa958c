using Windage.Engine.Animation;

namespace Windage.Engine.Timelines;

/// <summary>Calls public methods of its object's components at given times.</summary>
[ShortName("signal")]
public sealed class SignalTrack : TimelineTrack
{
    /// <summary>By second, the calls to make: "Method" or "Method argument".</summary>
    public Dictionary<float, List<ComponentCall>> Calls { get; set; } = [];

    public override float End => Calls.Keys.DefaultIfEmpty().Max();
}
