using System.Globalization;

namespace Windage.Engine.Content;

/// <summary>A node of a parsed YAML file, which remembers its line so that errors can name it.</summary>
public abstract class YamlValue(SourceLine where)
{
    public SourceLine Where { get; } = where;

    /// <summary>True for <c>~</c>, <c>null</c> and a key without a value.</summary>
    public bool IsNull => this is YamlScalar { Text: null };

    public static YamlValue Parse(string text, string file) => YamlReader.Read(text, file);

    /// <summary>An exception that blames this value's line.</summary>
    public ContentException Error(string message) => new(Where, message);

    public string AsText() => this is YamlScalar scalar ? scalar.Text ?? "" : throw Expected("a single value");

    public double AsDouble() => TryNumber(out var number) ? number : throw Expected("a number");

    public float AsFloat() => (float)AsDouble();

    public int AsInt() =>
        TryNumber(out var number) && number == (int)number ? (int)number : throw Expected("a whole number");

    public bool AsBool() =>
        (this as YamlScalar)?.Text switch
        {
            "true" => true,
            "false" => false,
            _ => throw Expected("true or false"),
        };

    /// <summary>The map; an absent value counts as an empty one.</summary>
    public YamlMap AsMap() => this as YamlMap ?? (IsNull ? new YamlMap(Where) : throw Expected("a map"));

    /// <summary>The items; an absent value counts as none, and any other as a list of one.</summary>
    public IReadOnlyList<YamlValue> AsList() =>
        this is YamlList list ? list.Items
        : IsNull ? []
        : [this];

    /// <summary>The items as numbers, counted as <see cref="AsList"/> counts them.</summary>
    public float[] AsFloats()
    {
        var items = AsList();
        var numbers = new float[items.Count];
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = items[i].AsFloat();
        return numbers;
    }

    public bool TryNumber(out double number) =>
        double.TryParse((this as YamlScalar)?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)
        && !double.IsNaN(number);

    /// <summary>A value made by code, blamed on this value's line.</summary>
    public YamlScalar Scalar(string? text) => new(text, Where);

    /// <inheritdoc cref="Scalar(string)"/>
    public YamlScalar Scalar(double number) => Scalar((number + 0.0).ToString("G12", CultureInfo.InvariantCulture));

    /// <inheritdoc cref="Scalar(string)"/>
    public YamlScalar Scalar(bool value) => Scalar(value ? "true" : "false");

    /// <inheritdoc cref="Scalar(string)"/>
    public YamlList Numbers(params double[] numbers) => new([.. numbers.Select(Scalar)], Where);

    private ContentException Expected(string what) => Error($"expected {what}, found {this}");
}

/// <summary>A single YAML value, kept as text until its type is known.</summary>
public sealed class YamlScalar(string? text, SourceLine where) : YamlValue(where)
{
    public string? Text { get; } = text;

    public override string ToString() => Text is null ? "nothing" : $"'{Text}'";
}

/// <summary>A YAML sequence.</summary>
public sealed class YamlList(IReadOnlyList<YamlValue> items, SourceLine where) : YamlValue(where)
{
    public IReadOnlyList<YamlValue> Items { get; } = items;

    public override string ToString() => $"a list of {Items.Count}";
}

/// <summary>An object made by a shorthand, which binding hands as it is to every instance.</summary>
public sealed class YamlConstant(object value, SourceLine where) : YamlValue(where)
{
    public object Value { get; } = value;

    public override string ToString() => $"a {Value.GetType().Name}";
}
