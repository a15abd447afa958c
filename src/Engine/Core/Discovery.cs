using System.Reflection;

namespace Windage.Engine;

/// <summary>Lets a registry find its own members, always in the same order.</summary>
public static class Discovery
{
    /// <summary>The concrete types in the assemblies that are a <typeparamref name="T"/>, by full name.</summary>
    public static IEnumerable<Type> TypesOf<T>(params IEnumerable<Assembly> assemblies) =>
        assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && !type.ContainsGenericParameters && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal);

    public static List<T> CreateAll<T>(params IEnumerable<Assembly> assemblies) =>
        [.. TypesOf<T>(assemblies).Select(type => (T)Activator.CreateInstance(type)!)];
}
