namespace FrameWork;

/// <summary>The prize list that gives a weapon which is not for sale.</summary>
public enum WeaponSpecialObtain
{
    None = 0,
    PVPRankAward = 1,
    GVERankAward = 2,
    RankCup = 3,
}
