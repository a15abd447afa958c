namespace FrameWork.Data;

/// <summary>
/// The experience that a level takes. Loaded, but levels go by <see cref="RoleLevelData"/>.
/// </summary>
public sealed class LevelData : SqlData
{
    public int level { get; set; }
    public int maxExp { get; set; } // experience to the next level

    public static LevelData operator *(LevelData row, float factor)
    {
        float scaled = row.maxExp * factor;
        return new() { level = row.level, maxExp = float.IsInfinity(scaled) ? int.MinValue : (int)scaled };
    }
}
