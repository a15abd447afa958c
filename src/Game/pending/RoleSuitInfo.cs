/*
 * Suit data with a role ID starting at 1 and its own skill data.
 */
namespace FrameWork;

public class RoleSuitInfo
{
    public void BuyRoleSuit() { }

    public int roleID = 1;

    /// <summary>
    /// Builds an empty dictionary per call, so changes to it are not kept.
    /// </summary>
    public Dictionary<EquipmentType, EquipmentInfo> GetEquipdir() => [];

    public MagickaSkillData Gveskill = new();
    public int gveLevel;
}
