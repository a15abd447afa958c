/*
 * Shares the console's chosen level, null while none is chosen.
 */
namespace FrameWork;

public class GVEController : Singleton<GVEController>
{
    public GVELevelInfo? consoleSelectLevel;

    public GVELevelInfo? FindLevel(int id) => null;
}
