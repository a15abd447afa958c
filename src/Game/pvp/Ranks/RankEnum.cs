namespace FrameWork;

/// <summary>The arena's rank tiers, lowest first; the number is the tier's place.</summary>
public enum RankEnum
{
    none = 0,
    introduction = 1,
    genin = 2,
    ModerateTolerance = 3,
    SorvuLord = 4,
    SuperTolerance = 5,
    ExtremelyTolerant = 6,
    Master = 7,
}
