using Windage.Engine.Modelling;
using Windage.Engine.Rendering;
using Drawing = (
    System.Numerics.Matrix4x4 Placement,
    System.Action<Windage.Engine.Modelling.MeshBuilder> Draw,
    bool CastsShadows
);

namespace FrameWork.Scenery;

/// <summary>The drawings and lamps of a place, kept until something looks at it.</summary>
public sealed class Sketch
{
    private const float CellSize = 56,
        FarCellSize = 400,
        FarFrom = 300;

    private readonly List<Drawing> _drawings = [];
    private readonly List<(Vector3 Position, Color Color, float Range, float Intensity)> _lamps = [];
    private Task<List<(Mesh Mesh, bool CastsShadows)>>? _meshesAhead;

    public void Add(Matrix4x4 placement, Action<MeshBuilder> drawing, bool castsShadows) =>
        _drawings.Add((placement, drawing, castsShadows));

    public void AddLamp(Vector3 position, Color color, float range, float intensity) =>
        _lamps.Add((position, color, range, intensity));

    public bool IsMakingMeshesAhead => _meshesAhead is not null;

    /// <summary>The meshes that a worker has made ahead, once it has; null before.</summary>
    public List<(Mesh Mesh, bool CastsShadows)>? MeshesMadeAhead =>
        _meshesAhead is { IsCompletedSuccessfully: true } made ? made.Result : null;

    /// <summary>
    /// Starts making the meshes on a worker, for a place that is going to be seen: it is most of the cost of its first
    /// drawing. The drawings are pure geometry, made in the same order as on the main thread, so the meshes are alike.
    /// </summary>
    public void MakeMeshesAhead()
    {
        if (_meshesAhead is not null)
            return;
        ShapeScript.ReadyForWorkers();
        _meshesAhead = Background.Run(MakeMeshes);
    }

    /// <summary>Makes one mesh for each cell of the map, unless a worker has, and the lights.</summary>
    public void Realise(Transform parent)
    {
        var meshes = _meshesAhead?.GetAwaiter().GetResult() ?? MakeMeshes();
        _meshesAhead = null;
        foreach (var (mesh, castsShadows) in meshes)
            Child("cell", parent)
                .Add(
                    new MeshRenderer
                    {
                        Mesh = mesh,
                        IsStatic = true,
                        CastsShadows = castsShadows,
                    }
                );
        foreach (var (position, color, range, intensity) in _lamps)
            Child("lamp", parent)
                .Add(
                    new Light
                    {
                        Color = color,
                        Range = range,
                        Intensity = intensity,
                        OnlyAfterDark = true,
                    }
                )
                .Transform.LocalPosition = position;
    }

    private List<(Mesh Mesh, bool CastsShadows)> MakeMeshes()
    {
        List<(Mesh, bool)> meshes = [];

        // One builder for all, so that its lists grow only as far as the largest cell: the garbage of a city's worth
        // of growing lists held up the main thread.
        var mesh = new MeshBuilder();
        foreach (var ((_, castsShadows), cell) in Cells())
        {
            mesh.Clear();
            foreach (var (placement, draw, _) in cell)
                using (mesh.At(placement))
                    draw(mesh);
            // Nothing reads scenery back once it is drawn: the place's colliders are its own.
            meshes.Add((mesh.BuildForCard("Scenery"), castsShadows));
        }
        return meshes;
    }

    // The drawings by the cell that they stand in, those that cast shadows apart from those that do not, in the order
    // that the cells are first met.
    private Dictionary<((float, float, float) Cell, bool CastsShadows), List<Drawing>> Cells()
    {
        Dictionary<((float, float, float), bool), List<Drawing>> cells = [];
        foreach (var drawing in _drawings)
        {
            var key = (CellOf(drawing.Placement.Translation), drawing.CastsShadows);
            if (!cells.TryGetValue(key, out var cell))
                cells[key] = cell = [];
            cell.Add(drawing);
        }
        return cells;
    }

    private static SceneObject Child(string name, Transform parent) => new(name, parent) { Layer = parent.Owner.Layer };

    private static (float Size, float X, float Z) CellOf(Vector3 point)
    {
        var size = point.Length() > FarFrom ? FarCellSize : CellSize;
        return (size, MathF.Floor(point.X / size), MathF.Floor(point.Z / size));
    }
}
