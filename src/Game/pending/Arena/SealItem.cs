/*
 * A seal's component; Refresh accepts a null seal and changes nothing.
 */
namespace FrameWork;

public class SealItem : Component
{
    public void Refresh(SealInfo? seal, bool get, bool hideNum, bool showOnly) { }
}
