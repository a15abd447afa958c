/*
 * Keeps the current rank, from which CurrentRankID is read. Both lookups return null, so callers
 * need a path for no rank.
 */
namespace FrameWork;

public class RankSystem : Singleton<RankSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public void TryForceLose() { }

    public RankInfo currentRankInfo = new();

    public int CurrentRankID => currentRankInfo.ID;

    public RankInfo? GetRankInfo(int id) => null;

    public RankInfo? CheckRankInfo(int cups) => null;

    /// <summary>
    /// Reports no promotion for any number of cups, and leaves currentRankInfo unchanged.
    /// </summary>
    public void ChangeCup(int cups, out bool promotion) => promotion = false;

    public void CheckModeUnlock() { }
}
