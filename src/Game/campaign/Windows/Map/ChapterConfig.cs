using Windage.Engine.Content;

namespace FrameWork;

/// <summary>Where each mode's tile lies on each chapter's map.</summary>
public sealed class ChapterConfig
{
    public ChapterInfo[] Info = [];

    public MissionInfo? Find(int chapterIndex, ModeType mode) =>
        Info.Where(chapter => chapter.ChapterIndex == chapterIndex)
            .Select(chapter => Array.Find(chapter.missionInfo, tile => tile.mode == mode))
            .LastOrDefault(tile => tile is not null);
}

public sealed class ChapterInfo
{
    public int ChapterIndex;
    public MissionInfo[] missionInfo = [];
}

/// <summary>One tile of a map.</summary>
public sealed class MissionInfo
{
    public ModeType mode;

    [TextKey]
    public string nameKey = "";

    /// <summary>From the middle of the map.</summary>
    public Vector2 position;
    public Progressbar bar;
    public int BarNum;

    public void Place(UIRect tile)
    {
        var map = tile.Transform.Parent!.Owner.Rect();
        tile.AnchorMin = tile.AnchorMax = new Vector2(0.5f);
        tile.AnchoredPosition = map.Rect.Min * (new Vector2(0.5f) - map.Pivot) + position;
    }
}

/// <summary>A tile's progress: none, a mark for each mission, or one bar.</summary>
public enum Progressbar
{
    zero,
    Countable,
    NonCountable,
}

internal sealed class ChapterConfigLoader() : YamlAssetLoader<ChapterConfig>(".map.yaml");
