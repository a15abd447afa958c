using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Windage.Engine.Content;

/// <summary>What reflection says about a type that YAML can describe, worked out once.</summary>
internal sealed class DataType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataType> Known = [];

    private readonly Type _type;
    private readonly Dictionary<string, DataMember> _byName = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<string, Type>? _subtypes;

    private DataType(Type type)
    {
        _type = type;
        var inherited =
            type.BaseType is { } parent && parent != typeof(object) && parent != typeof(Component)
                ? Of(parent).Members
                : [];
        var own = type.GetFields(Declared)
            .Where(IsData)
            .Concat<MemberInfo>(type.GetProperties(Declared).Where(IsData))
            .Select(member => new DataMember(member))
            .ToList();
        Members = [.. inherited.Where(member => !own.Exists(hiding => hiding.Name == member.Name)), .. own];
        Main = Array.FindLast(Members, member => member.Attribute<MainAttribute>() is not null);
        foreach (var member in Members)
            _byName[member.PlainName] = member;
        foreach (var member in Members)
            _byName[member.Name] = member;
    }

    /// <summary>The base class's members first; of each class, fields before properties.</summary>
    public DataMember[] Members { get; }

    public DataMember? Main { get; }

    /// <summary>The members that hold a node or component, or a list of them.</summary>
    public DataMember[] References =>
        field ??= Array.FindAll(Members, member => IsNodeReference(ItemTypeOf(member.Type) ?? member.Type));

    /// <summary>The members that may not be null, hold an asset, and get none from the constructor.</summary>
    public DataMember[] RequiredAssets =>
        field ??= Array.FindAll(
            Members,
            member =>
                AssetStore.IsAssetType(member.Type)
                && member.IsRequired
                && member.Get(Activator.CreateInstance(_type, nonPublic: true)!) is null
        );

    /// <summary>The concrete classes that may stand for this type, by the names that YAML may call them.</summary>
    public Dictionary<string, Type> Subtypes => _subtypes ??= FindSubtypes();

    public static DataType Of(Type type) => Known.GetOrAdd(type, static type => new DataType(type));

    public static bool IsNodeReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || type.IsAssignableTo(typeof(Component));

    /// <summary>The item type of an array, of a list or set, or of an interface that a list has.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item]
        && (
            type.GetGenericTypeDefinition() == typeof(HashSet<>)
            || type.IsAssignableFrom(typeof(List<>).MakeGenericType(item))
        )
            ? item
        : null;

    public DataMember? Find(string name)
    {
        // Asked for every field of every component that a template sets: a loop allocates nothing.
        foreach (var member in Members)
            if (member.Name == name)
                return member;
        return _byName.GetValueOrDefault(name);
    }

    public DataMember Require(YamlEntry entry) =>
        Find(entry.Key)
        ?? throw entry.Error(Spelling.Unknown($"{_type.Name} field", entry.Key, Members.Select(member => member.Name)));

    private static bool IsData(FieldInfo field) =>
        IsData(field, field.FieldType, field.IsPublic && (!field.IsInitOnly || IsRefillable(field.FieldType)));

    private static bool IsData(PropertyInfo property) =>
        property.GetMethod is { } getter
        && property.GetIndexParameters().Length == 0
        && IsData(
            property,
            property.PropertyType,
            property.SetMethod?.IsPublic
                ?? (
                    getter.IsPublic
                    && IsRefillable(property.PropertyType)
                    && getter.IsDefined(typeof(CompilerGeneratedAttribute))
                )
        );

    private static bool IsData(MemberInfo member, Type type, bool isOpen) =>
        (isOpen || member.IsDefined(typeof(BindAttribute)))
        && !member.IsDefined(typeof(RuntimeOnlyAttribute))
        && !type.IsAssignableTo(typeof(Delegate))
        && !type.IsByRefLike;

    private static bool IsRefillable(Type type) =>
        type.IsGenericType
        && type.GetGenericTypeDefinition() is var open
        && (open == typeof(List<>) || open == typeof(Dictionary<,>));

    private Dictionary<string, Type> FindSubtypes()
    {
        Dictionary<string, Type> subtypes = new(StringComparer.OrdinalIgnoreCase);
        var suffix = _type.IsInterface ? _type.Name[1..] : _type.Name;
        foreach (var type in TypeCatalog.Derived(_type))
        {
            subtypes.TryAdd(type.Name, type);
            if (type.Name.EndsWith(suffix, StringComparison.Ordinal) && type.Name != suffix)
                subtypes.TryAdd(type.Name[..^suffix.Length], type);
            foreach (var alias in type.GetCustomAttributes<ShortNameAttribute>())
                subtypes[alias.Name] = type;
        }
        return subtypes;
    }
}
