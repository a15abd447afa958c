using System.Text;

namespace FrameWork;

// Comparing numbers, and showing them and names to the player.
public static partial class Util
{
    private const float Tolerance = 0.000001f;
    private const int MaxAmountDigits = 6;

    private static readonly string[] RomanLevels = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    /// <summary>The bounds may come in either order.</summary>
    public static int Clamp(int value, int from, int to) => Math.Clamp(value, Math.Min(from, to), Math.Max(from, to));

    public static float Clamp(float value, float from, float to) =>
        Math.Clamp(value, Math.Min(from, to), Math.Max(from, to));

    /// <summary>Limits Euler angles that are counted from <paramref name="from"/>, and signs those above 180.</summary>
    public static Vector3 Clamp(Vector3 v, Vector3 from, Vector3 to)
    {
        for (var i = 0; i < 3; i++)
        {
            var sum = v[i] + from[i];
            var angle = sum < from[i] ? from[i] : Math.Min(sum, to[i]);
            v[i] = angle > 180 ? angle - 360 : angle;
        }
        return v;
    }

    /// <summary>The nearer bound; a tie gives <paramref name="to"/>.</summary>
    public static float Spite(float value, float from, float to) => to - value > value - from ? from : to;

    public static bool UtilEquals(float value, float to) => Math.Abs(value - to) < Tolerance;

    public static bool Less(float value, float to) => !UtilEquals(value, to) && value < to;

    public static bool Greater(float value, float to) => !UtilEquals(value, to) && value > to;

    public static float GetDistance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static float GetHorizontalDistance(Vector3 a, Vector3 b) =>
        Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });

    /// <summary>
    /// An amount times a factor (and a percent), truncated toward zero. The product is worked in decimals from the
    /// factor as it is written, 1.3 rather than the float nearest it, so that 768,000 × 1.3 gives 998,400 and not one
    /// less.
    /// </summary>
    public static long Times(long amount, float factor, double percent = 1)
    {
        var rough = amount * (double)factor * percent;
        return InDecimals(amount * (double)factor, rough, factor, percent)
            ? Whole(decimal.Truncate(amount * (decimal)factor * (decimal)percent))
            : (long)rough;
    }

    /// <summary>An amount times a factor, rounded with halves going to the even neighbour; worked as <see cref="Times"/>.</summary>
    public static long TimesRounded(long amount, float factor)
    {
        var rough = amount * (double)factor;
        return InDecimals(rough, rough, factor, 1)
            ? Whole(Math.Round(amount * (decimal)factor, MidpointRounding.ToEven))
            : (long)Math.Round(rough, MidpointRounding.ToEven);
    }

    // A float becomes the decimal of its seven significant digits and a double of its fifteen, the number as written;
    // a product beyond what a decimal holds, on the way or at the end, stays in doubles, where it saturates.
    private static bool InDecimals(double timesFactor, double product, float factor, double percent) =>
        Math.Abs(timesFactor) < 1e27
        && Math.Abs(product) < 1e27
        && MathF.Abs(factor) < 1e27f
        && Math.Abs(percent) < 1e27;

    private static long Whole(decimal value) =>
        value >= long.MaxValue ? long.MaxValue
        : value <= long.MinValue ? long.MinValue
        : (long)value;

    /// <summary>
    /// An amount as every window shows one, in at most six digits and a unit: 1,050 gives "1050" and 1,234,567 gives
    /// "1234K", in every language, so that no screen groups the digits that the next one writes plain.
    /// </summary>
    public static string SpiteDot(long value)
    {
        var (divisor, unit) = value switch
        {
            < 1_000_000 => (1L, ""),
            < 1_000_000_000 => (1_000L, "K"),
            < 1_000_000_000_000 => (1_000_000L, "M"),
            < 1_000_000_000_000_000 => (1_000_000_000L, "B"),
            _ => (1_000_000_000_000L, "T"),
        };
        var digits = (value / divisor).ToString(Culture);
        return unit == "" ? digits : digits[..Math.Min(digits.Length, MaxAmountDigits)] + unit;
    }

    public static string GetLevelName(int level) =>
        level is >= 1 and <= 10 ? RomanLevels[level - 1] : level.ToString(Culture);

    /// <summary>The name of a chest's picture.</summary>
    public static string GetQualityName(int obj) => obj is >= 1 and <= 6 ? "Chest" + obj : "";

    public static string GetWeaponTypeNameKey(int type) =>
        type switch
        {
            1 => "Equip001",
            3 => "Equip003",
            4 => "Equip002",
            _ => "",
        };

    public static string FormatIconPath(string name, string path) => string.Format(Culture, path, name);

    /// <summary>Cuts a text to less than <paramref name="len"/> columns, counting two for a character outside ASCII.</summary>
    public static string CutStringByte(string? str, int len)
    {
        if (string.IsNullOrEmpty(str))
            return "";
        if (Encoding.UTF8.GetByteCount(str) < len)
            return str;
        for (int i = 0, width = 0; i < str.Length; i++)
        {
            width += char.IsAscii(str[i]) ? 1 : 2;
            if (width >= len)
                return str[..(i > 0 && char.IsLowSurrogate(str[i]) ? i - 1 : i)];
        }
        return str;
    }

    /// <summary>The digits of the application's version, joined: 1.10.2 gives 1102.</summary>
    public static int VersionToInt()
    {
        var digits = string.Concat(App.Version.Where(char.IsAsciiDigit));
        Log.Info("VersionToInt" + digits);
        return ToInt(digits);
    }

    /// <summary>The version that a save is stamped with. Unlike <see cref="VersionToInt"/>, it puts 3.0.0 above 2.10.0.</summary>
    public static int SaveVersion => OrderedVersion(Version.Parse(App.Version));

    public static int OrderedVersion(Version version) => (version.Major * 1000 + version.Minor) * 1000 + version.Build;
}
