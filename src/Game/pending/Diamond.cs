/*
 * Fits diamonds to IGoodObject; granting a count changes nothing.
 */
namespace FrameWork;

public class Diamond : IGoodObject
{
    public void GetObjDirect(long count) { }
}
