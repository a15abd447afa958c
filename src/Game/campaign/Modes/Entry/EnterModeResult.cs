namespace FrameWork.Chapter;

/// <summary>What an entry check found. The default has no rows and lets the player in.</summary>
public readonly struct EnterModeResult(WeaponType[]? allowed, ModeResult[]? rows, bool isBeyondUpgrades)
{
    /// <summary>The worst of the rows' verdicts.</summary>
    public ModeEnterTip tip =>
        Has(ModeEnterType.Red) ? ModeEnterTip.No
        : Has(ModeEnterType.Yellow) ? ModeEnterTip.Tips
        : ModeEnterTip.Yes;
    public WeaponType[] needWeapons => allowed ?? [];
    public ModeResult[] result => rows ?? [];

    /// <summary>No upgrade would be enough: the mission needs another weapon.</summary>
    public bool MaxWeaponNotSatisfy => isBeyondUpgrades;

    private bool Has(ModeEnterType verdict) => Array.Exists(result, row => row.type == verdict);
}
