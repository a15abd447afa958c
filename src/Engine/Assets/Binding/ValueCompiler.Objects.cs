/*
 * Compiles a value that is built from named fields into a maker that constructs it and sets its
 * members. CompileObject settles the concrete type and its fields, lets the constructor's
 * parameters take theirs, and compiles the rest as member assignments. Unknown and missing names
 * are reported at that stage. The maker then passes its instance on to the makers of the arguments
 * and members.
 */
using System.Reflection;

namespace Windage.Engine.Content;

internal sealed partial class ValueCompiler
{
    /// <summary>The fields that a value sets, whether it is written as a map, as its main field or as a list.</summary>
    public static YamlMap FieldsOf(Type type, YamlValue yaml)
    {
        if (yaml is YamlMap || yaml.IsNull)
            return yaml.AsMap();

        var fields = new YamlMap(yaml.Where);
        var data = DataType.Of(type);
        // The main member takes the whole value, even a list, so a type that has one is not read
        // by position.
        if (data.Main is { } main)
            return fields.Set(main.Name, yaml);

        // A list is matched by position with the constructor's parameters, or else with the
        // members: for (a, b, c), a list of two sets a and b and leaves c out. More items than
        // names is an error.
        var names =
            ConstructorOf(type)?.GetParameters().Select(parameter => parameter.Name!).ToList()
            ?? [.. data.Members.Select(member => member.Name)];
        if (yaml is not YamlList list || list.Items.Count > names.Count || type.IsAssignableTo(typeof(Component)))
            throw yaml.Error($"expected the fields of {type.Name}, found {yaml}");
        foreach (var (name, item) in names.Zip(list.Items))
            fields.Set(name, item);
        return fields;
    }

    public ValueMaker CompileObject(Type declared, YamlValue yaml)
    {
        var (type, fields) = ChooseType(declared, yaml);
        var constructor = ConstructorOf(type);
        // Each call removes the field that its parameter took, so this must run before
        // CompileFields, which would otherwise set that field again or reject it as unknown.
        var arguments = Array.ConvertAll(
            constructor?.GetParameters() ?? [],
            parameter => CompileArgument(parameter, ref fields)
        );
        return Maker(type, constructor, arguments, CompileFields(DataType.Of(type), fields));
    }

    /// <summary>Each field's member and the maker of its value, in the order written.</summary>
    public (DataMember Member, ValueMaker Value)[] CompileFields(DataType data, YamlMap fields)
    {
        var entries = fields.Entries;
        var assignments = new (DataMember Member, ValueMaker Value)[entries.Count];
        for (var i = 0; i < assignments.Length; i++)
        {
            var member = data.Require(entries[i]);
            assignments[i] = (member, Compile(member, entries[i].Value));
        }
        return assignments;
    }

    // Apart from the compiling, so that what a plan keeps holds only the makers, not this compiler and the tree of
    // nodes that it resolves references in.
    private static ValueMaker Maker(
        Type type,
        ConstructorInfo? constructor,
        ValueMaker[] arguments,
        (DataMember Member, ValueMaker Value)[] assignments
    ) =>
        instance =>
        {
            var made =
                constructor?.Invoke([.. arguments.Select(argument => argument(instance))])
                ?? Activator.CreateInstance(type, nonPublic: true)!;
            // The value is held boxed, so setting the members of a struct changes this box and not
            // a copy of it.
            foreach (var (member, value) in assignments)
                member.Set(made, value(instance));
            // A null instance means that the value is read on its own and not for a template, so
            // it is left unmarked.
            if (instance is not null && !type.IsValueType)
                ObjectCopier.MarkAsTemplateData(made);
            return made;
        };

    /// <summary>The constructor whose arguments YAML supplies, as with a record; null if the type needs none.</summary>
    private static ConstructorInfo? ConstructorOf(Type type)
    {
        var constructors = type.GetConstructors();
        // A struct that can be changed and has no Deconstruct is made empty and then filled, as is
        // a type with a public parameterless constructor. A positional record struct has a
        // Deconstruct, so it goes through its longest constructor. A class without public
        // constructors gives null here, and Maker then looks for a parameterless one that is not
        // public.
        var isSettable =
            type.IsValueType
            && !type.IsDefined(typeof(System.Runtime.CompilerServices.IsReadOnlyAttribute))
            && type.GetMethod("Deconstruct") is null;
        return isSettable || Array.Exists(constructors, constructor => constructor.GetParameters().Length == 0)
            ? null
            : constructors.MaxBy(constructor => constructor.GetParameters().Length);
    }

    private ValueMaker CompileArgument(ParameterInfo parameter, ref YamlMap fields)
    {
        foreach (var (key, value) in fields.Entries)
        {
            if (!key.Equals(parameter.Name, StringComparison.OrdinalIgnoreCase))
                continue;
            fields = fields.Without(key);
            return Compile(parameter.ParameterType, value);
        }
        // For a struct, a missing argument may be null even where the parameter is a value type:
        // Invoke turns that null into the type's default, such as 0.
        return parameter.HasDefaultValue ? Constant(parameter.DefaultValue)
            : parameter.Member.DeclaringType!.IsValueType ? Constant(null)
            : throw fields.Error($"'{parameter.Name}' is missing");
    }

    private static (Type Type, YamlMap Fields) ChooseType(Type declared, YamlValue yaml)
    {
        if (!declared.IsAbstract)
            return (declared, FieldsOf(declared, yaml));

        var subtypes = DataType.Of(declared).Subtypes;
        // A bare name is treated as a map with that one key and a null value, so "Circle" alone
        // picks the subtype Circle with no fields set.
        var map = yaml as YamlMap ?? new YamlMap(yaml.Where).Set(yaml.AsText(), yaml.Scalar(null));
        if (map["type"] is YamlScalar { Text: { } name } && subtypes.TryGetValue(name, out var named))
            return (named, map.Without("type"));

        // The first key that names a subtype chooses it, and the keys beside it join its fields:
        // "circle: {radius: 2}" next to "width: 1" sets both radius and width. Without() comes
        // before the adding because FieldsOf may return the map that was read.
        foreach (var (key, value) in map.Entries)
        {
            if (!subtypes.TryGetValue(key, out var type))
                continue;
            var fields = FieldsOf(type, value).Without();
            foreach (var entry in map.Without(key).Entries)
                fields.Set(entry);
            return (type, fields);
        }
        var given = map["type"]?.AsText() ?? (map.Entries is [var first, ..] ? first.Key : "");
        throw yaml.Error(Spelling.Unknown(declared.Name, given, subtypes.Keys));
    }
}
