namespace FrameWork;

public class RankSystem : Singleton<RankSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public void TryForceLose() { }

    public RankInfo currentRankInfo = new();

    public RankInfo? GetRankInfo(int id) => null;

    public RankInfo? CheckRankInfo(int cups) => null;
}
