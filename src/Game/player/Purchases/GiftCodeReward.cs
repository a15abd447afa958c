using Newtonsoft.Json.Linq;

namespace FrameWork.Commercialization;

/// <summary>What the server gives for a gift code, read whole so that a malformed reply throws before any is granted.</summary>
internal sealed class GiftCodeReward(JToken reward)
{
    public int? Gold { get; } = (int?)reward["gold"];
    public int? Diamonds { get; } = (int?)reward["gem"];
    public int? ArenaGold { get; } = (int?)reward["pvp_gold"];
    public int[] Weapons { get; } = ListOf<int>(reward["weapon"]);
    public int[] Portraits { get; } = ListOf<int>(reward["head"]);
    public string[] Talents { get; } = ListOf<string>(reward["talent"]);
    public bool RemovesAds { get; } = (bool?)reward["remove_ad"] == true;
    public string? Vip { get; } = Period(reward["vip"]);
    public string? VipPlus { get; } = Period(reward["vipPlus"]);

    private static T[] ListOf<T>(JToken? list) => list?.ToObject<T[]>() ?? [];

    private static string? Period(JToken? token)
    {
        var period = (string?)token;
        if (period is not null)
            Player.ParseVipPeriod(period);
        return period;
    }
}
