namespace FrameWork.Data;

/// <summary>
/// What a restore may bring in. A copy from the server is a reply like any other: one that holds what no career can
/// hold is refused whole, rather than restored or offered to the player.
/// </summary>
public static class CloudCopyCheck
{
    /// <summary>Far more of a currency than any career earns, and well inside what the sums of the game can add to.</summary>
    public const long MostHeld = 1_000_000_000_000;

    /// <exception cref="InvalidDataException">The profile holds an amount that cannot be.</exception>
    public static void ThrowIfImplausible(PlayerData? profile)
    {
        if (profile == null)
            return;
        (string Name, long Amount)[] amounts =
        [
            (nameof(profile.gold), profile.gold),
            (nameof(profile.diamond), profile.diamond),
            (nameof(profile.PVPGold), profile.PVPGold),
            (nameof(profile.skillPoint), profile.skillPoint),
            (nameof(profile.energyValue), profile.energyValue),
            (nameof(profile.pvpEnergyValue), profile.pvpEnergyValue),
            (nameof(profile.gveEnergyValue), profile.gveEnergyValue),
            (nameof(profile.level), profile.level),
            (nameof(profile.Exp), profile.Exp),
            (nameof(profile.PVPLevel), profile.PVPLevel),
            (nameof(profile.PVPExp), profile.PVPExp),
            (nameof(profile.cup), profile.cup),
        ];
        foreach (var (name, amount) in amounts)
            if (amount is < 0 or > MostHeld)
                throw new InvalidDataException($"The cloud save holds {amount} as its {name}.");
    }
}
