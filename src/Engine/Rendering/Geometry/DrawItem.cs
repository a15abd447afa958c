namespace Windage.Engine.Rendering;

/// <summary>One draw call: a renderer's mesh, or a batch of static ones, as it stands this frame.</summary>
public sealed class DrawItem
{
    private Transform?[] _bones = [];
    private Matrix4x4[] _pose = [];
    private bool _isPosed;

    // Which cells of the mesh shown the last camera reaches, and the cells' boxes in the world, for the mesh, version and
    // placing that they were worked out for.
    private bool[] _cellsInView = [];
    private bool _reachesAllCells = true;
    private Bounds[] _cellBounds = [];
    private (Mesh? Mesh, int Version, Matrix4x4 World) _cellsOf;

    // A cell's box is widened by this much in the world, so that rounding never leaves out a triangle that the graphics
    // card, working the same edges out in its own way, would keep.
    private const float CellMargin = 0.001f;

    internal DrawItem(Mesh mesh) => Mesh = Shown = mesh;

    // A mesh whose box spans fewer pixels than this, corner to corner, is drawn with its distant stand-in.
    private const float DistantPixels = 64;

    public Mesh Mesh { get; internal set; }

    /// <summary>What is drawn for the camera that last gathered the item: the mesh or its distant stand-in.</summary>
    public Mesh Shown { get; private set; }
    public Material? Material { get; private set; }
    public Matrix4x4 World { get; private set; } = Matrix4x4.Identity;
    public Bounds Bounds { get; internal set; }
    public int Layer { get; internal set; }
    public bool CastsShadows { get; internal set; }
    public bool IsStatic { get; internal set; }
    public bool IsSkinned => _bones.Length > 0;

    /// <summary>The square of the distance to the camera that last gathered the item.</summary>
    internal float SortKey { get; set; }

    internal int MeshVersion { get; private set; }
    internal uint Placement { get; set; }
    internal StaticBatch? Batch { get; set; }

    /// <summary>For each bone, the matrix from the mesh to the world. Worked out only for bodies in view.</summary>
    public ReadOnlySpan<Matrix4x4> Pose
    {
        get
        {
            if (!_isPosed)
                WorkOutPose();
            return _pose;
        }
    }

    /// <summary>
    /// For the camera that last gathered the item, which of <see cref="Shown"/>'s <see cref="Mesh.Cells"/> it reaches;
    /// empty where it reaches them all, or the mesh has none.
    /// </summary>
    public ReadOnlySpan<bool> CellsInView => _reachesAllCells ? [] : _cellsInView;

    /// <summary>Works out <see cref="CellsInView"/> for a view that sees the item, and says whether it reaches any.</summary>
    internal bool ChooseCellsFor(in CameraView view)
    {
        var cells = Shown.Cells;
        // A body's vertices are in its bones' spaces, which its cells' boxes know nothing of.
        _reachesAllCells = cells.IsEmpty || IsSkinned || view.Holds(Bounds);
        if (_reachesAllCells)
            return true;
        var boxes = CellBoundsInWorld(cells);
        var reachesAny = false;
        for (var i = 0; i < boxes.Length; i++)
            reachesAny |= _cellsInView[i] = view.Reaches(boxes[i]);
        return reachesAny;
    }

    private ReadOnlySpan<Bounds> CellBoundsInWorld(ReadOnlySpan<MeshCell> cells)
    {
        if (_cellsOf == (Shown, Shown.Version, World))
            return _cellBounds;
        _cellsOf = (Shown, Shown.Version, World);
        if (_cellBounds.Length != cells.Length)
            (_cellBounds, _cellsInView) = (new Bounds[cells.Length], new bool[cells.Length]);
        for (var i = 0; i < cells.Length; i++)
            _cellBounds[i] = cells[i].Bounds.Transformed(World).Expanded(CellMargin);
        return _cellBounds;
    }

    /// <summary>Chooses what to draw for a view that sees the item.</summary>
    internal void ChooseFor(in CameraView view) =>
        Shown =
            Mesh.Distant is { } distant
            && !IsStatic
            && Bounds.Size.Length() < DistantPixels * view.DepthOf(Bounds.Center) * view.PixelSlope
                ? distant
                : Mesh;

    /// <summary>Stands a static mesh with no material where nothing renders it yet, as its renderer would stand it.</summary>
    internal void StandStill(Matrix4x4 world, int layer, bool castsShadows)
    {
        (World, Layer, CastsShadows, IsStatic) = (world, layer, castsShadows, true);
        Bounds = Mesh.Bounds.Transformed(world);
    }

    internal void Follow(MeshRenderer renderer, Mesh mesh)
    {
        Mesh = Shown = mesh;
        MeshVersion = mesh.Version;
        Material = renderer.Material;
        World = renderer.Transform.WorldMatrix;
        Bounds = renderer.Bounds;
        Layer = renderer.Owner.Layer;
        CastsShadows = renderer.CastsShadows && Material is not ({ IsBlended: true } or { Shading: Shading.Water });
        _bones = renderer.Bones;
        _isPosed = false;
    }

    private void WorkOutPose()
    {
        var count = Math.Min(_bones.Length, Mesh.MaxBones);
        if (_pose.Length != count)
            _pose = new Matrix4x4[count];
        var rest = Mesh.BindPoses;
        for (var i = 0; i < count; i++)
            _pose[i] =
                _bones[i] is not { Owner.IsActive: true } bone
                    ? Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(Bounds.Center)
                : i < rest.Length ? rest[i] * bone.WorldMatrix
                : bone.WorldMatrix;
        _isPosed = true;
    }
}
