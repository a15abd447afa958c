namespace FrameWork;

/// <summary>The online modes' version gate: still asking, no answer, this version shut out, or open.</summary>
public enum PVPVersionResult
{
    Waiting,
    NetError,
    VersionLimit,
    Success,
}
