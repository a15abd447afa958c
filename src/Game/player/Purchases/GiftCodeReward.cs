using Newtonsoft.Json.Linq;

namespace FrameWork.Commercialization;

/// <summary>
/// What the server gives for a gift code, read whole so that a malformed reply, one beyond the limits of a grant, one
/// below nothing or one of a kind the game doesn't know, throws before any is granted.
/// </summary>
internal sealed class GiftCodeReward(JToken reward)
{
    private static readonly string[] Kinds =
    [
        "gold",
        "gem",
        "pvp_gold",
        "weapon",
        "head",
        "talent",
        "remove_ad",
        "vip",
        "vipPlus",
    ];

    // Read first, so that nothing is granted of a reward that holds a kind unknown to the game.
    public int? Gold { get; } = Amount(Known(reward)["gold"], PurchaseType.Gold);
    public int? Diamonds { get; } = Amount(reward["gem"], PurchaseType.Diamond);
    public int? ArenaGold { get; } = Amount(reward["pvp_gold"], PurchaseType.PVPGold);
    public int[] Weapons { get; } = ListOf<int>(reward["weapon"]);
    public int[] Portraits { get; } = ListOf<int>(reward["head"]);
    public string[] Talents { get; } = ListOf<string>(reward["talent"]);
    public bool RemovesAds { get; } = (bool?)reward["remove_ad"] == true;
    public string? Vip { get; } = Period(reward["vip"]);
    public string? VipPlus { get; } = Period(reward["vipPlus"]);

    private static JObject Known(JToken reward) =>
        reward is JObject gift && gift.Properties().All(kind => Kinds.Contains(kind.Name))
            ? gift
            : throw new FormatException("The reward holds a kind of gift that the game doesn't know.");

    private static int? Amount(JToken? token, PurchaseType currency) =>
        (int?)token switch
        {
            < 0 => throw new FormatException($"A gift of {currency} below nothing takes, not gives."),
            { } amount when amount > GrantLimits.Most(currency) => throw new FormatException(
                $"A gift of {amount} {currency} is more than any grant holds."
            ),
            var amount => amount,
        };

    private static T[] ListOf<T>(JToken? list) => list?.ToObject<T[]>() ?? [];

    private static string? Period(JToken? token)
    {
        var period = (string?)token;
        if (period is not null)
            Player.ParseVipPeriod(period);
        return period;
    }
}
