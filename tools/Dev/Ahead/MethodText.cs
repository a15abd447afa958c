using System.Globalization;
using System.Reflection;
using System.Text;

namespace Windage.Dev.Ahead;

/// <summary>
/// A compiled method as one line of text that names it by its assemblies' own tables: the method's definition, the
/// type that it was compiled for and its own type arguments, each type a definition with its instantiation. Written in
/// the game's process, read against the same build's assemblies outside it.
/// </summary>
/// <remarks>
/// <c>Windage.Engine!06000012 System.Private.CoreLib!02000044&lt;Windage.Engine!02000101&gt; [System.Private.CoreLib!02000009]</c>:
/// the method, then its type, then any type arguments of its own. A type is <c>ASSEMBLY!TOKEN</c>, with
/// <c>&lt;ARGUMENT,...&gt;</c> for an instantiation, <c>[T]</c> for an array, <c>[N:T]</c> for one of N dimensions,
/// <c>*T</c> for a pointer and <c>&amp;T</c> for a reference.
/// </remarks>
public sealed record MethodText(TypeText.Definition Method, TypeText Owner, IReadOnlyList<TypeText> Arguments)
{
    /// <summary>The line for a method, or null for one that names code made at run time, which no file holds.</summary>
    public static string? Of(MethodBase method)
    {
        if (method.DeclaringType is not { } owner || IsMadeAtRunTime(method.Module))
            return null;
        StringBuilder text = new();
        text.Append(Definition(method.Module, method.MetadataToken)).Append(' ');
        if (!TypeText.Write(owner, text))
            return null;
        if (method.IsGenericMethod)
            foreach (var argument in method.GetGenericArguments())
                if (!TypeText.Write(argument, text.Append(' ')))
                    return null;
        return text.ToString();
    }

    /// <summary>Reads a line that <see cref="Of"/> wrote.</summary>
    /// <exception cref="FormatException">The line is no such line.</exception>
    public static MethodText Parse(string line)
    {
        var words = line.Split(' ');
        if (words.Length < 2 || TypeText.Parse(words[0]) is not TypeText.Definition method)
            throw new FormatException($"'{line}' names no method.");
        return new(method, TypeText.Parse(words[1]), [.. words.Skip(2).Select(TypeText.Parse)]);
    }

    /// <summary>The line as <see cref="Of"/> writes it.</summary>
    public override string ToString() => string.Join(' ', [Method.ToString(), Owner.ToString(), .. Arguments]);

    internal static bool IsMadeAtRunTime(System.Reflection.Module module) =>
        module.Assembly.IsDynamic || module.Assembly.GetName().Name is not { Length: > 0 } name || name.Contains(' ');

    internal static string Definition(System.Reflection.Module module, int token) =>
        string.Create(CultureInfo.InvariantCulture, $"{module.Assembly.GetName().Name}!{token:x8}");
}

/// <summary>A type as <see cref="MethodText"/> writes it.</summary>
public abstract record TypeText
{
    /// <summary>A type that an assembly defines, by its row there.</summary>
    public sealed record Definition(string Assembly, int Token) : TypeText
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Assembly}!{Token:x8}");
    }

    /// <summary>A generic type's definition with its arguments.</summary>
    public sealed record Instance(Definition Generic, IReadOnlyList<TypeText> Arguments) : TypeText
    {
        public override string ToString() => $"{Generic}<{string.Join(',', Arguments)}>";
    }

    /// <summary>An array of one dimension from 0 (rank 0), or of <paramref name="Rank"/> dimensions.</summary>
    public sealed record Array(TypeText Item, int Rank) : TypeText
    {
        public override string ToString() =>
            Rank == 0 ? $"[{Item}]" : string.Create(CultureInfo.InvariantCulture, $"[{Rank}:{Item}]");
    }

    public sealed record Pointer(TypeText Target) : TypeText
    {
        public override string ToString() => $"*{Target}";
    }

    public sealed record Reference(TypeText Target) : TypeText
    {
        public override string ToString() => $"&{Target}";
    }

    internal static bool Write(Type type, StringBuilder text)
    {
        if (MethodText.IsMadeAtRunTime(type.Module) || type.IsGenericParameter)
            return false;
        if (type.IsByRef)
            return Write(type.GetElementType()!, text.Append('&'));
        if (type.IsPointer)
            return Write(type.GetElementType()!, text.Append('*'));
        if (type.IsArray)
        {
            text.Append('[');
            if (!type.IsSZArray)
                text.Append(type.GetArrayRank()).Append(':');
            return Write(type.GetElementType()!, text) && text.Append(']') is not null;
        }
        if (type.IsFunctionPointer)
            return false;
        var definition = type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;
        text.Append(MethodText.Definition(definition.Module, definition.MetadataToken));
        if (!type.IsConstructedGenericType)
            return true;
        text.Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
            if (!Write(arguments[i], i == 0 ? text : text.Append(',')))
                return false;
        text.Append('>');
        return true;
    }

    /// <exception cref="FormatException">The text is no type.</exception>
    public static TypeText Parse(string text)
    {
        var at = 0;
        var type = Read(text, ref at);
        return at == text.Length ? type : throw new FormatException($"'{text}' has more than a type.");
    }

    private static TypeText Read(string text, ref int at)
    {
        if (at >= text.Length)
            throw new FormatException($"'{text}' ends before its type.");
        switch (text[at])
        {
            case '&':
                at++;
                return new Reference(Read(text, ref at));
            case '*':
                at++;
                return new Pointer(Read(text, ref at));
            case '[':
                at++;
                var rank = 0;
                if (char.IsAsciiDigit(text[at]) && text.IndexOf(':', at) is var colon and > 0)
                {
                    rank = int.Parse(text.AsSpan(at, colon - at), CultureInfo.InvariantCulture);
                    at = colon + 1;
                }
                var item = Read(text, ref at);
                Expect(text, ref at, ']');
                return new Array(item, rank);
        }
        var end = text.IndexOfAny(['<', '>', ',', ']'], at);
        end = end < 0 ? text.Length : end;
        var name = text[at..end].Split('!');
        if (name is not [{ Length: > 0 } assembly, var token])
            throw new FormatException($"'{text}' names no type at {at}.");
        at = end;
        Definition definition = new(assembly, int.Parse(token, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        if (at == text.Length || text[at] != '<')
            return definition;
        List<TypeText> arguments = [];
        do
        {
            at++;
            arguments.Add(Read(text, ref at));
        } while (at < text.Length && text[at] == ',');
        Expect(text, ref at, '>');
        return new Instance(definition, arguments);
    }

    private static void Expect(string text, ref int at, char mark)
    {
        if (at >= text.Length || text[at] != mark)
            throw new FormatException($"'{text}' wants '{mark}' at {at}.");
        at++;
    }
}
