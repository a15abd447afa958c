namespace Windage.Analyzers;

/// <summary>
/// Decides whether a value of a type can change once made. Our own types are judged by their fields; a type of a
/// library, whose private fields the compiler does not show, only by the list below.
/// </summary>
internal sealed class Mutability
{
    // Library types that hold nothing that changes, or whose every instance that a static may hold is frozen.
    private static readonly HashSet<string> ImmutableTypes =
    [
        "object", // a lock
        "System.Threading.Lock",
        "System.Type",
        "System.Uri",
        "System.Version",
        "System.StringComparer",
        "System.Text.Encoding",
        "System.Text.CompositeFormat",
        "System.Text.RegularExpressions.Regex",
        "System.Globalization.CultureInfo", // the ones that statics hold are read-only
        "System.Globalization.NumberFormatInfo",
        "System.Buffers.SearchValues<T>",
        "System.Numerics.BigInteger",
    ];

    // Whole namespaces of library types that cannot change.
    private static readonly string[] ImmutableNamespaces =
    [
        "System.Collections.Immutable",
        "System.Collections.Frozen",
        "System.Reflection", // the metadata of our own code
    ];

    // Library structs that give write access to what they wrap.
    private static readonly HashSet<string> MutableStructs = ["System.Memory<T>", "System.ArraySegment<T>"];

    // Read-only views of a collection, taken at their word: only their items are judged.
    private static readonly HashSet<string> ReadOnlyViews =
    [
        "System.Collections.Generic.IEnumerable<T>",
        "System.Collections.Generic.IReadOnlyCollection<T>",
        "System.Collections.Generic.IReadOnlyList<T>",
        "System.Collections.Generic.IReadOnlySet<T>",
        "System.Collections.Generic.IReadOnlyDictionary<TKey, TValue>",
        "System.ReadOnlyMemory<T>",
        "System.Lazy<T>",
    ];

    private readonly Dictionary<ITypeSymbol, bool> _known = new(SymbolEqualityComparer.Default);

    /// <summary>Whether a value of this type, made as <paramref name="made"/> if that is known, can change.</summary>
    public bool CanChange(ITypeSymbol type, ITypeSymbol? made = null) =>
        made is not null && !SymbolEqualityComparer.Default.Equals(made, type) && IsOpen(type)
            ? CanChange(made)
            : CanChange(type);

    // An interface or abstract class says little, so what was made says more; but a read-only view is its promise.
    private static bool IsOpen(ITypeSymbol type) =>
        (type.TypeKind == TypeKind.Interface || type.IsAbstract)
        && !ReadOnlyViews.Contains(type.OriginalDefinition.ToDisplayString());

    private bool CanChange(ITypeSymbol type)
    {
        if (_known.TryGetValue(type, out var known))
            return known;
        // A type in the middle of being judged counts as fixed, so that a tree of nodes is judged by its fields.
        _known[type] = false;
        return _known[type] = Judge(type);
    }

    private bool Judge(ITypeSymbol type)
    {
        if (type.SpecialType != SpecialType.None && type.SpecialType != SpecialType.System_Array)
            return false;
        switch (type)
        {
            case ITypeParameterSymbol:
            case { TypeKind: TypeKind.Enum or TypeKind.Delegate or TypeKind.Pointer or TypeKind.FunctionPointer }:
                return false;
            case IArrayTypeSymbol array:
                // Whether its elements are written is decided by looking at the code that uses it.
                return CanChange(array.ElementType);
            case INamedTypeSymbol named:
                return Judge(named);
            default:
                return true;
        }
    }

    private bool Judge(INamedTypeSymbol type)
    {
        var name = type.OriginalDefinition.ToDisplayString();
        if (ImmutableTypes.Contains(name))
            return false;
        // A frozen collection of lists is still state.
        if (ImmutableNamespaces.Any(space => IsIn(type, space)))
            return type.TypeArguments.Any(CanChange);
        if (
            ReadOnlyViews.Contains(name)
            || type.IsTupleType
            || type.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T
        )
            return type.TypeArguments.Any(CanChange);
        if (MutableStructs.Contains(name))
            return true;
        if (type.TypeKind == TypeKind.Interface)
            return false; // a comparer or a strategy; what was made is judged where it is known
        if (type.Locations.Any(location => location.IsInSource))
            return HasChangingFields(type);
        // Library structs are made of values; library classes are trusted only when listed above.
        return type.TypeKind != TypeKind.Struct || type.TypeArguments.Any(CanChange);
    }

    private static bool IsIn(INamedTypeSymbol type, string space)
    {
        var full = type.ContainingNamespace?.ToDisplayString() ?? "";
        return full == space || full.StartsWith(space + ".", StringComparison.Ordinal);
    }

    // A struct in a read-only static is copied before any change, so only what its fields point to matters.
    private bool HasChangingFields(INamedTypeSymbol type)
    {
        for (INamedTypeSymbol? level = type; level is not null; level = level.BaseType)
        {
            if (level.SpecialType is SpecialType.System_Object or SpecialType.System_ValueType)
                break;
            if (!level.Locations.Any(location => location.IsInSource))
                return Judge(level);
            foreach (var field in level.GetMembers().OfType<IFieldSymbol>())
                if (!field.IsStatic && !field.IsConst)
                    if (!field.IsReadOnly && type.TypeKind != TypeKind.Struct || CanChange(field.Type))
                        return true;
        }
        return false;
    }
}
