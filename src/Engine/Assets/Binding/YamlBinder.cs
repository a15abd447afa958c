namespace Windage.Engine.Content;

/// <summary>Turns YAML into objects. A value that does not fit throws a <see cref="ContentException"/>.</summary>
public static class YamlBinder
{
    public static T Read<T>(YamlValue yaml) => (T)Read(typeof(T), yaml)!;

    public static object? Read(Type type, YamlValue yaml) => new ValueCompiler().Compile(type, yaml)(null);

    /// <summary>Binds field by field even if the type has a converter or a loader; for their own use.</summary>
    public static T ReadObject<T>(YamlValue yaml) => (T)new ValueCompiler().CompileObject(typeof(T), yaml)(null)!;

    /// <summary>Sets the members of an existing object.</summary>
    public static void Populate(object target, YamlValue yaml)
    {
        var compiler = new ValueCompiler();
        var type = DataType.Of(target.GetType());
        foreach (var entry in ValueCompiler.FieldsOf(target.GetType(), yaml).Entries)
        {
            var member = type.Require(entry);
            member.Set(target, compiler.Compile(member, entry.Value)(null));
        }
    }
}
