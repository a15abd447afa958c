namespace FrameWork.Data;

/// <summary>How many weapons may be rented out from a chapter on; ascending by chapter.</summary>
public sealed class WeaponRentData : SqlData
{
    // Number of weapons that may be rented out from this chapter index on.
    public int Num { get; set; }
    public int Chapter { get; set; } // chapter index from which Num applies
}
