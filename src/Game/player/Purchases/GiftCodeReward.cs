using Newtonsoft.Json.Linq;

namespace FrameWork.Commercialization;

/// <summary>
/// What the server gives for a gift code, read whole so that a malformed reply, or one beyond the limits of a grant,
/// throws before any is granted.
/// </summary>
internal sealed class GiftCodeReward(JToken reward)
{
    public int? Gold { get; } = Amount(reward["gold"], PurchaseType.Gold);
    public int? Diamonds { get; } = Amount(reward["gem"], PurchaseType.Diamond);
    public int? ArenaGold { get; } = Amount(reward["pvp_gold"], PurchaseType.PVPGold);
    public int[] Weapons { get; } = ListOf<int>(reward["weapon"]);
    public int[] Portraits { get; } = ListOf<int>(reward["head"]);
    public string[] Talents { get; } = ListOf<string>(reward["talent"]);
    public bool RemovesAds { get; } = (bool?)reward["remove_ad"] == true;
    public string? Vip { get; } = Period(reward["vip"]);
    public string? VipPlus { get; } = Period(reward["vipPlus"]);

    private static int? Amount(JToken? token, PurchaseType currency) =>
        (int?)token is { } amount && amount > GrantLimits.Most(currency)
            ? throw new FormatException($"A gift of {amount} {currency} is more than any grant holds.")
            : (int?)token;

    private static T[] ListOf<T>(JToken? list) => list?.ToObject<T[]>() ?? [];

    private static string? Period(JToken? token)
    {
        var period = (string?)token;
        if (period is not null)
            Player.ParseVipPeriod(period);
        return period;
    }
}
