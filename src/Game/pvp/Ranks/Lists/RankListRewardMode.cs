using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>One reward tier of a rank list: a place, or a range of places, and up to three rewards.</summary>
public sealed class RankListRewardMode
{
    public string id = "",
        rewardMode = "",
        rank = "",
        rankType = "",
        reward1 = "",
        num1 = "",
        reward2 = "",
        num2 = "",
        reward3 = "",
        num3 = "";

    public static RankListRewardMode From(JToken? data) =>
        data is not JObject row
            ? new()
            : new()
            {
                id = Text(row, nameof(id)),
                rewardMode = Text(row, nameof(rewardMode)),
                rank = Text(row, nameof(rank)),
                rankType = Text(row, nameof(rankType)),
                reward1 = Text(row, nameof(reward1)),
                num1 = Text(row, nameof(num1)),
                reward2 = Text(row, nameof(reward2)),
                num2 = Text(row, nameof(num2)),
                reward3 = Text(row, nameof(reward3)),
                num3 = Text(row, nameof(num3)),
            };

    /// <summary>Exactly the six reward keys of the tier.</summary>
    public JObject rewardJsonData =>
        new()
        {
            [nameof(reward1)] = reward1,
            [nameof(reward2)] = reward2,
            [nameof(reward3)] = reward3,
            [nameof(num1)] = num1,
            [nameof(num2)] = num2,
            [nameof(num3)] = num3,
        };

    /// <summary>The tier's rewards in slot order, leaving out the empty slots.</summary>
    public List<(string Reward, string Num)> Rewards()
    {
        List<(string, string)> pairs = [];
        foreach (var (reward, num) in new[] { (reward1, num1), (reward2, num2), (reward3, num3) })
            if (reward is not ("" or "0"))
                pairs.Add((reward, num));
        return pairs;
    }

    /// <summary>Type "1" is one place; type "2" a range "from_to", both ends included.</summary>
    public bool CheckIndex(int index) =>
        rankType switch
        {
            "1" => Util.ToInt(rank) == index && int.TryParse(rank, out _),
            "2" => Range() is var (from, to) && from <= index && index <= to,
            _ => false,
        };

    /// <summary>The last place the tier covers, or null when its place cannot be read.</summary>
    public int? LastPlace() =>
        rankType == "2" ? Range()?.To
        : int.TryParse(rank, out var place) ? place
        : null;

    public (int From, int To)? Range() =>
        rank.Split('_') is [var from, var to] && int.TryParse(from, out var first) && int.TryParse(to, out var last)
            ? (first, last)
            : null;

    private static string Text(JObject row, string key) =>
        row[key] is { Type: not JTokenType.Null } value ? $"{value}" : "";
}
