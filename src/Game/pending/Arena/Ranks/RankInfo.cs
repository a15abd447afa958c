namespace FrameWork;

public class RankInfo
{
    public int ID;
    public float addition;

    public string name = "";

    public string icon = "";

    public int level;

    public string GetRankName() => "";
}
