namespace FrameWork.Data;

/// <summary>
/// The three discount tiers of the daily mission's weapon offer, read by position.
/// </summary>
public sealed class MissionPush : SqlData
{
    // The fraction of the offer's time at which the tier begins; the third begins at 0.
    public float percent { get; set; }
    public float goldDiscount { get; set; } // discount of the tier for a weapon priced in gold
    public float diamondDiscount { get; set; } // for bows, and weapons with a diamond price or none
}
