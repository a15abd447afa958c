namespace FrameWork;

/// <summary>The damage, price and time of the part levels past the sixth, as polynomials in the break level.</summary>
public sealed class BreakFormulas(Constant row)
{
    private readonly float[] _damage = Util.ToFloatArray(row.value1);
    private readonly float[] _minutes = Util.ToFloatArray(row.value2);
    private readonly float[] _price = Util.ToFloatArray(row.value3);
    private readonly float _risePerChapter = Util.ToFloat(row.value4);

    public int Damage(float baseDamage, float level) =>
        RoundAway(_damage[2] + (baseDamage + _damage[0] * Power(level, 2) + _damage[1] * level));

    public int Minutes(float level) => Cubic(_minutes, level);

    public int Price(float level, float breakCost, int breakChapter) =>
        RoundAway(breakCost * ((_risePerChapter * (breakChapter - 1) + 1) * Cubic(_price, level)));

    private static int Cubic(float[] terms, float x) =>
        RoundAway(terms[3] + (terms[2] * x + (terms[0] * Power(x, 3) + terms[1] * Power(x, 2))));

    private static float Power(float x, int exponent) => (float)Math.Pow(x, exponent);

    // Through decimal, which keeps seven digits: a float a hair under one half still rounds up.
    private static int RoundAway(float value) => (int)Math.Round((decimal)value, MidpointRounding.AwayFromZero);
}
