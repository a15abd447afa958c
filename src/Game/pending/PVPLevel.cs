/*
 * Combines its own PVPLevelInfo with a time that starts at zero.
 */
namespace FrameWork;

public class PVPLevel
{
    public PVPLevelInfo levelInfo = new();

    public int time;
}
