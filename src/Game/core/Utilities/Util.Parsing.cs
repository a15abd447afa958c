using System.Globalization;

namespace FrameWork;

/// <summary>Conversions, formats, scene operations and reward granting that many features share.</summary>
public static partial class Util
{
    /// <summary>The conventions of every number and date that the game reads or writes.</summary>
    public static readonly CultureInfo Culture = GameCulture();

    private const NumberStyles DecimalStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>The value's text as a number; 0 when it is missing or is no number. The other parsers are as forgiving.</summary>
    public static float ToFloat(object? value)
    {
        if (value is null)
            return 0;
        if (float.TryParse(TextOf(value), DecimalStyle, Culture, out var number))
            return number;
        GameDebug.LogError($"{value} 不能转为float,请检查配置是否有错误");
        return 0;
    }

    /// <summary>Whole numbers only: "1.5" gives 0.</summary>
    public static int ToInt(object? value) =>
        int.TryParse(TextOf(value), NumberStyles.Integer, Culture, out var number) ? number : 0;

    public static long ToLong(object? value) =>
        long.TryParse(TextOf(value), NumberStyles.Integer, Culture, out var number) ? number : 0;

    public static double ToDouble(object? value) =>
        double.TryParse(TextOf(value), DecimalStyle, Culture, out var number) ? number : 0;

    /// <summary>True for an int other than 0 and for the text "true"; the text "1" is false.</summary>
    public static bool ToBool(object? value) =>
        value is int number ? number != 0 : bool.TryParse(TextOf(value), out var flag) && flag;

    public static DateTime ToDateTime(object? value) =>
        DateTime.TryParse(TextOf(value), Culture, out var time) ? time : default;

    /// <summary>The member of that number, or of that name in any letter case.</summary>
    public static TEnum ToEnum<TEnum>(object? value)
        where TEnum : struct, Enum =>
        Enum.TryParse<TEnum>(TextOf(value), ignoreCase: true, out var member) ? member : default;

    /// <summary>Up to four components; those left out are 0.</summary>
    public static Vector4 ToVector(string? str, char spite = ConstKey.Spite0)
    {
        var vector = Vector4.Zero;
        if (string.IsNullOrEmpty(str))
            return vector;
        var parts = str.Split(spite);
        for (var i = 0; i < Math.Min(parts.Length, 4); i++)
            vector[i] = ToFloat(parts[i]);
        return vector;
    }

    public static Vector3 ToVector3(string? str, char spite = ConstKey.Spite0) => ToVector(str, spite).AsVector3();

    public static Color ToColor(string? str, char spite = ConstKey.Spite0)
    {
        var parts = FourParts(str, spite, Vector4.One);
        return new Color(parts.X, parts.Y, parts.Z, parts.W);
    }

    public static Quaternion ToQuaternion(string? str, char spite = ConstKey.Spite0) =>
        FourParts(str, spite, Vector4.UnitW).AsQuaternion();

    /// <summary>Rows split at <paramref name="spite0"/>. A placement is position, Euler angles, scale.</summary>
    public static Matrix4x4 ToMatrix4x4(string? str, char spite0, char spite1)
    {
        var matrix = default(Matrix4x4);
        if (string.IsNullOrEmpty(str))
            return matrix;
        var rows = str.Split(spite0);
        if (rows.Length > 4)
            throw new FormatException($"\"{str}\" has more than four rows.");
        for (var i = 0; i < rows.Length; i++)
            matrix[i] = ToVector(rows[i], spite1);
        return matrix;
    }

    public static float[] ToFloatArray(string str, char spite = ConstKey.Spite0) =>
        Array.ConvertAll(str.Split(spite), ToFloat);

    /// <summary>Three numbers joined by commas. Unlike the other parsers, this one throws on a bad number.</summary>
    public static Vector3 Vector3Parse(string name) =>
        name.Split(ConstKey.Spite2) is [var x, var y, var z, ..]
            ? new(float.Parse(x, Culture), float.Parse(y, Culture), float.Parse(z, Culture))
            : throw new FormatException($"\"{name}\" does not have three parts.");

    public static Vector3 ToPostion(Matrix4x4 v) => v[0].AsVector3();

    public static Vector3 ToRotation(Matrix4x4 v) => v[1].AsVector3();

    public static Vector3 ToLocalscale(Matrix4x4 v) => v[2].AsVector3();

    public static string ToDataString(Color v, char spite) => Join(spite, v.R, v.G, v.B, v.A);

    public static string ToDataString(Vector4 v, char spite) => Join(spite, v.X, v.Y, v.Z, v.W);

    public static string ToDataString(Vector3 v, char spite) => Join(spite, v.X, v.Y, v.Z);

    public static string ToDataString(Vector2 v, char spite) => Join(spite, v.X, v.Y);

    public static string ToDatestring(Quaternion q, char spite) => ToDataString(q.AsVector4(), spite);

    public static string ToDataString(Matrix4x4 v, char spite0, char spite1) =>
        string.Join(spite0, ToDataString(v[0], spite1), ToDataString(v[1], spite1), ToDataString(v[2], spite1));

    private static string Join(char separator, params float[] parts) =>
        string.Join(separator, parts.Select(part => part.ToString(Culture)));

    private static string? TextOf(object? value) =>
        value is IFormattable formattable ? formattable.ToString(null, Culture) : value?.ToString();

    private static Vector4 FourParts(string? str, char spite, Vector4 whenEmpty)
    {
        if (string.IsNullOrEmpty(str))
            return whenEmpty;
        return str.Count(spite) >= 3
            ? ToVector(str, spite)
            : throw new FormatException($"\"{str}\" does not have four parts.");
    }

    // US English, spelled out so that stored dates do not depend on the machine's locale data.
    private static CultureInfo GameCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = "M/d/yyyy";
        culture.DateTimeFormat.LongDatePattern = "dddd, MMMM d, yyyy";
        culture.DateTimeFormat.ShortTimePattern = "h:mm tt";
        culture.DateTimeFormat.LongTimePattern = "h:mm:ss tt";
        culture.NumberFormat.CurrencySymbol = "$";
        culture.NumberFormat.PercentPositivePattern = 1;
        culture.NumberFormat.PercentNegativePattern = 1;
        return CultureInfo.ReadOnly(culture);
    }
}
