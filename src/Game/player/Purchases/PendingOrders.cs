/*
 * Keeps a JSON list in the preferences that maps product ids to their last multiplier. Record
 * reloads the list, changes it and writes it back whole, so nothing is held in memory between
 * calls.
 */
using Newtonsoft.Json;

namespace FrameWork.Commercialization;

/// <summary>The multiplier that each store product was last offered with, kept in case its order is settled later.</summary>
public sealed class PendingOrders
{
    public const string PreferenceKey = "PushGiftOrderIDsNew";

    /// <summary>
    /// Json.NET fills this list in place, so it needs no setter; renaming it would orphan what is
    /// already stored.
    /// </summary>
    public List<Order> info { get; } = [];

    public static PendingOrders Load()
    {
        try
        {
            // Empty text deserializes to null, which becomes an empty list.
            return JsonConvert.DeserializeObject<PendingOrders>(Preferences.GetString(PreferenceKey)) ?? new();
        }
        catch (JsonException error)
        {
            Log.Warning($"The pending orders cannot be read, and start afresh: {error.Message}");
            return new();
        }
    }

    public static void Record(PurchaseItem item)
    {
        var orders = Load();
        if (!orders.info.Exists(order => order.orderid == item.sku))
            orders.info.Add(new() { orderid = item.sku, isSpecialBag = item.SpecialType == SpecialType.Gift });
        // A product recorded at 2 and then at 3 keeps its one entry, now reading "3".
        foreach (var order in orders.info.Where(order => order.orderid == item.sku))
            order.specialDis = item.SpecialDisCount.ToString(Util.Culture);
        Preferences.SetString(PreferenceKey, JsonConvert.SerializeObject(orders));
    }

    public sealed class Order
    {
        /// <summary>The store's product id.</summary>
        public string orderid { get; set; } = "";
        public string specialDis { get; set; } = "";
        public bool isSpecialBag { get; set; }
    }
}
