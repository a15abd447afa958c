namespace FrameWork.Data;

/// <summary>
/// Discounts to draw from: row 1 for the recommended weapon, row 2 for each type's sale.
/// </summary>
public sealed class WeaponOff : SqlData
{
    public string off { get; set; } = ""; // price factors joined by '_'; one is drawn
}
