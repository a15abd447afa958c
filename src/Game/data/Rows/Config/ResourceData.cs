namespace FrameWork.Data;

/// <summary>An entry of the older bundle loader's asset index. It has no table.</summary>
public sealed class ResourceData : SqlData
{
    public string assetName { get; set; } = "";
    public string abName { get; set; } = "";
    public string chapter { get; set; } = "";
    public string type { get; set; } = "";
    public string abPath { get; set; } = "";
}
