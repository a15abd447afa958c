namespace Windage.Dev.Soak;

/// <summary>Something that went wrong, what led up to it, and the options of ./dev soak that make it happen again.</summary>
public sealed record Fault(string Problem, string Circumstances, string Replay)
{
    public override string ToString() => $"ERROR: {Problem}\n{Circumstances}\nReplay: ./dev soak {Replay}";
}
