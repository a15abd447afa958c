using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>One score chest of the week: it opens once the week's score reaches its demand.</summary>
public sealed class WeekRankListChestInfo : FiveRewardRow
{
    public string id = "",
        RewardMode = "",
        order = "",
        scoreDemand = "";

    public int Order => Util.ToInt(order);
    public int ScoreDemand => Util.ToInt(scoreDemand);

    public static WeekRankListChestInfo From(JToken row)
    {
        var chest = new WeekRankListChestInfo
        {
            id = Text(row, nameof(id)),
            RewardMode = Text(row, nameof(RewardMode)),
            order = Text(row, nameof(order)),
            scoreDemand = Text(row, nameof(scoreDemand)),
        };
        for (var n = 1; n <= SlotCount; n++)
            chest.SetSlot(n, Text(row, "reward" + n, "0"), Text(row, "num" + n, "0"));
        return chest;
    }

    /// <summary>The filled slots in order, as (type, amount).</summary>
    public List<(string Reward, string Num)> Slots() => FilledSlots();

    private static string Text(JToken row, string key, string empty = "") =>
        row[key] is { Type: not JTokenType.Null } value ? $"{value}" : empty;
}
