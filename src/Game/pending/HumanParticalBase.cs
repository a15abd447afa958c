/*
 * Component fulfilling AIPart with a settable AI link that may be null.
 */
namespace FrameWork;

public class HumanParticalBase : Component, AIPart
{
    public AIBase? aiBase { get; set; }
    public HitMaterial hitMaterial;

    public void IsToTarget() { }
}
