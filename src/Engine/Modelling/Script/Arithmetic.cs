/*
 * Reads a sum by recursive descent: each level of precedence calls the next tighter one, from
 * Comparison through Sum and Product to Operand, which starts again at Comparison inside brackets.
 * They share one cursor, _at, that only moves forward. Evaluate demands that it stops at the end
 * of the text, so anything unread, such as a space or an exponent, is a fault.
 */
using System.Globalization;

namespace Windage.Engine.Modelling;

/// <summary>Works out sums such as <c>(0.3+2)*-1.5</c>. A comparison with &lt; or &gt; gives 1 or 0.</summary>
internal ref struct Arithmetic(ReadOnlySpan<char> text)
{
    private readonly ReadOnlySpan<char> _text = text;
    private int _at;

    /// <exception cref="FormatException">The text is no sum, or its result is not finite.</exception>
    public static float Evaluate(ReadOnlySpan<char> text)
    {
        var reader = new Arithmetic(text);
        var value = reader.Comparison();
        return reader._at == text.Length && float.IsFinite(value) ? value : throw reader.Fault();
    }

    /// <summary>
    /// At most one comparison is read per level: 1&lt;2&lt;3 leaves &lt;3 over and faults, whereas
    /// (1&lt;2)*3 gives 3.
    /// </summary>
    private float Comparison()
    {
        var value = Sum();
        if (Take('<'))
            return value < Sum() ? 1 : 0;
        if (Take('>'))
            return value > Sum() ? 1 : 0;
        return value;
    }

    private float Sum()
    {
        var value = Product();
        while (true)
        {
            if (Take('+'))
                value += Product();
            else if (Take('-'))
                value -= Product();
            else
                return value;
        }
    }

    private float Product()
    {
        var value = Operand();
        while (true)
        {
            if (Take('*'))
                value *= Operand();
            else if (Take('/'))
                value /= Operand();
            else
                return value;
        }
    }

    /// <summary>
    /// A minus binds tighter than * and /, and may follow another sign: 3--0.5 is 3.5. An empty
    /// operand fails to parse and faults.
    /// </summary>
    private float Operand()
    {
        if (Take('-'))
            return -Operand();
        if (Take('('))
        {
            var inner = Comparison();
            return Take(')') ? inner : throw Fault();
        }
        var start = _at;
        while (_at < _text.Length && (char.IsAsciiDigit(_text[_at]) || _text[_at] == '.'))
            _at++;
        return float.TryParse(_text[start.._at], CultureInfo.InvariantCulture, out var number) ? number : throw Fault();
    }

    private bool Take(char sign)
    {
        if (_at == _text.Length || _text[_at] != sign)
            return false;
        _at++;
        return true;
    }

    private readonly FormatException Fault() => new($"'{_text}' is not a number");
}
