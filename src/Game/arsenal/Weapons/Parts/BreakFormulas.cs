namespace FrameWork;

/// <summary>The damage, price and time of the part levels past the sixth, as polynomials in the break level.</summary>
public sealed class BreakFormulas(Constant row)
{
    private readonly float[] _damage = Util.ToFloatArray(row.value1);
    private readonly float[] _minutes = Util.ToFloatArray(row.value2);
    private readonly float[] _price = Util.ToFloatArray(row.value3);
    private readonly float _risePerChapter = Util.ToFloat(row.value4);

    /// <summary>
    /// A part's damage at a break level, the rise over the sixth level stretched by <paramref name="stretch"/>. Levels
    /// at or below the sixth, which arena opponents' weapons are also built at, are never stretched.
    /// </summary>
    public int Damage(float baseDamage, float level, float stretch) =>
        RoundAway(_damage[2] + (baseDamage + (level > 0 ? stretch : 1) * Rise(level)));

    /// <summary>
    /// How far each break level's rise must stretch for a weapon's breakable parts, all at their last level, to add the
    /// gap between its ordinary best and its best after the break; 1 where there is no such gap to fill.
    /// </summary>
    public float Stretch(float gap, int parts, int breakLevels) =>
        gap > 0 && parts > 0 && breakLevels > 0 && Rise(breakLevels) > 0
            ? (gap / parts - _damage[2]) / Rise(breakLevels)
            : 1;

    private float Rise(float level) => _damage[0] * Power(level, 2) + _damage[1] * level;

    public int Minutes(float level) => Cubic(_minutes, level);

    public int Price(float level, float breakCost, int breakChapter) =>
        RoundAway(breakCost * ((_risePerChapter * (breakChapter - 1) + 1) * Cubic(_price, level)));

    private static int Cubic(float[] terms, float x) =>
        RoundAway(terms[3] + (terms[2] * x + (terms[0] * Power(x, 3) + terms[1] * Power(x, 2))));

    private static float Power(float x, int exponent) => (float)Math.Pow(x, exponent);

    // Through decimal, which keeps seven digits: a float a hair under one half still rounds up.
    private static int RoundAway(float value) => (int)Math.Round((decimal)value, MidpointRounding.AwayFromZero);
}
