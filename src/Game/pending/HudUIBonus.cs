/*
 * Component whose OnAddBonus accepts kill details and keeps none of them.
 */
namespace FrameWork;

public class HudUIBonus : Component
{
    public void OnAddBonus(AIBase ai, Bonus[] bonuses, float total, KillWayInfo[] ways) { }
}
