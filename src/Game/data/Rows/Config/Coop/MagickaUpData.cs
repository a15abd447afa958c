/*
 * Holds one level's values for the numbered series, and lets other rows name a series by number
 * instead of by property. A caller picks the row of the wanted level, then passes a series number
 * to one of the three getters, which differ only in the type they convert to. Each goes through
 * Series, which turns the number into a property name and reads that column from this row. The
 * getters return the bare series value, so a factor such as costPower in MagickaSkillData has to
 * be applied by the caller.
 */
namespace FrameWork.Data;

/// <summary>
/// The values of seventy numbered series at one level, shared by cards and co-op skills.
/// </summary>
public sealed class MagickaUpData : SqlData
{
    public int level { get; set; } // the level this row serves
    public float property1 { get; set; }
    public float property2 { get; set; }
    public float property3 { get; set; }
    /// <summary>
    /// A 64-bit series, as is property34, while the other series are float. Whole numbers above
    /// 16,777,216 are not all exact in a float, so read large values with GetPropertyToLong.
    /// </summary>
    public long property4 { get; set; }
    public float property5 { get; set; }
    public float property6 { get; set; }
    public float property7 { get; set; }
    public float property8 { get; set; }
    public float property9 { get; set; }
    public float property10 { get; set; }
    public float property11 { get; set; }
    public float property12 { get; set; }
    public float property13 { get; set; }
    public float property14 { get; set; }
    public float property15 { get; set; }
    public float property16 { get; set; }
    public float property17 { get; set; }
    public float property18 { get; set; }
    public float property19 { get; set; }
    public float property20 { get; set; }
    public float property21 { get; set; }
    public float property22 { get; set; }
    public float property23 { get; set; }
    public float property24 { get; set; }
    public float property25 { get; set; }
    public float property26 { get; set; }
    public float property27 { get; set; }
    public float property28 { get; set; }
    public float property29 { get; set; }
    public float property30 { get; set; }
    public float property31 { get; set; }
    public float property32 { get; set; }
    public float property33 { get; set; }
    public long property34 { get; set; }
    public float property35 { get; set; }
    public float property36 { get; set; }
    public float property37 { get; set; }
    public float property38 { get; set; }
    public float property39 { get; set; }
    public float property40 { get; set; }
    public float property41 { get; set; }
    public float property42 { get; set; }
    public float property43 { get; set; }
    public float property44 { get; set; }
    public float property45 { get; set; }
    public float property46 { get; set; }
    public float property47 { get; set; }
    public float property48 { get; set; }
    public float property49 { get; set; }
    public float property50 { get; set; }
    public float property51 { get; set; }
    public float property52 { get; set; }
    public float property53 { get; set; }
    public float property54 { get; set; }
    public float property55 { get; set; }
    public float property56 { get; set; }
    public float property57 { get; set; }
    public float property58 { get; set; }
    public float property59 { get; set; }
    public float property60 { get; set; }
    public float property61 { get; set; }
    public float property62 { get; set; }
    public float property63 { get; set; }
    public float property64 { get; set; }
    public float property65 { get; set; }
    public float property66 { get; set; }
    public float property67 { get; set; }
    public float property68 { get; set; }
    public float property69 { get; set; }
    public float property70 { get; set; }

    /// <summary>
    /// Converts a 64-bit series to float, which can lose low digits: 16,777,217 comes back as
    /// 16,777,216. The integer getters throw an OverflowException when the value does not fit their
    /// type.
    /// </summary>
    public float GetProperty(int index) => Convert.ToSingle(Series(index));

    /// <summary>The series rounded to the nearest integer, a half to the even one.</summary>
    public int GetPropertyToInt(int index) => Convert.ToInt32(Series(index));

    /// <inheritdoc cref="GetPropertyToInt"/>
    public long GetPropertyToLong(int index) => Convert.ToInt64(Series(index));

    /// <summary>
    /// Builds the column name from the number, so 34 reads "property34"; renaming a property breaks
    /// this lookup without a compile error. The value comes back boxed in its own type, which lets
    /// the getters convert a long without passing through float. Number 0, which skill rows use for
    /// "none", has no property here, so callers must test for it first.
    /// </summary>
    private object? Series(int index) =>
        TableMap.Of<MagickaUpData>().Find("property" + index) is { } column
            ? column.Get(this)
            : throw new ArgumentOutOfRangeException(nameof(index), index, "Series are numbered 1 to 70.");
}
