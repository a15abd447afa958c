namespace Windage.Engine.Animation;

/// <summary>
/// Makes this node's animated position an offset from markers found by name under its parent, so that one
/// clip puts a hand on the fore-grip, magazine or bolt of whichever gun is held. Clips must key the position.
/// </summary>
public sealed class MarkerPin : PoseConstraint
{
    private const int MostMarkers = 3;
    private readonly Transform?[] _found = new Transform?[MostMarkers];

    /// <summary>Up to three names. A marker that is missing counts as the parent's origin.</summary>
    public List<string> Markers { get; set; } = [];

    /// <summary>The pull of each marker, in order.</summary>
    public Vector3 Weights { get; set; }

    public override int Order => 0;

    public override void Apply()
    {
        var space = Transform.Parent!;
        for (var i = 0; i < Math.Min(Markers.Count, MostMarkers); i++)
        {
            if (Weights[i] == 0)
                continue;
            if (!_found[i].Exists())
                _found[i] = NodeSearch.Find(space, Markers[i]);
            if (_found[i] is { } marker)
                Transform.LocalPosition += space.InverseTransformPoint(marker.Position) * Weights[i];
        }
    }
}
