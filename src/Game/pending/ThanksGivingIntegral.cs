/*
 * Goods type usable wherever IGoodObject is expected; granting stores nothing.
 */
namespace FrameWork;

public class ThanksGivingIntegral : IGoodObject
{
    public void GetObjDirect(long count) { }
}
