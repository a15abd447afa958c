/*
 * Goods type kept distinct from Gold although both implement IGoodObject alike.
 */
namespace FrameWork;

public class PVPGold : IGoodObject
{
    public void GetObjDirect(long count) { }
}
