/*
 * Starts fovMul at 1, so multiplying by it changes nothing until it is set.
 */
namespace FrameWork;

public class PVPLevelInfo
{
    public float fovMul = 1;
}
