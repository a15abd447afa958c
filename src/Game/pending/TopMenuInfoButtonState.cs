/*
 * Info button states where zero shows All and None is 4.
 */
namespace FrameWork;

public enum TopMenuInfoButtonState
{
    All = 0,
    None = 4,
}
