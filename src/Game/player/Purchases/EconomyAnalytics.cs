namespace FrameWork;

/// <summary>The analytics events about earning and paying.</summary>
public static class EconomyAnalytics
{
    public static void Send(string eventId, params (string Key, string Value)[] pairs) =>
        AnalyticsSDKManager.AnalyticsEvent(eventId, E_AnalyticsType.Plomet, pairs);

    public static void Earned(PurchaseType currency, long amount, string reason) =>
        Changed(currency, "+" + amount, reason);

    public static void Spent(PurchaseType currency, long amount, string reason) =>
        Changed(currency, "-" + amount, reason);

    private static void Changed(PurchaseType currency, string change, string reason) =>
        Send("currency_change", ("change_count", change), ("change_type", NameOf(currency)), ("change_reason", reason));

    // The reports have names of their own for the currencies: their "gold" is our diamonds.
    public static string NameOf(PurchaseType currency) =>
        currency switch
        {
            PurchaseType.Gold => "cash",
            PurchaseType.Diamond => "gold",
            PurchaseType.PVPGold => "token",
            _ => currency.ToString(),
        };
}
