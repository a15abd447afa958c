/*
 * Holds one view reference that stays null until it is set, so check it.
 */
namespace FrameWork;

public class UIModel
{
    public UIViewBase? mViewBase;
}
