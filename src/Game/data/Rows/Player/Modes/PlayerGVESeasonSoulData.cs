namespace FrameWork.Data;

/// <summary>
/// The souls of the running co-op season, at most one row. The profile's souls also climb the milestones and start
/// again with every milestone period; the season's are kept apart so that a new period never lowers the place.
/// </summary>
public sealed class PlayerGVESeasonSoulData : SqlData
{
    [PerPlay<MagickaLevelData>(nameof(MagickaLevelData.victoryReward))]
    public int soul { get; set; }

    public static PlayerGVESeasonSoulData[]? DefineDefault() => null;
}
