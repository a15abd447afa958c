/*
 * Evaluates an expression while reading it, with no tree in between. ReadBinary descends through
 * the operator levels to ReadUnary and ReadOperand, which come back to it for brackets and
 * arguments. They all advance the shared Position, so an instance serves for one reference, after
 * which Parameters carries on with the text from Position. Results are made through source, which
 * also raises the errors.
 */
namespace Windage.Engine.Content;

/// <summary>Evaluates what follows a dollar sign: a parameter's name or an expression in brackets.</summary>
internal sealed class YamlExpression(string text, int start, Parameters scope, YamlValue source)
{
    /// <summary>
    /// Levels run from loosest to tightest. Within one, "&lt;=" must stand before "&lt;", or "a
    /// &lt;= b" would be taken as "&lt;" with a stray "=" after it.
    /// </summary>
    private static readonly string[][] OperatorsByPrecedence =
    [
        ["||"],
        ["&&"],
        ["==", "!=", "<=", ">=", "<", ">"],
        ["+", "-"],
        ["*", "/", "%"],
    ];

    public int Position { get; private set; } = start;

    private char Next => Position < text.Length ? text[Position] : '\0';

    /// <summary>
    /// Without brackets only a name and its dotted members are read: "$size+1" leaves "+1" as text.
    /// After a closing bracket nothing more is read.
    /// </summary>
    public YamlValue ReadReference() => Take("(") ? ReadUntil(")") : ReadMembers(LookUp(ReadName()));

    private YamlValue ReadUntil(string closer)
    {
        var value = ReadBinary(0);
        return Take(closer) ? value : throw Fault($"expected '{closer}'");
    }

    private YamlValue ReadBinary(int level)
    {
        if (level == OperatorsByPrecedence.Length)
            return ReadUnary();
        var left = ReadBinary(level + 1);
        // Looping here, with the right side read one level tighter, groups from the left: 10 - 4 -
        // 3 is 3, not 9.
        while (Array.Find(OperatorsByPrecedence[level], Take) is { } symbol)
            left = Combine(left, symbol, ReadBinary(level + 1));
        return left;
    }

    /// <summary>
    /// The logical operators return one of their operands rather than true or false, so "title ||
    /// 'none'" supplies a fallback for a null title. Both sides have been evaluated by now, so an
    /// error on the right is raised even where the left decides.
    /// </summary>
    private YamlValue Combine(YamlValue left, string symbol, YamlValue right) =>
        symbol switch
        {
            "||" => Parameters.IsTrue(left) ? left : right,
            "&&" => Parameters.IsTrue(left) ? right : left,
            "==" => source.Scalar(AreEqual(left, right)),
            "!=" => source.Scalar(!AreEqual(left, right)),
            "<" => source.Scalar(left.AsDouble() < right.AsDouble()),
            ">" => source.Scalar(left.AsDouble() > right.AsDouble()),
            "<=" => source.Scalar(left.AsDouble() <= right.AsDouble()),
            ">=" => source.Scalar(left.AsDouble() >= right.AsDouble()),
            "+" => source.Scalar(left.AsDouble() + right.AsDouble()),
            "-" => source.Scalar(left.AsDouble() - right.AsDouble()),
            "*" => source.Scalar(left.AsDouble() * right.AsDouble()),
            "/" => source.Scalar(left.AsDouble() / right.AsDouble()),
            _ => source.Scalar(left.AsDouble() % right.AsDouble()),
        };

    private static bool AreEqual(YamlValue left, YamlValue right) =>
        left.TryNumber(out var a) && right.TryNumber(out var b) ? a == b : left.AsText() == right.AsText();

    /// <summary>
    /// A sign applies after any members and indexes, so -a[0] negates the item, and before any
    /// binary operator.
    /// </summary>
    private YamlValue ReadUnary()
    {
        if (Take("-"))
            return source.Scalar(-ReadUnary().AsDouble());
        if (Take("!"))
            return source.Scalar(!Parameters.IsTrue(ReadUnary()));
        var value = ReadMembers(ReadOperand());
        // The index is a whole expression whose text becomes the key, so a[i + 1] works for lists
        // and a['key'] for maps.
        while (Take("["))
            value = ReadMembers(Member(value, ReadUntil("]").AsText()));
        return value;
    }

    private YamlValue ReadOperand()
    {
        if (Take("("))
            return ReadUntil(")");
        if (Take("'"))
        {
            // Spaces after the opening quote are kept, since ReadWhile skips none. The next quote
            // ends the literal; there is no escape for one.
            var literal = ReadWhile(letter => letter != '\'');
            return Take("'") ? source.Scalar(literal) : throw Fault("a quote is not closed");
        }
        // Next can be tested directly because the failed Take calls above have already skipped any
        // spaces.
        if (char.IsAsciiDigit(Next) || Next == '.')
            return source.Scalar(
                source.Scalar(ReadWhile(letter => char.IsAsciiDigit(letter) || letter == '.')).AsDouble()
            );

        // Inside an expression the dollar sign before a name is optional.
        Take("$");
        var name = ReadName();
        return Take("(") ? Call(name)
            : name is "true" or "false" ? source.Scalar(name)
            : LookUp(name);
    }

    private YamlValue Call(string function)
    {
        List<YamlValue> arguments = [ReadBinary(0)];
        while (Take(","))
            arguments.Add(ReadBinary(0));
        if (!Take(")"))
            throw Fault("expected ')'");
        // The chosen value is returned as it is, so it may be a list or map, while the functions
        // below turn every argument into a number. All three arguments have been evaluated
        // already, so an error in the branch not chosen still surfaces.
        if (function == "if" && arguments is [var condition, var then, var otherwise])
            return Parameters.IsTrue(condition) ? then : otherwise;

        // Rounding to a step multiplies in decimal to avoid binary residue: round(0.34, 0.1) gives
        // 0.3, not 0.30000000000000004. Halves go to the even neighbour, so round(2.5) is 2.
        // Places in pick count from 1 and lose their fraction: pick(2, 10, 20) is 20, and a place
        // out of range ends in the fault below.
        return source.Scalar(
            (function, arguments.ConvertAll(argument => argument.AsDouble())) switch
            {
                ("min", var numbers) => numbers.Min(),
                ("max", var numbers) => numbers.Max(),
                ("abs", [var x]) => Math.Abs(x),
                ("floor", [var x]) => Math.Floor(x),
                ("round", [var x]) => Math.Round(x),
                ("round", [var x, var step]) => (double)(Math.Round((decimal)(x / step)) * (decimal)step),
                ("pow", [var x, var power]) => Math.Pow(x, power),
                ("pick", [var place, .. var choices]) when place >= 1 && place <= choices.Count => choices[
                    (int)place - 1
                ],
                ("sqrt", [var x]) => Math.Sqrt(x),
                ("sin", [var degrees]) => double.SinPi(degrees / 180),
                ("cos", [var degrees]) => double.CosPi(degrees / 180),
                _ => throw Fault($"no function '{function}' takes {arguments.Count} values"),
            }
        );
    }

    // A dot after a single value is ordinary text, as in "$name.title".
    private YamlValue ReadMembers(YamlValue value)
    {
        while (value is not YamlScalar && Next == '.')
        {
            Position++;
            value = Member(value, ReadName());
        }
        return value;
    }

    /// <summary>
    /// A key missing from a map yields null, which an expression can test, but a missing list item
    /// is an error. List items go by number from 0 or by letter, so pos.y is item 1; any other key
    /// becomes -1 and finds nothing.
    /// </summary>
    private YamlValue Member(YamlValue owner, string key)
    {
        if (owner is YamlMap map)
            return map[key] ?? source.Scalar(null);
        var index =
            int.TryParse(key, out var number) ? number
            : key.Length == 1 ? "xyzw".IndexOf(key[0])
            : -1;
        return owner.AsList().ElementAtOrDefault(index) ?? throw Fault($"{owner} has no item '{key}'");
    }

    private YamlValue LookUp(string name) => scope[name] ?? throw Fault($"unknown parameter '{name}'");

    private string ReadName() =>
        ReadWhile(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_') is { Length: > 0 } name
            ? name
            : throw Fault("expected a value");

    private string ReadWhile(Func<char, bool> belongs)
    {
        var from = Position;
        while (Position < text.Length && belongs(Next))
            Position++;
        return text[from..Position];
    }

    /// <summary>
    /// Spaces are skipped even when the symbol is not found, which callers that look at Next
    /// afterwards rely on. Otherwise Position stays put, so alternatives can be tried in turn.
    /// </summary>
    private bool Take(string symbol)
    {
        while (Next == ' ')
            Position++;
        if (!text.AsSpan(Position).StartsWith(symbol))
            return false;
        Position += symbol.Length;
        return true;
    }

    private ContentException Fault(string message) => source.Error($"{message} in '{text}'");
}
