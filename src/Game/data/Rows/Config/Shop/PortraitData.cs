namespace FrameWork.Data;

/// <summary>A portrait for the player, opponents and team-mates.</summary>
public sealed class PortraitData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";

    // Picture, under "UI/Jibie/"; the player's chosen head is stored by this name.
    [AssetPath(typeof(Sprite), "UI/Jibie/")]
    public string icon { get; set; } = "";
    public string describe { get; set; } = ""; // unused
    public int season { get; set; } // first season in which co-op team-mates may wear it
    public int rank { get; set; } // unused

    // Owned from the start (the first such row is the default head).
    public bool isFree { get; set; }
    public int cup { get; set; } // unused
    public bool isRandom { get; set; } // may be given to co-op team-mates

    // The face is a woman's, so that a team-mate is given a face that its figure wears.
    public bool woman { get; set; }
    public int damage { get; set; } // lowest team-mate damage that may wear it
    public bool isVIP { get; set; } // taken off a player whose VIP and premium have both run out
}
