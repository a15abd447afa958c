using Windage.Engine.Content;

namespace FrameWork.Battle;

/// <summary>Which finishing timeline each level plays, where it is not the usual one.</summary>
public sealed class KOTimelineConfig
{
    public Dictionary<int, string> timelines = [];

    private sealed class Loader() : YamlAssetLoader<KOTimelineConfig>(".finishes.yaml");
}
