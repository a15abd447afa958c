/*
 * Three-way entry hint; Yes is zero, so an unset value means Yes.
 */
namespace FrameWork.Chapter;

public enum ModeEnterTip
{
    Yes,
    Tips,
    No,
}
