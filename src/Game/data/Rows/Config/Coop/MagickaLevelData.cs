namespace FrameWork.Data;

/// <summary>A co-op level; the id also names its layout file.</summary>
public sealed class MagickaLevelData : SqlData
{
    [RowRef<MagickaDifData>("dif")]
    public int dif { get; set; } // the level's difficulty (MagickaDifData.dif)
    public string describe { get; set; } = "";
    public int energyCost { get; set; }
    public int players { get; set; }
    public int exp { get; set; } // experience added to the player's arena level after the battle
    public int hp { get; set; } // the crystal's hit points
    public int victoryReward { get; set; } // the reward recorded on victory
}
