/*
 * A good identified by id; record equality makes two with equal ids equal.
 */
namespace FrameWork;

public record HeadFrame(int id) : IGoodObject
{
    public void GetObjDirect(long count) { }
}
