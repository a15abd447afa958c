namespace FrameWork;

/// <summary>The arena level, raised by arena and co-op battles.</summary>
public sealed class PVPExpLevel(int savedLevel, int exp)
    : LevelTrack(Math.Max(1, savedLevel), exp, nameof(PlayerData.PVPLevel), nameof(PlayerData.PVPExp))
{
    /// <summary>Where experience came from, which decides the energy that a new level refills.</summary>
    public enum AddMode
    {
        PVP = 0,
        GVE = 1,
    }

    public event Action<int, AddMode>? OnLevelChanged_energy;

    public void AddExp(int exp, AddMode mode) => Gain(exp, () => AddLevel(1, mode));

    public void AddLevel(int value, AddMode mode) => Raise(value, () => OnLevelChanged_energy?.Invoke(level, mode));
}
