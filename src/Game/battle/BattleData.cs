namespace FrameWork.Battle;

/// <summary>What one feature notes during a battle for another to read.</summary>
public sealed class BattleData
{
    public bool IsUseEagleEye { get; set; }

    /// <summary>How many enemies the latest timed spawner said that it would make.</summary>
    public int CurNodeDelayCreateNPC { get; set; }
}
