namespace Windage.Engine.Navigation;

/// <summary>The stretch of border that leads into another patch; left and right as seen on the way in.</summary>
internal readonly record struct Portal(NavPatch To, Vector3 Left, Vector3 Right);

/// <summary>A rectangle of cells on one level, which can be crossed in a straight line.</summary>
internal sealed class NavPatch(int x, int z)
{
    public int X { get; } = x;
    public int Z { get; } = z;
    public int Width { get; set; }
    public int Depth { get; set; }

    /// <summary>Found when a search first passes through, because finding them makes the neighbouring tiles.</summary>
    public Portal[]? Portals { get; set; }

    /// <summary>How the latest search to come here got in.</summary>
    public Visit Visit;
}

internal record struct Visit(int Search, NavPatch? From, Portal Through, Vector3 Entry, float Cost, bool IsClosed);
