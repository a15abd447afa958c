namespace FrameWork;

/// <summary>One arena rank: the cups at which it begins, what entering it takes, and what it pays.</summary>
public class RankInfo : IComparable<RankInfo>
{
    public string name = "";
    public RankEnum rank = RankEnum.introduction;

    /// <summary>The step within the tier, shown after the tier's name.</summary>
    public int level;

    /// <summary>The series that entering this rank takes.</summary>
    public PromotionType mode;

    /// <summary>The lowest cup count of the rank.</summary>
    public int cup;
    public string icon = "";
    public float addition;
    public int baseReward;
    public float integralAddition;
    public int ID;
    public int headFrame;

    /// <summary>The cups with which a player of this rank starts the next season.</summary>
    public int nextCup;
    public int maxCup;

    /// <summary>The rank's ordinal, sent to the server and shown on leaderboards.</summary>
    public int rankLevel;

    public RankInfo() { }

    public RankInfo(Data.RankData row)
    {
        name = row.name;
        rank = (RankEnum)row.rank;
        level = row.level;
        mode = (PromotionType)row.mode;
        cup = row.cup;
        icon = row.icon;
        addition = row.addition;
        baseReward = row.baseReward;
        integralAddition = row.integralAddition;
        ID = row.ID;
        headFrame = row.headFrame;
        nextCup = row.nextCup;
        maxCup = row.maxCup;
        rankLevel = row.rankLevel;
    }

    public int CompareTo(RankInfo? other) => other is null ? 1 : cup.CompareTo(other.cup);

    /// <summary>The rank's own text: the tier with its place, as the tables name it.</summary>
    public string GetRankName() => LanguageController.Instance.GetContent(name);
}

/// <summary>The series that entering a rank takes.</summary>
public enum PromotionType
{
    none = 0,
    bo3 = 1,
    bo5 = 2,
}
