/*
 * An IGoodObject whose GetObjDirect accepts a count and stores nothing.
 */
namespace FrameWork;

public class Gold : IGoodObject
{
    public void GetObjDirect(long count) { }
}
