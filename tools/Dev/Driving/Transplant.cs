/*
 * Rebuilds delegates and the objects they reach from the types that the destination context loads.
 * Copy picks a treatment for each value and recurses through delegate targets, array elements and
 * fields, while Map finds each type's counterpart. _copies keeps one copy per object or array, and
 * CopyVariablesBack reads it, so both steps need the same instance.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Windage.Dev;

/// <summary>Copies delegates and plain data into another load context, where our types are other types.</summary>
internal sealed class Transplant(AssemblyLoadContext destination)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Arm order matters: object[] precedes the test for unchanged types, because it maps to itself
    /// yet may hold objects that need copying. A List&lt;int&gt; passes that test and is shared.
    /// </summary>
    public object? Copy(object? value) =>
        value switch
        {
            // What belongs to a running game ends with it.
            null or GameDriver or Runtime or SceneObject or Transform or Component => null,
            _ when _copies.TryGetValue(value, out var known) => known,
            Type type => Map(type),
            Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(CopyDelegate)]),
            object[] items => CopyArray(items),
            _ when Map(value.GetType()) == value.GetType() => value,
            Array items => CopyArray(items),
            _ => CopyFields(value),
        };

    /// <summary>Brings back the captured variables whose types both contexts share.</summary>
    public void CopyVariablesBack()
    {
        // Closure classes hold captured variables as fields. A captured int comes back; a field
        // declared as one of our types differs between contexts and is skipped.
        foreach (
            var (original, copy) in _copies.Where(pair =>
                pair.Key.GetType().IsDefined(typeof(CompilerGeneratedAttribute))
            )
        )
        foreach (var (here, there) in FieldsOf(original.GetType()).Zip(FieldsOf(copy.GetType())))
            if (here.FieldType == there.FieldType && there.GetValue(copy) is not Delegate)
                here.SetValue(original, there.GetValue(copy));
    }

    /// <summary>
    /// Walking up BaseType reaches private base fields too, and token order lets Zip pair the same
    /// field on both sides.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null
            ? []
            : type.GetFields(Declared).OrderBy(field => field.MetadataToken).Concat(FieldsOf(type.BaseType));

    private Type Map(Type type) =>
        type.IsSZArray ? Map(type.GetElementType()!).MakeArrayType()
        : type.IsConstructedGenericType
            ? Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)])
        : FreshContext.IsOurs(type.Assembly.GetName())
            ? destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
        : type;

    private Delegate CopyDelegate(Delegate callback)
    {
        // Tokens tell overloads and lambdas apart, but match only between loads of the same build.
        var method = Map(callback.Method.DeclaringType!)
            .GetMethods(Declared | BindingFlags.Static)
            .First(candidate => candidate.MetadataToken == callback.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod([.. callback.Method.GetGenericArguments().Select(Map)]);
        return Delegate.CreateDelegate(Map(callback.GetType()), Copy(callback.Target), method);
    }

    private Array CopyArray(Array items)
    {
        var copy = Array.CreateInstance(Map(items.GetType().GetElementType()!), items.Length);
        _copies[items] = copy;
        for (var i = 0; i < items.Length; i++)
            copy.SetValue(Copy(items.GetValue(i)), i);
        return copy;
    }

    private object CopyFields(object value)
    {
        // No constructor runs, since the fields are all written below. Recording the copy before
        // filling it ends cycles, such as a closure holding a delegate that targets it.
        var copy = _copies[value] = RuntimeHelpers.GetUninitializedObject(Map(value.GetType()));
        foreach (var (here, there) in FieldsOf(value.GetType()).Zip(FieldsOf(copy.GetType())))
            there.SetValue(copy, Copy(here.GetValue(value)));
        return copy;
    }
}
