/*
 * Sorts the words of one line into numbers, options and bare names, then hands them out to whoever
 * reads the line. Parameters are filled in first, so a parameter's text can decide which sort its
 * word becomes. Each reader takes what it returns out of the store, or moves _numbersTaken past
 * it. RejectLeftovers faults on whatever remains, so it has to be called after all the readers.
 */
using System.Text.RegularExpressions;

namespace Windage.Engine.Modelling;

/// <summary>A line's words with its parameters filled in: numbers in order, <c>key=value</c> options, and bare names.</summary>
internal sealed partial class ShapeWords
{
    private readonly List<float[]> _numbers = [];
    private readonly Dictionary<string, string> _options = [];
    private readonly List<string> _names = [];
    private int _numbersTaken;

    public ShapeWords(ShapeLine line, IReadOnlyDictionary<string, string> parameters)
    {
        Kind = Fill(line.Words[0], parameters);
        foreach (var raw in line.Words.AsSpan(1))
        {
            var word = Fill(raw, parameters);
            // Splits at the first '='; a word that starts with one is no option. A key given twice
            // keeps its last value.
            if (word.IndexOf('=') is > 0 and var split)
                _options[word[..split]] = word[(split + 1)..];
            else if (IsNumeric(word))
                _numbers.Add(Numbers(word));
            else
                _names.Add(word);
        }
    }

    public string Kind { get; }

    public bool Flag(string name) => _names.Remove(name);

    public string? Name()
    {
        if (_names.Count == 0)
            return null;
        var name = _names[0];
        _names.RemoveAt(0);
        return name;
    }

    public string? Option(string key) => _options.Remove(key, out var text) ? text : null;

    /// <summary>
    /// Null means that the option was not given, so a caller can tell that from a written 0.
    /// </summary>
    public float? Number(string key) => Option(key) is { } text ? Arithmetic.Evaluate(text) : null;

    public Vector2? Pair(string key) => Option(key) is { } text ? Widen(Numbers(text), 2).AsVector2() : null;

    public Vector3? Triple(string key) => Option(key) is { } text ? Widen(Numbers(text), 3).AsVector3() : null;

    /// <summary>The next word of numbers, which holds <paramref name="count"/> of them or one for all.</summary>
    public Vector4 Next(int count) =>
        _numbersTaken < _numbers.Count
            ? Widen(_numbers[_numbersTaken++], count)
            : throw new FormatException($"'{Kind}' needs more numbers");

    /// <summary>
    /// All remaining words of numbers, each padded with zeros to <paramref name="most"/> and made into a point.
    /// </summary>
    public T[] Points<T>(int atLeast, int fewest, int most, Func<float[], T> make)
    {
        // Takes every word of numbers that is left, so a reader that wants single numbers first
        // calls Next before this.
        var points = _numbers[_numbersTaken..];
        _numbersTaken = _numbers.Count;
        if (points.Count < atLeast || points.Exists(point => point.Length < fewest || point.Length > most))
            throw new FormatException($"'{Kind}' needs {atLeast} or more points of {fewest} to {most} numbers");
        var made = new T[points.Count];
        // Pads so that make can index up to most - 1: with most at 3, the point 1,2 arrives as
        // 1,2,0.
        for (var i = 0; i < made.Length; i++)
            made[i] = make([.. points[i], .. new float[most - points[i].Length]]);
        return made;
    }

    /// <summary>A word that nothing asked for is a typing mistake.</summary>
    public void RejectLeftovers()
    {
        if (_numbersTaken < _numbers.Count)
            throw new FormatException($"'{Kind}' has too many numbers");
        if ((_options.Keys.FirstOrDefault() ?? Name()) is { } word)
            throw new FormatException($"'{Kind}' does not take '{word}'");
    }

    /// <summary>Reduces a sum to its value, so that it can stand inside another one.</summary>
    public static string Simplify(string value) =>
        IsNumeric(value)
            ? string.Join(
                ',',
                Numbers(value)
                    .Select(number => number.ToString("0.#######", System.Globalization.CultureInfo.InvariantCulture))
            )
            : value;

    /// <summary>
    /// Replaces text, not values, and does not look again at what it put in: with w=-0.5, 3-$w
    /// becomes 3--0.5.
    /// </summary>
    public static string Fill(string word, IReadOnlyDictionary<string, string> parameters) =>
        word.Contains('$')
            ? Parameter()
                .Replace(
                    word,
                    match =>
                        parameters.GetValueOrDefault(match.Groups[1].Value)
                        ?? throw new FormatException($"unknown parameter '{match.Value}'")
                )
            : word;

    /// <summary>
    /// The first character alone decides, so -a counts as a number and then faults in Arithmetic,
    /// while a word that starts with a letter is a name.
    /// </summary>
    private static bool IsNumeric(string word) => word is [>= '0' and <= '9' or '-' or '.' or '(', ..];

    private static float[] Numbers(string text) => Array.ConvertAll(text.Split(','), part => Arithmetic.Evaluate(part));

    /// <summary>
    /// One number fills all four components; otherwise the count must match. The zeros bring two or
    /// three numbers up to the four that Vector4 reads: 1,2 becomes 1,2,0,0.
    /// </summary>
    private static Vector4 Widen(float[] numbers, int count) =>
        numbers.Length == 1 ? new Vector4(numbers[0])
        : numbers.Length == count ? new Vector4([.. numbers, 0, 0, 0])
        : throw new FormatException($"expected {count} numbers, not {numbers.Length}");

    [GeneratedRegex(@"\$([A-Za-z]\w*)")]
    private static partial Regex Parameter();
}
