/*
 * Can be granted like other IGoodObject goods; granting changes no balance.
 */
namespace FrameWork;

public class CurrencyIntegral : IGoodObject
{
    public void GetObjDirect(long count) { }
}
