using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// The most that one rank-list reward may grant, so that a wrong or forged reply cannot hand out more than the best
/// place of any list pays. A slot beyond its limit is cut to it; a slot of an unknown kind is dropped.
/// </summary>
public static class RankListRewardLimits
{
    public const int MaxDiamonds = 2_000;
    public const int MaxArenaGold = 20_000;
    public const int MaxGold = 200_000;

    /// <summary>Runes, talent points, frames or chests of one slot.</summary>
    public const int MaxCount = 50;

    /// <summary>One slot's amount text, cut to its kind's limit; null when the slot must not be granted.</summary>
    public static string? Bound(CheakPassRewardType type, string num)
    {
        var fields = num.Split('_');
        if (fields.Length is 0 or > 3 || !Array.TrueForAll(fields, field => long.TryParse(field, out var n) && n >= 0))
            return null;
        return type switch
        {
            CheakPassRewardType.diamond => Cut(fields, MaxDiamonds),
            CheakPassRewardType.pvpGold => Cut(fields, MaxArenaGold),
            CheakPassRewardType.gold => Cut(fields, MaxGold),
            CheakPassRewardType.chest
            or CheakPassRewardType.headFrame
            or CheakPassRewardType.weapon
            or CheakPassRewardType.seal
            or CheakPassRewardType.pvpRole
            or CheakPassRewardType.talent => fields.Length == 1 ? num : Cut(fields, MaxCount),
            _ => null,
        };
    }

    /// <summary>A reward object of up to three slots with every slot bounded; empty slots stay empty.</summary>
    public static JObject Bounded(JToken? data)
    {
        var tier = RankListRewardMode.From(data);
        var bounded = new RankListRewardMode();
        var slots = tier.Rewards();
        for (var i = 0; i < slots.Count; i++)
        {
            var (reward, num) = slots[i];
            var type = Util.ToEnum<CheakPassRewardType>(reward);
            if (Bound(type, num) is not { } kept)
                continue;
            Set(bounded, i, $"{(int)type}", kept);
        }
        return bounded.rewardJsonData;
    }

    /// <summary>A list of (type, amount) pairs with every pair bounded and the unknown ones dropped.</summary>
    public static List<(CheakPassRewardType Type, string Num)> Bounded(IEnumerable<(string Reward, string Num)> slots)
    {
        List<(CheakPassRewardType, string)> kept = [];
        foreach (var (reward, num) in slots)
        {
            var type = Util.ToEnum<CheakPassRewardType>(reward);
            if (Bound(type, num) is { } amount)
                kept.Add((type, amount));
        }
        return kept;
    }

    // The last field is the amount: "amount", "id_amount" or "role_share_amount".
    private static string Cut(string[] fields, long max)
    {
        fields[^1] = $"{Math.Min(long.Parse(fields[^1], Util.Culture), max)}";
        return string.Join('_', fields);
    }

    private static void Set(RankListRewardMode tier, int slot, string reward, string num)
    {
        switch (slot)
        {
            case 0:
                (tier.reward1, tier.num1) = (reward, num);
                break;
            case 1:
                (tier.reward2, tier.num2) = (reward, num);
                break;
            default:
                (tier.reward3, tier.num3) = (reward, num);
                break;
        }
    }
}
