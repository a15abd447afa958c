namespace Windage.Engine.Navigation;

/// <summary>What came of asking for a path.</summary>
public enum PathStatus
{
    None,

    /// <summary>Still being worked out.</summary>
    Pending,

    /// <summary>The goal cannot be reached; the path ends as near to it as a walker gets.</summary>
    Partial,
    Complete,
}
