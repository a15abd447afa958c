namespace FrameWork.Data;

/// <summary>
/// An enemy weapon's numbers. Loaded, but enemies take theirs from <see cref="BotProperty"/>.
/// </summary>
public sealed class AIWeaponData : SqlData
{
    public int FixedFireCount { get; set; } // unused
    public float Damage { get; set; } // unused
    public float ShotSpeed { get; set; } // unused
    public float ReloadTime { get; set; } // unused
    public string ProfebName { get; set; } = ""; // unused
}
