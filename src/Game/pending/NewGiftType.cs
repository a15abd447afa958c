/*
 * Two gift kinds; Special is zero and so the default.
 */
namespace FrameWork;

public enum NewGiftType
{
    Special,
    Diamonds,
}
