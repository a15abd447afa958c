namespace FrameWork.AIDieWay;

/// <summary>A scripted way of dying, which plays before the body goes limp.</summary>
public class AIDieWayBase(AIBase owner)
{
    public AIBase owner = owner;

    public virtual IEnumerator OnDie()
    {
        yield break;
    }
}
