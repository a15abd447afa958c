/*
 * Gives a field and a property one common way to be read and written, so that the code that binds
 * YAML need not ask which it has. The facts taken from reflection are worked out when the wrapper
 * is made, except nullability, which waits until it is first asked for. Set assigns where the
 * member allows it, and otherwise empties and refills the collection that the owner already holds.
 */
using System.Collections;
using System.Reflection;

namespace Windage.Engine.Content;

/// <summary>A field or property that YAML can set.</summary>
internal sealed class DataMember(MemberInfo member)
{
    /// <summary>
    /// Null until IsRequired is first read, then kept, as a NullabilityInfoContext is costly to
    /// run.
    /// </summary>
    private bool? _isRequired;

    public string Name { get; } = member.Name;

    /// <summary>The name without a leading "m_" or "_".</summary>
    public string PlainName { get; } =
        member.Name.StartsWith("m_", StringComparison.Ordinal) ? member.Name[2..] : member.Name.TrimStart('_');

    public Type Type { get; } = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>False for a collection that can only be refilled.</summary>
    public bool CanAssign { get; } = member is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod: not null };

    public bool IsCopied { get; } = !member.IsDefined(typeof(NotCopiedAttribute));

    public bool IsShared { get; } = member.IsDefined(typeof(SharedAttribute));

    /// <summary>Whether its type is declared as not nullable.</summary>
    public bool IsRequired =>
        _isRequired ??=
            (
                member is FieldInfo info
                    ? new NullabilityInfoContext().Create(info)
                    : new NullabilityInfoContext().Create((PropertyInfo)member)
            ).ReadState == NullabilityState.NotNull;

    public T? Attribute<T>()
        where T : Attribute => member.GetCustomAttribute<T>();

    public object? Get(object owner) =>
        member is FieldInfo field
            ? field.GetValue(owner)
            : ((PropertyInfo)member).GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    public void Set(object owner, object? value)
    {
        // DoNotWrapExceptions lets what a property's accessor throws arrive as it is, not inside a
        // TargetInvocationException, so a catch for a ContentException still matches.
        if (!CanAssign)
            Refill(Get(owner), value);
        else if (member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static void Refill(object? collection, object? contents)
    {
        // The owner keeps its own collection object and only the contents change. Contents that
        // are no list, null included, leave a list empty, while a dictionary stays as it was
        // unless it is given another dictionary.
        if (collection is IList list)
        {
            list.Clear();
            foreach (var item in contents as IList ?? Array.Empty<object>())
                list.Add(item);
        }
        else if (collection is IDictionary table && contents is IDictionary entries)
        {
            table.Clear();
            foreach (DictionaryEntry entry in entries)
                table[entry.Key] = entry.Value;
        }
    }
}
