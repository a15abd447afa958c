using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Windage.Engine;

/// <summary>
/// Compiles ahead, on the calling thread, the library generics that the game closes over its own value types.
/// The shipped ahead-of-time code cannot hold those, so each would otherwise be compiled at its first call, in the
/// frame that makes it, a tenth of a millisecond or more apiece. Preparing a type compiles the methods that it calls
/// on itself; only a call compiles those that the game calls, so the <c>Use</c> methods make the usual ones. They
/// are compiled unoptimised, so that each call stays a call: the optimiser would fold a small method into the caller
/// and leave nothing that the game's own calls could find.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>
    /// Compiles every method of each closed type and of the generic types nested in it. A dictionary whose values are
    /// references shares its code with every other of its key, and that code is compiled only by a call: use
    /// <see cref="UseDictionary"/> for it.
    /// </summary>
    /// <returns>How many methods were compiled.</returns>
    public static int Prepare(IEnumerable<Type> types)
    {
        var count = 0;
        foreach (var type in types)
            count += Prepare(type);
        return count;
    }

    /// <summary>Compiles the closed generic methods, as a delegate to each names them.</summary>
    /// <returns>How many methods were compiled.</returns>
    public static int Prepare(IEnumerable<Delegate> methods)
    {
        var count = 0;
        foreach (var method in methods)
            count += TryPrepare(method.Method) ? 1 : 0;
        return count;
    }

    /// <summary>Fills, reads, walks and empties a list of such items.</summary>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static void UseList<T>(T item)
    {
        Prepare(typeof(List<T>));
        List<T> list = new(1) { item };
        list.Add(item);
        list.Insert(0, item);
        list[0] = list[1];
        foreach (var each in list)
            _ = list.IndexOf(each) + list.Count;
        _ = list.Exists(static each => each is null);
        list.AddRange(list.ToArray());
        list.RemoveAt(0);
        _ = list.Remove(item);
        list.Clear();
    }

    /// <summary>
    /// Fills, looks up, walks and empties a dictionary of such keys and values, also as the content's reader and the
    /// copier of live objects do, through <see cref="IDictionary"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static void UseDictionary<TKey, TValue>(TKey key, TValue value)
        where TKey : notnull
    {
        Prepare(typeof(Dictionary<TKey, TValue>));
        Dictionary<TKey, TValue> dictionary = new() { [key] = value };
        _ = dictionary.TryAdd(key, value);
        _ = dictionary.TryGetValue(key, out _);
        _ = dictionary.ContainsKey(key);
        _ = dictionary.GetValueOrDefault(key);
        foreach (var (each, _) in dictionary)
            _ = dictionary[each];
        foreach (var each in dictionary.Values)
            _ = dictionary.Count + (each is null ? 0 : 1);
        foreach (var each in (IEnumerable<TValue>)dictionary.Values)
            _ = dictionary.Values.Count + (each is null ? 0 : 1);
        IDictionary untyped = dictionary;
        untyped[key] = value;
        foreach (DictionaryEntry entry in untyped)
            _ = untyped.Count + (entry.Value is null ? 0 : 1);
        _ = dictionary.Remove(key, out _);
        dictionary.Add(key, value);
        dictionary.Clear();
    }

    /// <summary>Fills, looks up, walks and empties a set of such items.</summary>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public static void UseSet<T>(T item)
    {
        Prepare(typeof(HashSet<T>));
        HashSet<T> set = [item];
        _ = set.Add(item);
        _ = set.Contains(item);
        foreach (var each in set)
            _ = set.Count + (each is null ? 0 : 1);
        _ = set.Remove(item);
        set.Clear();
    }

    /// <inheritdoc cref="Prepare(IEnumerable{Type})"/>
    public static int Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
            throw new ArgumentException($"{type} is open: name the arguments that the game uses.", nameof(type));
        var count = 0;
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsGenericMethodDefinition)
                count += TryPrepare(method) ? 1 : 0;
        foreach (var constructor in type.GetConstructors(Declared))
            count += TryPrepare(constructor) ? 1 : 0;
        foreach (var nested in Nested(type))
            count += Prepare(nested);
        return count;
    }

    // An enumerator or a key collection takes its outer type's arguments.
    private static IEnumerable<Type> Nested(Type type)
    {
        if (!type.IsGenericType)
            yield break;
        var arguments = type.GetGenericArguments();
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(Declared))
            if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length)
                yield return nested.MakeGenericType(arguments);
    }

    private static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
            return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, Instantiation(method));
            return true;
        }
        catch (ArgumentException)
        {
            // A method that the runtime makes itself, such as an array's, has nothing to compile.
            return false;
        }
    }

    // Shared code needs to be told its arguments: the type's first, then the method's.
    private static RuntimeTypeHandle[]? Instantiation(MethodBase method)
    {
        Type[] arguments =
        [
            .. method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        ];
        return arguments.Length == 0 ? null : Array.ConvertAll(arguments, argument => argument.TypeHandle);
    }
}
