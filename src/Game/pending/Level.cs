/*
 * Mutable level and experience; assigning level does not raise OnLevelChanged, so callers must.
 */
namespace FrameWork;

public class Level(int level, int exp)
{
    public int level = level;
    public int exp = exp;
    public Action<int>? OnLevelChanged;
}
