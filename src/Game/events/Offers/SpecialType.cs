namespace FrameWork;

/// <summary>What a cell of the daily special shop sells.</summary>
public enum SpecialType
{
    Weapon = 1,
    Gift = 2,
    Equipment = 3,
    Seal = 4,
    talent = 5,
}
