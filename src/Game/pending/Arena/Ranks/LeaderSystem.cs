/*
 * Holds a rank that is 0 until set from outside; Init leaves it alone.
 */
namespace FrameWork;

public class LeaderSystem : Singleton<LeaderSystem>
{
    public int rank;

    public void Init() { }
}
