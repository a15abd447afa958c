namespace FrameWork;

/// <summary>The weapons that the rules single out.</summary>
public static class WeaponIds
{
    /// <summary>The first rifle bought. A new save already has its part rows.</summary>
    public const int Starter = 130101;

    /// <summary>A training rifle, left out of every list.</summary>
    public const int Unlisted = 130201;

    /// <summary>The rifle that a new player holds without owning it.</summary>
    public const int Trial = 140101;

    /// <summary>The day's special offer for as long as the player lacks it.</summary>
    public const int FirstOffer = 320101;

    /// <summary>The rifle of the first weapon pack.</summary>
    public const int FirstPack = 160103;

    /// <summary>The arena's prize rifle, which the arsenal does not present when it is granted.</summary>
    public const int ArenaPrize = 110301;

    /// <summary>The first compound bow, which the arena lends to a player who owns none.</summary>
    public const int FirstBow = 180101;

    public static bool IsNeverSpecialOffer(int id) => id is Unlisted or 140103 or 140213;

    public static bool LaunchesDroneFreely(int id) => id is FirstPack or 160106;
}
