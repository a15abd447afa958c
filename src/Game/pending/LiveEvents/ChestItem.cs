/*
 * Component whose RefreshUI call changes none of its state.
 */
namespace FrameWork;

public class ChestItem : Component
{
    public void RefreshUI() { }
}
