namespace FrameWork;

public class GVELeaderSystem : Singleton<GVELeaderSystem>
{
    public int rank;
}
