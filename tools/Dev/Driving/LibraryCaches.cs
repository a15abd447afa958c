/*
 * Drops cached references to types through reflection, since a cache that still holds a type from
 * a collectible load context keeps that context from unloading. ForgetCollectibleTypes is the
 * entry point and works in two ways. Empty clears whole dictionaries found from the libraries'
 * static fields, while ForgetDescriptions removes only the collectible types from TypeDescriptor's
 * tables. Private members are found by name, so a library or runtime upgrade can affect this code.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;
using System.Runtime.Loader;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Windage.Dev;

/// <summary>
/// The JSON and assertion libraries remember every type they meet, which would keep each finished game in
/// memory. A private copy of them for each game would triple its cost, so their caches are emptied instead.
/// </summary>
internal static class LibraryCaches
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly Json = typeof(JsonConvert).Assembly;

    public static void ForgetCollectibleTypes()
    {
        var assertions = AssemblyLoadContext.Default.Assemblies.Where(assembly =>
            assembly.GetName().Name == "xunit.assert"
        );
        // Static fields of an open generic type cannot be read, so those types are skipped;
        // AttributeCaches supplies closed ones instead.
        foreach (
            var type in assertions.Append(Json).SelectMany(assembly => assembly.GetTypes()).Concat(AttributeCaches())
        )
            if (!type.ContainsGenericParameters && !type.IsEnum)
                foreach (var field in type.GetFields(AnyAccess | BindingFlags.Static))
                    Empty(field, owner: null);
        ForgetDescriptions(typeof(object));
        ForgetDescriptions(TypeDescriptor.InterfaceType);
    }

    // The JSON library asks the class library for each type's converter, which has a memory of its own.
    private static void ForgetDescriptions(Type family)
    {
        var node = TypeDescriptor.GetProvider(family);
        var provider = node.GetType().GetField("Provider", AnyAccess | BindingFlags.Instance)!.GetValue(node)!;
        // The query is lazy: the fields are read inside the lock below, when the loop runs.
        // GetValue ignores its target for static fields, so one call serves both kinds.
        var tables = typeof(TypeDescriptor)
            .GetFields(AnyAccess | BindingFlags.Static)
            .Concat(provider.GetType().GetFields(AnyAccess | BindingFlags.Static | BindingFlags.Instance))
            .Select(field => field.GetValue(provider))
            .OfType<IDictionary>()
            .Where(table => table.GetType() == typeof(Hashtable) || IsConcurrent(table.GetType()));

        // The keys are copied by ToList because removing from a Hashtable while enumerating it
        // throws.
        lock (typeof(TypeDescriptor).GetField("s_commonSyncObject", AnyAccess | BindingFlags.Static)!.GetValue(null)!)
            foreach (var table in tables)
            foreach (var type in table.Keys.OfType<Type>().Where(type => type.IsCollectible).ToList())
                table.Remove(type);
    }

    private static bool IsConcurrent(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConcurrentDictionary<,>);

    private static IEnumerable<Type> AttributeCaches()
    {
        // Each closed form of a generic type has its own statics, so the getter must be visited
        // once per attribute type.
        var cache = Json.GetType("Newtonsoft.Json.Serialization.CachedAttributeGetter`1", throwOnError: true)!;
        return Json.GetExportedTypes()
            .Where(type => type.IsSubclassOf(typeof(Attribute)))
            .Concat([typeof(DataContractAttribute), typeof(DataMemberAttribute), typeof(SerializableAttribute)])
            .Select(attribute => cache.MakeGenericType(attribute));
    }

    /// <summary>
    /// The owner is null for a static field. Stores and resolvers are searched through their own
    /// instance fields until a dictionary is reached.
    /// </summary>
    private static void Empty(FieldInfo field, object? owner)
    {
        var type = field.FieldType;
        if (IsConcurrent(type))
            (field.GetValue(owner) as IDictionary)?.Clear();
        else if (type.Name is "ThreadSafeStore`2" or "IContractResolver" && field.GetValue(owner) is { } holder)
            foreach (var inner in holder.GetType().GetFields(AnyAccess | BindingFlags.Instance))
                Empty(inner, holder);
    }
}
