/*
 * Contract for goods that can be granted directly in a given count.
 */
namespace FrameWork;

public interface IGoodObject
{
    void GetObjDirect(long count);
}
