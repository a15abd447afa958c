/*
 * Takes a refresh request, guided or not, and moves nothing.
 */
namespace FrameWork;

public class GVEmainUI
{
    public void RefreshDifPos(bool isGuide) { }
}
