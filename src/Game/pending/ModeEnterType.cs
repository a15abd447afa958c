/*
 * Entry colours numbered from zero, making Green the default.
 */
namespace FrameWork.Chapter;

public enum ModeEnterType
{
    Green,
    Yellow,
    Red,
}
