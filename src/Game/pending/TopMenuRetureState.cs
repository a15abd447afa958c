/*
 * Return button states; the default, zero, is Setting, not None.
 */
namespace FrameWork;

public enum TopMenuRetureState
{
    Setting = 0,
    Return = 1,
    None = 2,
}
