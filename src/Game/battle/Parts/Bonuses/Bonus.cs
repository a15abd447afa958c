/*
 * Carries a kill way's text, value and order as one line, and lets lines be added up from a
 * default Bonus.
 */
namespace FrameWork.Battle;

/// <summary>One line of a kill's bonus. Sums and multiples keep only the value.</summary>
public struct Bonus : IComparable<Bonus>
{
    /// <summary>A text key.</summary>
    public string? name;
    public float value;
    public string? discription;
    public int order;

    public Bonus(KillWayInfo killWay)
    {
        name = killWay.name;
        value = killWay.bonus;
        discription = "";
        order = killWay.order;
    }

    /// <summary>
    /// Adding 50 and 30 gives 80, with a null name and order 0.
    /// </summary>
    public static Bonus operator +(Bonus a, Bonus b) => new() { value = a.value + b.value };

    public static Bonus operator -(Bonus a, Bonus b) => new() { value = a.value - b.value };

    public static Bonus operator *(Bonus a, int factor) => new() { value = a.value * factor };

    public static Bonus operator *(int factor, Bonus a) => a * factor;

    /// <summary>
    /// The value is a float, so 5 / 2 gives 2.5.
    /// </summary>
    public static Bonus operator /(Bonus a, int divisor) => new() { value = a.value / divisor };

    /// <summary>
    /// Ranks by order alone; 0 does not mean equal values.
    /// </summary>
    public readonly int CompareTo(Bonus other) => order.CompareTo(other.order);
}
