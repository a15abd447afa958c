/*
 * Level and experience with a callback that also receives the gain's source; assigning level does
 * not raise it.
 */
namespace FrameWork;

public class PVPExpLevel(int level, int exp)
{
    public int level = level;
    public int exp = exp;
    public Action<int, AddMode>? OnLevelChanged_energy;

    public enum AddMode
    {
        PVP,
        GVE,
    }
}
