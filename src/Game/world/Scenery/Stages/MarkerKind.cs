namespace FrameWork.Scenery;

/// <summary>What a marker is for; docs/art/places.md has the layout.</summary>
public enum MarkerKind
{
    Perch,
    Eye,
    Stand,
    Patrol,
    Cover,
    Prop,
    High,
    Flee,
    Road,
    Water,
    Air,
}
