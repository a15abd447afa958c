namespace FrameWork;

public class LeaderSystem : Singleton<LeaderSystem>
{
    public void Init() { }
}
