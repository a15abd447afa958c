/*
 * Runs a death as a coroutine that ends at its first step unless overridden.
 */
namespace FrameWork.AIDieWay;

public class AIDieWayBase
{
    public virtual IEnumerator OnDie()
    {
        yield break;
    }
}
