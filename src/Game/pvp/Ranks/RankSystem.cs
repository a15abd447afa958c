using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The arena's ranks, and every change of the player's cups with its promotion series and rank protection. The
/// cups and the series live in the player's profile, which saves each change at once.
/// </summary>
public class RankSystem : Singleton<RankSystem>
{
    /// <summary>The tuning row whose eight values are the cups of the eight places.</summary>
    private const int CupRow = 16;

    /// <summary>The rank that the cup-track rows 0 and 1 stand for.</summary>
    private const int FirstTrackRank = 700105;
    private const int EquipmentCups = 50;
    private const int RuneUnlock = 2;
    private const int ActivityUnlock = 4;
    private const int CampModeUnlock = 5;
    private const int CampMapUnlock = 3;

    public List<RankInfo> AllRank { get; } = [];

    /// <summary>The player's rank just before the last cup change.</summary>
    public RankInfo? oldInfo;

    private static Player Profile => Player.player;

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        AllRank.Clear();
        foreach (var row in DataMgr.Instance.GetSqlService<RankData>().tableList)
            if (row is not null)
                AllRank.Add(new(row));
        AllRank.Sort();
        return token.SetComplete();
    }

    public RankInfo currentRankInfo => CheckPlayerRankInfo(Profile.cup);

    public int CurrentRankID => currentRankInfo.ID;

    /// <summary>
    /// The player's rank for a cup count. A running series holds the cups at the next rank's threshold while the
    /// player still counts as the rank below.
    /// </summary>
    public RankInfo CheckPlayerRankInfo(int num)
    {
        var inSeries = CheckisPromotion();
        RankInfo? found = null;
        foreach (var info in AllRank)
            if (info.cup < num || (info.cup == num && !inSeries))
                found = info;
        return found ?? AllRank.FirstOrDefault() ?? new();
    }

    public RankInfo? CheckRankInfo(int num) => AllRank.LastOrDefault(info => info.cup <= num);

    public RankInfo? CheckNextRankInfo(int num, bool atMax)
    {
        if (AllRank.Count <= 1 || num < AllRank[0].cup)
            return null;
        return AllRank.FirstOrDefault(info => atMax ? info.cup >= num : info.cup > num) ?? AllRank[^1];
    }

    public bool CheckisPromotion() => Profile.PromotionCount > 0;

    /// <summary>
    /// Applies a match's cups. isPromotion: -1 demoted, 0 no rank change, 1 promoted, 2 series started, 3 series lost.
    /// </summary>
    public int ChangeCup(int num, out int isPromotion)
    {
        var current = currentRankInfo;
        oldInfo = current;
        var cups = Profile.cup;
        var next = CheckNextRankInfo(cups, cups == current.maxCup);
        if (CheckisPromotion())
        {
            PlaySeriesGame(num >= 1);
            isPromotion = CheckUpLevel(num, next ?? current);
            if (isPromotion == 1)
                Profile.SetRankProtection(true);
            return Profile.cup;
        }

        var target = Math.Max(0, cups + num);
        var landing = CheckRankInfo(target);
        isPromotion = 0;
        if (num >= 1 && (landing != current || (next is not null && target == next.cup)))
            target = Promote(next, landing, target, out isPromotion);
        else if (num < 0 && landing != current)
            target = Demote(current, target, out isPromotion);
        Profile.SetCupNum(target);
        return Profile.cup;
    }

    /// <summary>The verdict of a series game, played for <paramref name="info"/>.</summary>
    public int CheckUpLevel(int addCupNum, RankInfo info)
    {
        var need = info.mode switch
        {
            PromotionType.bo5 => 3,
            PromotionType.bo3 => 2,
            _ => 0,
        };
        if (need == 0)
            return 0;
        if (Profile.PromotionCount + Profile.PromotionWinCount < need)
        {
            Profile.SetPromotion(0, 0);
            Profile.SetCupNum(Profile.cup + addCupNum);
            return 3;
        }
        if (Profile.PromotionWinCount < need)
            return 0;
        Profile.SetPromotion(0, 0);
        Profile.SetCupNum(Profile.cup + addCupNum);
        AnnounceRankChange(true);
        return 1;
    }

    /// <summary>Unlocks the arena's features that the best cup count has reached.</summary>
    public void CheckModeUnlock()
    {
        var best = Profile.maxcup;
        if (best >= EquipmentCups && !Profile.EquipmentUnlock)
            Profile.UnlockEquipment();
        var rates = DataMgr.Instance.GetSqlService<Rate>();
        // Nothing else opens the runes: their step of the cup track does, as it says.
        if (
            rates.Where(row => row.relieve == RuneUnlock) is { } runes
            && best >= runes.relieveCup
            && !Profile.SealUnlock
        )
            Profile.UnlockSeal();
        if (rates.Where(row => row.relieve == ActivityUnlock) is not { } activity)
            return;
        if (best >= activity.relieveCup && !Profile.NewPVPActivityUnlock)
            Profile.UnlockNewPVPActivity();
        if (rates.Where(row => row.relieve == CampModeUnlock) is not { } camp)
            return;
        var campMap = DataMgr
            .Instance.GetSqlService<PlayerUnlockPVPMapData>()
            .Where(row => row.relieve == CampMapUnlock);
        if ((campMap is not null || best >= camp.relieveCup) && !Profile.unlockPVPMutipleMode)
            Profile.UnlockPVPMutipleMode();
        PVP.PVPController.Instance.TryToUnlockMap();
    }

    /// <summary>Scores a match that ended without a result, such as one cut short by closing the game, as a last place.</summary>
    public void TryForceLose()
    {
        var tag = Preferences.GetInt(Battle.BattlePVPValueController.EnterPVPBattleTag, -1);
        if (tag == -1)
            return;
        var row = DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == CupRow);
        ChangeCup(Util.ToInt(row?.value8), out int _);
        Preferences.SetInt(Battle.BattlePVPValueController.EnterPVPBattleTag, -1);
    }

    public RankInfo? GetRankInfo(int id) =>
        id switch
        {
            -1 => null,
            0 or 1 => AllRank.Find(info => info.ID == FirstTrackRank),
            _ => AllRank.Find(info => info.ID == id),
        };

    public RankInfo? GetRankInfoByRankLevel(int rankLevel) =>
        rankLevel == -1 ? null : AllRank.Find(info => info.rankLevel == rankLevel);

    public int GetMaxCupData() => AllRank.Count == 0 ? 0 : AllRank[^1].cup;

    private static void PlaySeriesGame(bool won)
    {
        Profile.UpdateRankPromotion(Profile.RankPromotion + (won ? "_1" : "_0"));
        Profile.SetPromotion(Profile.PromotionCount - 1, Profile.PromotionWinCount + (won ? 1 : 0));
    }

    private int Promote(RankInfo? next, RankInfo? landing, int target, out int isPromotion)
    {
        // A gap in the thresholds leaves no rank to enter: the cups count, and the rank is whatever they reach.
        if (next is null)
        {
            isPromotion = 0;
            return target;
        }
        if (next.mode == PromotionType.none)
        {
            Profile.SetRankProtection(true);
            AnnounceRankChange(true);
            isPromotion = 1;
            return target;
        }
        Profile.UpdateRankPromotion("");
        var games = landing?.mode switch
        {
            PromotionType.bo5 => 5,
            PromotionType.bo3 => 3,
            _ => 0,
        };
        Profile.SetPromotion(games, 0);
        isPromotion = 2;
        return next.cup;
    }

    private static int Demote(RankInfo current, int target, out int isPromotion)
    {
        isPromotion = 0;
        if (Profile.RankProtection)
        {
            Profile.SetRankProtection(false);
            return current.cup;
        }
        isPromotion = -1;
        Profile.SetRankProtection(true);
        AnnounceRankChange(false);
        return target;
    }

    private static void AnnounceRankChange(bool up)
    {
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.ShowRankPopWin, up);
        Profile.SetUseWeaknessAI(true);
    }
}
