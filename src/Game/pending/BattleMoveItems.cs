/*
 * Pairs disabling with enabling for moving items; neither call keeps state.
 */
namespace FrameWork.Battle;

public class BattleMoveItems
{
    public void DisableItems() { }

    public void EnableItems() { }
}
