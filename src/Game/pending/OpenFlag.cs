/*
 * Flags for UIController.OpenWin, which uses Ignore when the caller gives none.
 */
namespace FrameWork;

public enum OpenFlag
{
    Ignore,
    CheckRepeat,
}
