using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Windage.Engine;

/// <summary>
/// The type catalogue as a start listed it, with each type's own classes and interfaces among ours, shipped beside the
/// game: a start that finds it loads only the types that a registry asks for, where listing the catalogue loaded all
/// of its three thousand classes, two thirds of which nothing asks for before the lobby (some 35 processor
/// milliseconds of the start, in the stretch where every core is wanted). It is taken only where it names every
/// assembly of ours by its build, as the start finds them; otherwise the catalogue is listed as before.
/// </summary>
internal sealed class ShippedCatalogue
{
    // The file's kind and the version of its layout.
    private static ReadOnlySpan<byte> Kind => "WTYPES01"u8;

    private readonly Module[] _modules;
    private readonly (int Module, int Token)[] _types;
    private readonly Type?[] _resolved;
    private readonly Dictionary<long, int[]> _derived;
    private readonly ConcurrentDictionary<Type, Type[]> _asked = new();

    private ShippedCatalogue(Module[] modules, (int, int)[] types, Dictionary<long, int[]> derived)
    {
        (_modules, _types, _derived) = (modules, types, derived);
        _resolved = new Type?[types.Length];
    }

    /// <summary>Every type listed, in the catalogue's order.</summary>
    public Type[] All()
    {
        var all = new Type[_types.Length];
        for (var i = 0; i < all.Length; i++)
            all[i] = Resolve(i);
        return all;
    }

    /// <summary>
    /// The listed types that are a <paramref name="baseType"/>, in the catalogue's order; null for a base that the file
    /// cannot answer for (one of another assembly's, or a generic one), which the whole catalogue is asked about.
    /// </summary>
    public Type[]? Derived(Type baseType)
    {
        if (_asked.TryGetValue(baseType, out var known))
            return known;
        if (baseType.IsGenericType || Array.IndexOf(_modules, baseType.Module) is not (>= 0 and var module))
            return null;
        var found = _derived.GetValueOrDefault(Key(module, baseType.MetadataToken)) ?? [];
        var derived = new Type[found.Length];
        for (var i = 0; i < found.Length; i++)
            derived[i] = Resolve(found[i]);
        return _asked.GetOrAdd(baseType, derived);
    }

    /// <summary>The catalogue in the file, if it names exactly these assemblies; null otherwise.</summary>
    public static ShippedCatalogue? Read(string path, IReadOnlyList<Assembly> assemblies)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (!reader.ReadBytes(Kind.Length).AsSpan().SequenceEqual(Kind))
                return null;
            var modules = assemblies.Select(assembly => assembly.ManifestModule).ToArray();
            if (reader.ReadInt32() != modules.Length)
                return null;
            foreach (var module in modules)
                if (
                    reader.ReadString() != module.Assembly.GetName().Name
                    || new Guid(reader.ReadBytes(16)) != module.ModuleVersionId
                )
                    return null;
            var types = new (int Module, int Token)[reader.ReadInt32()];
            Dictionary<long, List<int>> derived = [];
            for (var i = 0; i < types.Length; i++)
            {
                types[i] = (Module(reader, modules), reader.ReadInt32());
                for (var bases = reader.ReadInt32(); bases > 0; bases--)
                {
                    var key = Key(Module(reader, modules), reader.ReadInt32());
                    if (!derived.TryGetValue(key, out var list))
                        derived[key] = list = [];
                    list.Add(i);
                }
            }
            if (reader.BaseStream.Position != reader.BaseStream.Length)
                return null;
            Dictionary<long, int[]> lists = new(derived.Count);
            foreach (var (key, list) in derived)
                lists[key] = [.. list];
            return new(modules, types, lists);
        }
        // Cut short, the file ends inside a build's bytes or a name, or its counts run past its end.
        catch (Exception unreadable)
            when (unreadable
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
                        or ArgumentException
                        or FormatException
            )
        {
            // Listed from the assemblies as before.
            return null;
        }
    }

    /// <summary>Writes the catalogue of these assemblies' types, for a later start to take.</summary>
    public static void Write(string path, IReadOnlyList<Assembly> assemblies, IReadOnlyList<Type> types)
    {
        var modules = assemblies.Select(assembly => assembly.ManifestModule).ToArray();
        var making = path + ".new";
        using (var writer = new BinaryWriter(File.Create(making), Encoding.UTF8))
        {
            writer.Write(Kind);
            writer.Write(modules.Length);
            foreach (var module in modules)
            {
                writer.Write(module.Assembly.GetName().Name!);
                writer.Write(module.ModuleVersionId.ToByteArray());
            }
            writer.Write(types.Count);
            foreach (var type in types)
            {
                writer.Write(Array.IndexOf(modules, type.Module));
                writer.Write(type.MetadataToken);
                // What the type is a case of among ours: itself, the classes above it and its interfaces.
                List<Type> bases = [];
                for (var above = type; above is not null; above = above.BaseType)
                    bases.Add(above);
                bases.AddRange(type.GetInterfaces());
                var ours = bases
                    .Where(each => !each.IsGenericType && Array.IndexOf(modules, each.Module) >= 0)
                    .ToList();
                writer.Write(ours.Count);
                foreach (var each in ours)
                {
                    writer.Write(Array.IndexOf(modules, each.Module));
                    writer.Write(each.MetadataToken);
                }
            }
        }
        File.Move(making, path, overwrite: true);
    }

    // A base by its assembly's place in the list and its token there.
    private static long Key(int module, int token) => (long)module << 32 | (uint)token;

    private static int Module(BinaryReader reader, Module[] modules) =>
        reader.ReadInt32() is >= 0 and var index && index < modules.Length
            ? index
            : throw new InvalidDataException("a type names no assembly of the catalogue");

    // Loaded when first asked for; two threads may both resolve one, to the same type.
    private Type Resolve(int index)
    {
        if (Volatile.Read(ref _resolved[index]) is { } type)
            return type;
        var (module, token) = _types[index];
        type = _modules[module].ResolveType(token);
        Volatile.Write(ref _resolved[index], type);
        return type;
    }
}
