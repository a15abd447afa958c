/*
 * Turns a type and a YAML value into a maker, with checks and lookups done once so that the maker
 * can run for each instance. Compile tries its cases in a fixed order, from ready values and
 * converters through simple values, node references and assets to collections, and leaves the rest
 * to CompileObject. Lists, dictionaries and objects come back to Compile for their parts. A value
 * that can be shared is wrapped by Constant, and the others are made anew at each call.
 */
using System.Collections;
using System.Collections.Frozen;
using System.Globalization;

namespace Windage.Engine.Content;

/// <summary>Makes a value afresh. A template passes the objects of the instance that it is building.</summary>
internal delegate object? ValueMaker(object[]? instance);

/// <summary>Checks YAML against a type once, and gives back a quick way to make the value any number of times.</summary>
/// <param name="nodes">Resolves references to nodes, which only templates have.</param>
internal sealed partial class ValueCompiler(NodeReferences? nodes = null)
{
    // The vectors' readers are one generic reader, made here rather than found by the catalogue, so that its code for
    // each of them is compiled ahead with the game rather than at its first read.
    private static readonly FrozenDictionary<Type, ValueConverter> Converters = TypeCatalog
        .Create<ValueConverter>()
        .Concat([
            new FloatsConverter<Vector2>(2, numbers => new(numbers)),
            new FloatsConverter<Vector3>(3, numbers => new(numbers)),
            new FloatsConverter<Vector4>(4, numbers => new(numbers)),
        ])
        .ToFrozenDictionary(converter => converter.ValueType);

    /// <summary>Gathers the templates that the values name, when given.</summary>
    public HashSet<Template>? Templates { get; init; }

    /// <summary>The same value for every instance, which <see cref="IsConstant"/> can read back without calling.</summary>
    public static ValueMaker Constant(object? value) => new Fixed(value).Make;

    /// <summary>Whether the maker gives one value to every instance: a plan keeps the value in its place.</summary>
    public static bool IsConstant(ValueMaker maker, out object? value)
    {
        // The value is null both for a constant null and for a maker that is no constant, so
        // callers must go by the result.
        value = (maker.Target as Fixed)?.Value;
        return maker.Target is Fixed;
    }

    /// <summary>
    /// Being the target of its own Make delegate is what lets IsConstant tell a fixed value from a
    /// lambda.
    /// </summary>
    private sealed class Fixed(object? value)
    {
        public object? Value => value;

        public object? Make(object[]? instance) => value;
    }

    /// <summary>
    /// A shared member is read here and now by a new compiler without nodes, so each instance gets
    /// the same object and a node reference inside it is an error.
    /// </summary>
    public ValueMaker Compile(DataMember member, YamlValue yaml)
    {
        NoteMentions(member, yaml);
        return member.IsShared ? Constant(YamlBinder.Read(member.Type, yaml)) : Compile(member.Type, yaml);
    }

    public ValueMaker Compile(Type type, YamlValue yaml)
    {
        // The value is already made, so it is passed on without being held against the type.
        if (yaml is YamlConstant constant)
            return Constant(constant.Value);
        if (type.IsAssignableTo(typeof(YamlValue)))
            return Constant(
                type == typeof(YamlMap) ? yaml.AsMap()
                : type == typeof(YamlList) ? new YamlList(yaml.AsList(), yaml.Where)
                : yaml
            );
        // Null ends here for classes and nullable types, before a converter could see it. Other
        // value types go on, and their own reader decides: null for an int? is null, but for an
        // int it reaches ReadNumber.
        if (yaml.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return Constant(null);

        // A boxed int? is simply a boxed int, so the underlying type is enough from here on.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Converters.TryGetValue(type, out var converter))
        {
            // Read once even if the value cannot be shared, so that YAML that does not fit fails
            // while compiling and not when an instance is built. That first result is then
            // dropped.
            var value = converter.ReadObject(yaml);
            return converter.IsShared ? Constant(value) : _ => converter.ReadObject(yaml);
        }
        // A member declared as object gets the text: 12 arrives as the string "12".
        if (type == typeof(string) || type == typeof(object))
            return Constant(ReadText(yaml));
        // Must come before the test for primitives, since bool is one and would go to ReadNumber.
        if (type == typeof(bool))
            return Constant(yaml.AsBool());
        if (type.IsEnum)
            return Constant(ReadEnum(type, yaml));
        if (type.IsPrimitive || type == typeof(decimal))
            return Constant(ReadNumber(type, yaml));
        if (DataType.IsNodeReference(type))
            return Nodes(yaml).One(type, yaml);
        // Only a scalar names an asset. A map or list given for an asset type falls through and is
        // built in place.
        if (AssetStore.IsAssetType(type) && yaml is YamlScalar)
            return Constant(ReadAsset(type, yaml));
        if (DataType.ItemTypeOf(type) is { } item)
            return CompileList(type, item, yaml);
        // Asks whether the type can hold a Dictionary of its two arguments, so that interfaces
        // such as IReadOnlyDictionary are served as well.
        if (
            type.GenericTypeArguments is [_, _]
            && typeof(Dictionary<,>).MakeGenericType(type.GenericTypeArguments) is var table
            && type.IsAssignableFrom(table)
        )
            return CompileDictionary(table, yaml.AsMap());

        // Built at once and only once. It belongs to no single instance, so it is compiled without
        // nodes and made with a null instance, which also keeps it from being marked as template
        // data.
        if (type.IsDefined(typeof(SharedAttribute), inherit: true))
            return Constant(new ValueCompiler().CompileObject(type, yaml)(null));
        return CompileObject(type, yaml);
    }

    public static ValueMaker ListOf(Type type, Type itemType, IReadOnlyList<ValueMaker> items)
    {
        // An interface cannot be created, so a List stands in for it; a List or HashSet keeps its
        // own type.
        var concrete = type.IsInterface ? typeof(List<>).MakeGenericType(itemType) : type;
        return instance =>
        {
            var array = Array.CreateInstance(itemType, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i](instance), i);
            // The brackets pass the array as the single argument. Passed bare, an array of a
            // reference type would be spread out as the constructor's arguments.
            return type.IsArray ? array : Activator.CreateInstance(concrete, [array]);
        };
    }

    private NodeReferences Nodes(YamlValue yaml) => nodes ?? throw yaml.Error("a node cannot be referred to from here");

    /// <summary>
    /// One reference may stand for several nodes, hence SelectMany. Nodes is asked for per item, so
    /// an empty list is accepted even where nodes cannot be referred to.
    /// </summary>
    private ValueMaker CompileList(Type type, Type item, YamlValue yaml) =>
        ListOf(
            type,
            item,
            DataType.IsNodeReference(item)
                ? [.. yaml.AsList().SelectMany(reference => Nodes(yaml).Many(item, reference))]
                : [.. yaml.AsList().Select(value => Compile(item, value))]
        );

    private ValueMaker CompileDictionary(Type type, YamlMap map)
    {
        var entries = new (ValueMaker Key, ValueMaker Value)[map.Entries.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = map.Entries[i];
            // The key is wrapped as a scalar with its own line, so that enum or number keys are
            // checked like values and their errors point to the entry.
            entries[i] = (
                Compile(type.GenericTypeArguments[0], new YamlScalar(entry.Key, entry.Where)),
                Compile(type.GenericTypeArguments[1], entry.Value)
            );
        }
        return DictionaryOf(type, entries);
    }

    // Apart from the compiling, so that what a plan keeps holds only the entries' makers, not this compiler and the
    // tree of nodes that it resolves references in.
    private static ValueMaker DictionaryOf(Type type, (ValueMaker Key, ValueMaker Value)[] entries) =>
        instance =>
        {
            var table = (IDictionary)Activator.CreateInstance(type)!;
            // Set through the indexer, so keys that become equal only once converted do not throw:
            // of "1" and "01" as int keys, the later one stays.
            foreach (var (key, value) in entries)
                table[key(instance)!] = value(instance);
            return table;
        };

    private static string ReadText(YamlValue yaml)
    {
        var text = yaml.AsText();
        if (text is ['@', not '@', ..])
            Runtime.Get<TextMentions>().Add(text[1..], yaml.Where);
        return text;
    }

    private static object ReadNumber(Type type, YamlValue yaml)
    {
        try
        {
            // The invariant culture keeps "." as the decimal point on every machine. "1.5" for an
            // int is a format error and 300 for a byte an overflow; both are reported at their
            // place in the YAML.
            return Convert.ChangeType(yaml.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw yaml.Error(
                $"expected a {(type == typeof(float) || type == typeof(double) ? "" : "whole ")}number, found {yaml}"
            );
        }
    }

    private static object ReadEnum(Type type, YamlValue yaml)
    {
        var isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        long bits = 0;
        foreach (var name in isFlags ? yaml.AsList() : [yaml])
        {
            // TryParse also accepts digits, so a plain enum must be checked for a defined value.
            // Flags skip that check, since a combination such as 1 | 4 = 5 need not have a name.
            if (
                !Enum.TryParse(type, name.AsText(), ignoreCase: true, out var value)
                || !(isFlags || Enum.IsDefined(type, value))
            )
                throw name.Error(Spelling.Unknown(type.Name, name.AsText(), Enum.GetNames(type)));
            bits |= Convert.ToInt64(value, CultureInfo.InvariantCulture);
        }
        return Enum.ToObject(type, bits);
    }

    private object ReadAsset(Type type, YamlValue yaml)
    {
        // A template that the nodes know by this name is preferred to one in the store.
        var asset =
            (type == typeof(Template) ? nodes?.FindDefined(yaml.AsText()) : null)
            ?? Runtime.Get<AssetStore>().Find(type, yaml.AsText())
            ?? throw yaml.Error($"there is no {type.Name} {yaml}");
        if (asset is Template template)
            Templates?.Add(template);
        return asset;
    }

    private static void NoteMentions(DataMember member, YamlValue yaml)
    {
        // Unless mentions are being recorded, this stops before any attribute is looked up, so the
        // asset paths of such members are not checked here either.
        var mentions = Runtime.Get<TextMentions>();
        if (!mentions.IsRecording)
            return;
        foreach (var value in yaml.AsList())
        {
            if (value is not YamlScalar { Text: { Length: > 0 } text })
                continue;
            // The key may be written with or without "@" here, as the attribute already says that
            // the text is a key.
            if (member.Attribute<TextKeyAttribute>() is not null)
                mentions.Add(text.TrimStart('@'), value.Where);
            if (
                member.Attribute<AssetPathAttribute>() is { } asset
                && !Runtime.Get<AssetStore>().Exists(asset.AssetType, asset.Folder + text)
            )
                throw value.Error($"there is no {asset.AssetType.Name} '{asset.Folder}{text}'");
        }
    }
}
