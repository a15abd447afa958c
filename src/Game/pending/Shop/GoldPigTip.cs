/*
 * Component whose red-point refresh changes none of its state.
 */
namespace FrameWork;

public class GoldPigTip : Component
{
    public void RefRedPoint() { }
}
