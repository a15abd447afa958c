/*
 * Data of one rank, starting at RankEnum.introduction; ID and level are separate numbers, and
 * RankSystem.CurrentRankID reads the ID.
 */
namespace FrameWork;

public class RankInfo
{
    public int ID;
    public float addition;
    public RankEnum rank = RankEnum.introduction;
    public int baseReward;
    public float integralAddition;

    public string name = "";

    public string icon = "";

    public int level;

    public string GetRankName() => "";
}
