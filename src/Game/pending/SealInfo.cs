/*
 * Holds a seal's quality number, zero until set.
 */
namespace FrameWork;

public class SealInfo
{
    public int quality;
}
