using Windage.Engine.Rendering;
using Windage.Engine.Terrains;

namespace FrameWork.Battle.Hunt;

/// <summary>Which drawing of the ground an export makes: none (the terrain draws itself), blended facets, or a picture.</summary>
public enum ETerrainExportType
{
    None = 0,
    Splatmap = 1,
    Basemap = 2,
}

/// <summary>
/// Turns a hunting ground's terrain into a mesh when the ground starts, drawn either with its layers blended facet
/// by facet (the splat map) or with one picture laid over it (the base map), which is cheaper.
/// </summary>
public sealed class ExportTerrainToMesh : Component
{
    // The grain that the splat map lays over the facets, so that grass and earth read close to.
    private const int GrainSize = 64;
    private const float GrainMetres = 3;

    public Terrain? SourceTerrain;
    public TerrainData? terrainData;
    public int vertexCountHorizontal = 100;
    public int vertexCountVertical = 100;
    public bool exportHoles;
    public int mapsResolution = 512;
    public MeshRenderer? Splatmap;
    public MeshRenderer? Basemap;
    public ETerrainExportType ExportType;
    public bool RuntimeMode = true;
    public bool createFallbackTextures;

    private SceneObject? _terrain;

    protected override void Created() => _terrain = Transform.Parent?.Find("Terrain")?.Owner;

    protected override void Started()
    {
        terrainData ??= SourceTerrain?.terrainData;
        if (terrainData is null)
            return;
        _terrain?.SetActive(ExportType == ETerrainExportType.None);
        Splatmap?.Owner.SetActive(ExportType == ETerrainExportType.Splatmap);
        Basemap?.Owner.SetActive(ExportType == ETerrainExportType.Basemap);
        switch (ExportType)
        {
            case ETerrainExportType.Basemap when Basemap is not null:
                ExportToMeshBasemap(Basemap);
                break;
            case ETerrainExportType.Splatmap when Splatmap is not null:
                ExportToMeshSplatmap(Splatmap);
                break;
        }
    }

    // The ground that is drawn is only drawn: the landscape's collider has a mesh of its own.
    private static Mesh Drawn(Mesh ground)
    {
        ground.MayLetGoOfVertices = true;
        return ground;
    }

    /// <summary>The blended facets; with fallback textures, the picture of the ground instead of their colours.</summary>
    public void ExportToMeshSplatmap(MeshRenderer render)
    {
        if (terrainData is not { } data)
            return;
        render.Mesh = Drawn(
            TerrainExporter.ExportMesh(
                data,
                vertexCountHorizontal,
                vertexCountVertical,
                exportHoles,
                white: createFallbackTextures
            )
        );
        var material = new Material();
        if (createFallbackTextures)
            material.SetTexture(MaterialProperty.Texture, TerrainExporter.ExportBasemap(data, 1024, exportHoles));
        else
        {
            material.SetTexture(MaterialProperty.Texture, Grain());
            material.SetTextureScale(
                MaterialProperty.Texture,
                new(data.Size.X / GrainMetres, data.Size.Z / GrainMetres)
            );
            material.Color = new Color(1.12f, 1.12f, 1.12f);
        }
        render.Material = material;
    }

    /// <summary>The same mesh under one picture of the ground at <see cref="mapsResolution"/>.</summary>
    public void ExportToMeshBasemap(MeshRenderer render)
    {
        if (terrainData is not { } data)
            return;
        render.Mesh = Drawn(
            TerrainExporter.ExportMesh(data, vertexCountHorizontal, vertexCountVertical, exportHoles, white: true)
        );
        var material = new Material { Transparent = exportHoles };
        material.SetTexture(MaterialProperty.Texture, TerrainExporter.ExportBasemap(data, mapsResolution, exportHoles));
        render.Material = material;
    }

    // A soft speckle a little darker than white, repeated across the ground.
    private static Texture Grain()
    {
        var texture = new Texture(GrainSize, GrainSize)
        {
            Name = "TerrainGrain",
            Repeats = true,
            HasMipmaps = true,
        };
        var state = 0x9E3779B9u;
        for (var y = 0; y < GrainSize; y++)
        for (var x = 0; x < GrainSize; x++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var shade = 0.8f + (state & 0xFF) / 255f * 0.2f;
            texture.SetPixel(x, y, new Color(shade, shade, shade));
        }
        texture.MarkChanged();
        return texture;
    }
}
