namespace FrameWork;

/// <summary>
/// The effect of a rune chest opening: the chest of its kind, a coin for each of up to three runes drawn, each glowing
/// in its rune's quality, and sparks in the best quality among them.
/// </summary>
public sealed class ChestTimeLine : Component
{
    private const int Positions = 3;

    public SceneObject jinbi1 = null!,
        jinbi2 = null!,
        jinbi3 = null!;
    public List<SceneObject> jinbi = [];
    public List<SceneObject> xiangzi = [];
    public List<Renderer> jinbi_guangxiao = [];
    public List<Material> jinbi_materials = [];
    public Renderer lizi = null!,
        guangxiao = null!;
    public List<Material> lizi_materials = [];
    public List<Material> guangxiao_materials = [];

    protected override void Created() => jinbi = [jinbi1, jinbi2, jinbi3];

    public void SetData(List<SealInfo> runes, int index)
    {
        for (var i = 0; i < xiangzi.Count; i++)
            xiangzi[i].SetActive(i == index);
        var sorted = new List<SealInfo>(runes);
        sorted.Sort((a, b) => -a.CompareTypeTo(b));
        var best = 0;
        for (var p = 0; p < Positions; p++)
        {
            var shown = p < sorted.Count;
            jinbi.ElementAtOrDefault(p)?.SetActive(shown);
            var glow = jinbi_guangxiao.ElementAtOrDefault(p);
            glow?.Owner.SetActive(shown);
            if (!shown)
                continue;
            var quality = sorted[p].quality - 1;
            if (glow is not null && jinbi_materials.ElementAtOrDefault(quality) is { } material)
                glow.Material = material;
            best = Math.Max(best, quality);
        }
        if (lizi_materials.ElementAtOrDefault(best) is { } sparks)
            lizi.Material = sparks;
        if (guangxiao_materials.ElementAtOrDefault(best) is { } light)
            guangxiao.Material = light;
    }
}
