/*
 * Static spending and match counters by signature; the updates keep no totals, so ADSCount stays 0
 * and call order does not matter.
 */
namespace SDK;

public static class PayStatistics
{
    public static int ADSCount => 0;

    public static void UpdateCashConsume(long value) { }

    public static void UpdateGemConsume(long value) { }

    public static void UpdatePVPConsume(long value) { }

    public static void UpdateBuyPrice(int price) { }

    public static void UpdateCDKCount() { }

    /// <summary>
    /// Accepts null, so a caller without a weapon need not check first.
    /// </summary>
    public static void UpdateMaxDamageWeapon(WeaponInfo? weapon) { }

    public static void UpdateWinTotal(int levelID) { }

    public static void UpdateLoseTotal(int levelID) { }

    public static void UpdateRewardModeNum() { }
}
