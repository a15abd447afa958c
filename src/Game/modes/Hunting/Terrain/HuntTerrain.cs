/*
 * Switches the terrain's own drawing off, then picks the ground mesh's material and the grass
 * distance from the device quality. Started also remembers the grass shape of each detail
 * prototype, by position. SetTerrain, which runs by itself ten seconds later, and ShowSingle use
 * those shapes to change the grass, and both go through Rewrite, as does SetDetailVetex.
 */
using Windage.Engine.Rendering;
using Windage.Engine.Terrains;

namespace FrameWork.Battle.Hunt;

/// <summary>
/// Sets a hunting ground up for the picture quality: its ground is drawn by the exported mesh rather than by the
/// terrain, with the splat map's grain from high quality up, and its grass reaches further the higher the quality.
/// </summary>
public sealed class HuntTerrain : Component
{
    private const float ResetDelay = 10;
    private const string DefaultGrass = "grass05";

    public int VertexHorizontal = 50;
    public int VertexVertical = 50;
    public MeshRenderer? MeshRender;
    public Material? MatBasemap;
    public Material? MatSplatmap;
    public Terrain? Terrain;
    public Mesh? Mesh;
    public bool isSplat = true;
    public bool isSingle;
    public bool isVetex;

    private TerrainData? _OldData;
    private readonly List<DetailShape> _DetailList = [];
    private DetailShape? _DetailDefault;
    private IDisposable? reset;

    protected override void Started()
    {
        // A terrain assigned beforehand is kept; the scene is searched only when there is none.
        Terrain ??= Scenes.Find("Main")?.Transform.Find("Terrain/Terrain")?.Owner.Get<Terrain>();
        if (Terrain is not null)
            (Terrain.drawInstanced, Terrain.drawHeightmap) = (false, false);
        MeshRender ??= Get<MeshRenderer>();
        // The renderer's material is noted before ShowBasemap can replace it, so that ShowSplatmap
        // can put it back.
        MatSplatmap ??= MeshRender?.Material;
        MatBasemap ??= new Material();
        // Without a terrain the mesh keeps its present material, and no grass reset is scheduled.
        if (Terrain is null)
            return;
        _OldData = Terrain.terrainData;
        GameDebug.Log("SetTerrain HuntTerrain Start");
        reset = Schedule.After(ResetDelay, SetTerrain);
        (var splat, Terrain.detailObjectDistance) = Device.quality switch
        {
            Quality.Low => (false, 40f),
            Quality.Medium => (false, 50f),
            Quality.High => (true, 60f),
            _ => (true, 80f),
        };
        if (splat)
            ShowSplatmap();
        else
            ShowBasemap();
        _DetailList.Clear();
        if (_OldData is { } data)
            foreach (var prototype in data.detailPrototypes)
                _DetailList.Add(prototype.prototype);
        // Null when the ground has no shape of that name; ShowSingle then leaves each prototype's
        // shape as it is.
        _DetailDefault = _DetailList.Find(shape => shape.Name == DefaultGrass);
    }

    /// <summary>
    /// Cancels the delayed SetTerrain if the ground goes before its ten seconds are up.
    /// </summary>
    protected override void Destroyed() => reset?.Dispose();

    public void ShowBasemap()
    {
        MeshRender?.Material = MatBasemap;
        isSplat = false;
    }

    public void ShowSplatmap()
    {
        MeshRender?.Material = MatSplatmap;
        isSplat = true;
    }

    /// <summary>Puts every kind of grass back as it was made, drawn as swaying grass.</summary>
    public void SetTerrain()
    {
        GameDebug.Log("SetTerrain");
        // Position i here must match the order in which Started filled the list. A prototype past
        // the list's end keeps the shape it has.
        Rewrite((prototype, i) => prototype.prototype = _DetailList.ElementAtOrDefault(i) ?? prototype.prototype);
    }

    /// <summary>Draws one kind of grass everywhere, the default tufts.</summary>
    public void ShowSingle() => Rewrite((prototype, _) => prototype.prototype = _DetailDefault ?? prototype.prototype);

    /// <summary>
    /// True gives instanced, vertex-lit grass, and false the swaying kind without instancing. The
    /// change sets both values itself, so Rewrite is told to skip its own reset.
    /// </summary>
    public void SetDetailVetex(bool vetex) =>
        Rewrite(
            (prototype, _) =>
            {
                prototype.useInstancing = vetex;
                prototype.renderMode = vetex ? DetailRenderMode.VertexLit : DetailRenderMode.Grass;
            },
            keepMode: true
        );

    private void Rewrite(Action<DetailPrototype, int> change, bool keepMode = false)
    {
        if (Terrain?.terrainData is not { } data)
            return;
        for (var i = 0; i < data.detailPrototypes.Count; i++)
        {
            var prototype = data.detailPrototypes[i];
            // The reset comes before the change, so a change may still override the mode.
            if (!keepMode)
                (prototype.useInstancing, prototype.renderMode) = (false, DetailRenderMode.Grass);
            change(prototype, i);
        }
        Terrain.terrainData = data;
    }
}
