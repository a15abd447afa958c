namespace FrameWork;

/// <summary>
/// A weekly gift offer of the arena's rank list: a store product and up to five rewards, each a kind (a
/// <see cref="CheakPassRewardType"/> name or number, "0" for an empty slot) and a value.
/// </summary>
public sealed class GiftActivityItem
{
    /// <summary>The picture shown for an offer that names none.</summary>
    public const string DefaultPrefab = "FuWenlibao_1";
    public const int Slots = 5;

    public string ID = "";
    public string iapID = "";
    public string purchaseMode = "";
    public string reward1 = "0",
        reward2 = "0",
        reward3 = "0",
        reward4 = "0",
        reward5 = "0";
    public string num1 = "0",
        num2 = "0",
        num3 = "0",
        num4 = "0",
        num5 = "0";
    public string prefab = "0";

    /// <summary>The kind and value of slot <paramref name="n"/>, from 1.</summary>
    public (string Reward, string Num) Slot(int n) =>
        n switch
        {
            1 => (reward1, num1),
            2 => (reward2, num2),
            3 => (reward3, num3),
            4 => (reward4, num4),
            5 => (reward5, num5),
            _ => throw new ArgumentOutOfRangeException(nameof(n), n, "An offer has five slots."),
        };

    /// <summary>The picture's name, with the default in place of "0".</summary>
    public string Picture => prefab is "0" or "" ? DefaultPrefab : prefab;

    /// <summary>The rewards of the filled slots, in order; a role-currency slot splits into one a role.</summary>
    public List<(CheakPassRewardType Kind, string Value)> GetRewardInfo()
    {
        List<(CheakPassRewardType, string)> rewards = [];
        for (var n = 1; n <= Slots; n++)
        {
            var (reward, num) = Slot(n);
            if (reward is "0" or "")
                continue;
            var kind = Util.ToEnum<CheakPassRewardType>(reward);
            if (Util.CheckRewareIsTalent((int)kind, num) is (true, { } shares))
                rewards.AddRange(shares.Select(share => ((CheakPassRewardType)share.Type, share.Text)));
            else
                rewards.Add((kind, num));
        }
        return rewards;
    }

    /// <summary>The value of the first reward of that kind, or "".</summary>
    public string GetRewardByType(CheakPassRewardType kind)
    {
        foreach (var reward in GetRewardInfo())
            if (reward.Kind == kind)
                return reward.Value;
        return "";
    }
}
