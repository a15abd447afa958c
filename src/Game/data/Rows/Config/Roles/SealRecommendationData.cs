namespace FrameWork.Data;

/// <summary>The seals recommended for a role, one per slot.</summary>
public sealed class SealRecommendationData : SqlData
{
    [RowRef<Seal>]
    public int seal1 { get; set; } // ID of the Seal row recommended for the First slot

    [RowRef<Seal>]
    public int seal2 { get; set; } // for the Second slot

    [RowRef<Seal>]
    public int seal3 { get; set; } // for the Third slot

    [RowRef<Seal>]
    public int seal4 { get; set; } // for the Four slot
    public int equipmentType { get; set; } // unused
}
