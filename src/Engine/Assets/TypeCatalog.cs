using System.Reflection;
using System.Runtime.Loader;

namespace Windage.Engine;

/// <summary>
/// The types of the engine and of every assembly of ours that builds on it. Registries find their
/// members here, so adding one never means editing a list.
/// </summary>
public static class TypeCatalog
{
    private static readonly Type[] Types =
    [
        .. Discovery
            .TypesOf<object>(FindAssemblies())
            .Where(type => type is { IsClass: true, IsNestedPrivate: false } && !type.Name.StartsWith('<')),
    ];

    /// <summary>The concrete classes that are a <paramref name="baseType"/>, in order of name.</summary>
    public static IEnumerable<Type> Derived(Type baseType) => Types.Where(baseType.IsAssignableFrom);

    /// <summary>A new object of each concrete <typeparamref name="T"/> that can be made without arguments.</summary>
    public static List<T> Create<T>() =>
        [
            .. Derived(typeof(T))
                .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];

    private static IEnumerable<Assembly> FindAssemblies()
    {
        var engine = typeof(TypeCatalog).Assembly;
        var context = AssemblyLoadContext.GetLoadContext(engine)!;
        return Directory
            .EnumerateFiles(AppContext.BaseDirectory, "Windage*.dll")
            .Select(file => context.LoadFromAssemblyName(new AssemblyName(Path.GetFileNameWithoutExtension(file))))
            .Where(assembly => AssemblyLoadContext.GetLoadContext(assembly) == context)
            .Where(assembly =>
                assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name)
            );
    }
}
