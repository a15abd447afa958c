using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>One score chest of the week: it opens once the week's score reaches its demand.</summary>
public sealed class WeekRankListChestInfo
{
    public string id = "",
        RewardMode = "",
        order = "",
        scoreDemand = "";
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

    public int Order => Util.ToInt(order);
    public int ScoreDemand => Util.ToInt(scoreDemand);

    public static WeekRankListChestInfo From(JToken row) =>
        new()
        {
            id = Text(row, nameof(id)),
            RewardMode = Text(row, nameof(RewardMode)),
            order = Text(row, nameof(order)),
            scoreDemand = Text(row, nameof(scoreDemand)),
            reward1 = Text(row, nameof(reward1), "0"),
            reward2 = Text(row, nameof(reward2), "0"),
            reward3 = Text(row, nameof(reward3), "0"),
            reward4 = Text(row, nameof(reward4), "0"),
            reward5 = Text(row, nameof(reward5), "0"),
            num1 = Text(row, nameof(num1), "0"),
            num2 = Text(row, nameof(num2), "0"),
            num3 = Text(row, nameof(num3), "0"),
            num4 = Text(row, nameof(num4), "0"),
            num5 = Text(row, nameof(num5), "0"),
        };

    /// <summary>The filled slots in order, as (type, amount).</summary>
    public List<(string Reward, string Num)> Slots()
    {
        List<(string, string)> slots = [];
        foreach (
            var (reward, num) in new[]
            {
                (reward1, num1),
                (reward2, num2),
                (reward3, num3),
                (reward4, num4),
                (reward5, num5),
            }
        )
            if (reward is not ("0" or ""))
                slots.Add((reward, num));
        return slots;
    }

    private static string Text(JToken row, string key, string empty = "") =>
        row[key] is { Type: not JTokenType.Null } value ? $"{value}" : empty;
}
