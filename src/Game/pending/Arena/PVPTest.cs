/*
 * Static entry for an arena test; the call returns without effect.
 */
namespace FrameWork;

public static class PVPTest
{
    public static void StartTest() { }
}
