namespace FrameWork.Data;

/// <summary>A suit's active or passive skill.</summary>
public sealed class EquipmentSkillData : SqlData
{
    [TextKey]
    public string name { get; set; } = "";

    [TextKey]
    public string describe { get; set; } = "";

    [TextKey]
    public string suitName { get; set; } = "";

    [AssetPath(typeof(Sprite), "UI/EquipmentSKill/")]
    public string icon1 { get; set; } = "";
    public string icon2 { get; set; } = ""; // second icon of the skill
    public string attributes { get; set; } = ""; // '_'-separated decimals: the skill's parameters
    public float maxValue { get; set; } // charge needed to use the skill
    public float speed { get; set; } // charge gained per second
    public float killValue { get; set; } // charge gained per kill

    // For a passive skill: the battle effect class "FrameWork.BattleSeal." + value; "0" for none.
    public string element { get; set; } = "";

    // Pieces of the suit the role must wear for the skill to work.
    public int partCount { get; set; }
    public int unlock { get; set; } // arena level needed for the skill
}
