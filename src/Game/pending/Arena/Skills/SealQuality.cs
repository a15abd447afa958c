/*
 * Seal qualities from white at 1 to dazzle at 7, so 0 matches none.
 */
namespace FrameWork;

public enum SealQuality
{
    white = 1,
    green,
    blue,
    purple,
    orange,
    red,
    dazzle,
}
