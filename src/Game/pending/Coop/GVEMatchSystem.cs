namespace FrameWork;

public class GVEMatchSystem : Singleton<GVEMatchSystem>
{
    public List<GVEMatchDefenderInfo> gveMatchInfos { get; } = [];

    public void MatchAI() { }
}
