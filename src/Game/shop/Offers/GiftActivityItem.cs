namespace FrameWork;

/// <summary>
/// A weekly gift offer of the arena's rank list: a store product and up to five rewards, each a kind (a
/// <see cref="CheakPassRewardType"/> name or number, "0" for an empty slot) and a value.
/// </summary>
public sealed class GiftActivityItem : FiveRewardRow
{
    /// <summary>The picture shown for an offer that names none.</summary>
    public const string DefaultPrefab = "FuWenlibao_1";
    public const int Slots = SlotCount;

    public string ID = "";
    public string iapID = "";
    public string purchaseMode = "";
    public string prefab = "0";

    /// <summary>The picture's name, with the default in place of "0".</summary>
    public string Picture => prefab is "0" or "" ? DefaultPrefab : prefab;

    /// <summary>The rewards of the filled slots, in order; a role-currency slot splits into one a role.</summary>
    public List<(CheakPassRewardType Kind, string Value)> GetRewardInfo()
    {
        List<(CheakPassRewardType, string)> rewards = [];
        foreach (var (reward, num) in FilledSlots())
        {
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
