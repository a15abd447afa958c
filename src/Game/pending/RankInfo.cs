/*
 * Rank ID with its addition, both zero until assigned.
 */
namespace FrameWork;

public class RankInfo
{
    public int ID;
    public float addition;
}
