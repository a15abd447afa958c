using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.Loader;

namespace Windage.Engine;

/// <summary>
/// The types of the engine and of every assembly of ours that builds on it. Registries find their
/// members here, so adding one never means editing a list.
/// </summary>
public static class TypeCatalog
{
    /// <summary>The catalogue as a start listed it, which ships beside the game.</summary>
    public const string FileName = "types.catalogue";

    private static readonly Assembly[] Assemblies = [.. FindAssemblies()];

    private static readonly ShippedCatalogue? Shipped = ShippedCatalogue.Read(
        Path.Combine(AppContext.BaseDirectory, FileName),
        Assemblies
    );

    // Every listed type, loaded only when a registry asks about a base that the shipped catalogue cannot answer for.
    private static readonly Lazy<Type[]> Types = new(() =>
        Shipped?.All() ?? [.. Discovery.Order(Assemblies.SelectMany(Candidates)).Where(IsListed)]
    );

    /// <summary>Whether the catalogue was taken from the one that ships, rather than listed from the assemblies.</summary>
    public static bool IsShipped => Shipped is not null;

    /// <summary>The concrete classes that are a <paramref name="baseType"/>, in order of name.</summary>
    public static IEnumerable<Type> Derived(Type baseType) =>
        Shipped?.Derived(baseType) ?? Types.Value.Where(baseType.IsAssignableFrom);

    /// <summary>Writes the catalogue where a later start may take it, as the build ships it beside the game.</summary>
    public static void Keep(string path) => ShippedCatalogue.Write(path, Assemblies, Types.Value);

    /// <summary>A new object of each concrete <typeparamref name="T"/> that can be made without arguments.</summary>
    public static List<T> Create<T>() =>
        [
            .. Derived(typeof(T))
                .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];

    /// <summary>What the catalogue lists of the types that an assembly defines.</summary>
    internal static bool IsListed(Type type) =>
        Discovery.IsConcrete<object>(type)
        && type is { IsClass: true, IsNestedPrivate: false }
        && !type.Name.StartsWith('<');

    /// <summary>
    /// The types of an assembly that may be listed. Its table of definitions is read first, so that only those are
    /// loaded: loading every type, the compiler's closures and state machines among them, took most of the start's
    /// wait for the catalogue.
    /// </summary>
    internal static unsafe IEnumerable<Type> Candidates(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return assembly.GetTypes();
        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        List<Type> candidates = [];
        foreach (var handle in reader.TypeDefinitions)
        {
            var definition = reader.GetTypeDefinition(handle);
            var attributes = definition.Attributes;
            if (
                (attributes & (TypeAttributes.Abstract | TypeAttributes.Interface)) != 0
                || (attributes & TypeAttributes.VisibilityMask) == TypeAttributes.NestedPrivate
                || definition.GetGenericParameters().Count > 0
                || reader.StringComparer.StartsWith(definition.Name, "<")
            )
                continue;
            candidates.Add(module.ResolveType(MetadataTokens.GetToken(handle)));
        }
        return candidates;
    }

    private static IEnumerable<Assembly> FindAssemblies()
    {
        var engine = typeof(TypeCatalog).Assembly;
        var context = AssemblyLoadContext.GetLoadContext(engine)!;
        return Directory
            .EnumerateFiles(AppContext.BaseDirectory, "Windage*.dll")
            // A build that brings its own runtime keeps the code compiled ahead in a file of that name, with no types.
            .Where(file => !file.EndsWith(".r2r.dll", StringComparison.Ordinal))
            .Select(file => context.LoadFromAssemblyName(new AssemblyName(Path.GetFileNameWithoutExtension(file))))
            .Where(assembly => AssemblyLoadContext.GetLoadContext(assembly) == context)
            .Where(assembly =>
                assembly == engine || assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name)
            );
    }
}
