using Windage.Engine.Modelling;
using Windage.Engine.Rendering;

namespace FrameWork.Scenery;

/// <summary>
/// A whole location, laid out from a list of pieces. Its colliders and markers exist as soon as it does;
/// its meshes and lamps only if something draws, though a worker starts on the meshes at once where something can.
/// </summary>
[ShortName("place")]
public sealed class Place : MeshRenderer
{
    private Sketch? _sketch;
    private Task<Sketch>? _backdropAhead;

    /// <summary>Laid first, so that everything else can keep out of their way.</summary>
    [Shared]
    public List<Stage> Stages { get; set; } = [];

    [Shared]
    public List<Piece> Pieces { get; set; } = [];

    /// <summary>Every marker of every stage, in the place's own space. Needs no live scene.</summary>
    public IEnumerable<Marker> Markers => Stages.SelectMany(stage => stage.Markers());

    /// <summary>Only to be looked at: it has no colliders, and costs nothing until something draws.</summary>
    public bool IsBackdrop { get; set; }

    internal bool IsMakingMeshesAhead => _sketch?.IsMakingMeshesAhead ?? _backdropAhead is not null;

    /// <summary>
    /// Lays a backdrop out and makes its meshes on a worker, even while it is hidden, so that its first drawing only
    /// places them. A backdrop's drawings need nothing of the scene, so the meshes are those it would make itself.
    /// </summary>
    public void PrepareBackdrop()
    {
        if (!IsBackdrop || _backdropAhead is not null)
            return;
        ShapeScript.ReadyForWorkers();
        _backdropAhead = Background.Run(() =>
        {
            var sketch = LayOut(null, Stages, Pieces).Sketch;
            sketch.MakeMeshesAhead();
            return sketch;
        });
    }

    protected override void Created()
    {
        if (IsBackdrop)
            return;
        if (PlaceLaidOutAhead.Take(Stages, Pieces) is { } ahead)
        {
            _sketch = ahead.Sketch;
            Site.Raise(Transform, ahead.KeptSolids);
        }
        else
        {
            _sketch = LayOut(Transform, Stages, Pieces).Sketch;
            if (Graphics.Device is not null)
                _sketch.MakeMeshesAhead();
        }

        var markers = new SceneObject("markers", Transform).Transform;
        foreach (var marker in Markers)
        {
            var node = new SceneObject(marker.Name, markers).Transform;
            (node.LocalPosition, node.LocalRotation) = (marker.Position, Rotations.FromEuler(marker.Angles));
        }
    }

    // The place is too large for one mesh: it hands its drawing to children that can be culled one by one.
    protected override Mesh BuildMesh()
    {
        var sketch = IsBackdrop
            ? _backdropAhead?.GetAwaiter().GetResult() ?? LayOut(null, Stages, Pieces).Sketch
            : _sketch;
        (_sketch, _backdropAhead) = (null, null);
        sketch?.Realise(Transform);
        return new Mesh();
    }

    /// <summary>
    /// Lays the stages and pieces out on a site. Without a live place to hold them, it makes no colliders, though it may
    /// keep them for one.
    /// </summary>
    internal static Site LayOut(Transform? root, List<Stage> stages, List<Piece> pieces, bool keepsSolids = false)
    {
        var site = new Site(root, stages, keepsSolids);
        foreach (var stage in stages)
            stage.LayOn(site);
        foreach (var piece in pieces)
            piece.LayOn(site);
        return site;
    }
}
