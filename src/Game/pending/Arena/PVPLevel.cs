/*
 * Timing and cost figures of a level; levelInfo is created with it.
 */
namespace FrameWork;

public class PVPLevel
{
    public PVPLevelInfo levelInfo = new();

    public int time;

    public int rebornTime;
    public int consumptionDiamond;
}
