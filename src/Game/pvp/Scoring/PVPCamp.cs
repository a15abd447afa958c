namespace FrameWork;

/// <summary>The side of a fighter in a camp match; every fighter is on none in a single match.</summary>
public enum PVPCamp
{
    None = 0,
    A = 1,
    B = 2,
}
