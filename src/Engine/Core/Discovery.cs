using System.Reflection;

namespace Windage.Engine;

/// <summary>Lets a registry find its own members, always in the same order.</summary>
public static class Discovery
{
    /// <summary>The concrete types in the assemblies that are a <typeparamref name="T"/>, by full name.</summary>
    public static IEnumerable<Type> TypesOf<T>(params IEnumerable<Assembly> assemblies) =>
        Order(assemblies.SelectMany(assembly => assembly.GetTypes()).Where(IsConcrete<T>));

    public static List<T> CreateAll<T>(params IEnumerable<Assembly> assemblies) =>
        [.. TypesOf<T>(assemblies).Select(type => (T)Activator.CreateInstance(type)!)];

    /// <summary>Whether objects of the type can be made, and are a <typeparamref name="T"/>.</summary>
    public static bool IsConcrete<T>(Type type) =>
        !type.IsAbstract && !type.ContainsGenericParameters && type.IsAssignableTo(typeof(T));

    /// <summary>The types in the order in which registries take them: by full name.</summary>
    public static IEnumerable<Type> Order(IEnumerable<Type> types) =>
        types.OrderBy(type => type.FullName, StringComparer.Ordinal);
}
