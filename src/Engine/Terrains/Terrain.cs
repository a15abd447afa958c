using Windage.Engine.Rendering;

namespace Windage.Engine.Terrains;

/// <summary>
/// Open ground from a <see cref="TerrainData"/>, with its corner at the object. It draws its ground as facets unless
/// told not to (when an exported mesh draws it instead), and its grass within <see cref="detailObjectDistance"/> of
/// any of its <see cref="DetailViewpoints"/>.
/// </summary>
public sealed class Terrain : Component
{
    private const int GroundVertices = 129;

    private TerrainGround? _ground;
    private TerrainDetails? _details;

    [RuntimeOnly]
    public TerrainData? terrainData
    {
        get;
        set
        {
            field = value;
            Flush();
        }
    }

    public bool drawHeightmap
    {
        get;
        set
        {
            field = value;
            if (_ground is not null)
                _ground.IsEnabled = value;
        }
    } = true;

    /// <summary>Draws the ground in one batch where the renderer can; our renderer always batches static ground.</summary>
    public bool drawInstanced { get; set; } = true;

    /// <summary>How far from the viewpoint grass is drawn, in metres.</summary>
    public float detailObjectDistance
    {
        get;
        set
        {
            field = value;
            Flush();
        }
    } = 80;

    /// <summary>
    /// Where grass is wanted, in world space: the hide or perch that overlooks the ground, and the far places that
    /// a scope brings close. None draws no grass.
    /// </summary>
    [RuntimeOnly]
    public IReadOnlyList<Vector3> DetailViewpoints
    {
        get;
        set
        {
            field = value;
            Flush();
        }
    } = [];

    /// <summary>The ground's height in metres at a point of the world.</summary>
    public float SampleHeight(Vector3 world) =>
        terrainData is { } data
            ? data.GetInterpolatedHeight(world.X - Transform.Position.X, world.Z - Transform.Position.Z)
                + Transform.Position.Y
            : Transform.Position.Y;

    /// <summary>Draws again what the data or the settings have changed.</summary>
    public void Flush()
    {
        if (_ground is not null)
            _ground.Mesh = null;
        if (_details is not null)
            _details.Mesh = null;
    }

    protected override void Created()
    {
        _ground = new SceneObject("Heightmap", Transform).Add(new TerrainGround(this));
        _ground.IsEnabled = drawHeightmap;
        _details = new SceneObject("Details", Transform).Add(new TerrainDetails(this));
    }

    private sealed class TerrainGround(Terrain terrain) : MeshRenderer
    {
        protected override Mesh? BuildMesh() =>
            terrain.terrainData is { } data ? TerrainExporter.ExportMesh(data, GroundVertices, GroundVertices) : null;
    }

    private sealed class TerrainDetails : MeshRenderer
    {
        private readonly Terrain _terrain;

        public TerrainDetails(Terrain terrain)
        {
            _terrain = terrain;
            CastsShadows = false;
            Material = new Material { TwoSided = true };
        }

        // Grass is only ever drawn: once on the card, its vertices go.
        protected override Mesh? BuildMesh()
        {
            if (_terrain.terrainData is not { } data)
                return null;
            var grass = TerrainExporter.ExportDetails(
                data,
                [.. _terrain.DetailViewpoints.Select(point => point - _terrain.Transform.Position)],
                _terrain.detailObjectDistance
            );
            grass.MayLetGoOfVertices = true;
            return grass;
        }
    }
}
