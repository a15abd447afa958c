/*
 * Copies a live tree in two passes. CopyTree first creates the objects, transforms and components
 * and notes each original's counterpart in _copies. Only then does CopyMembers fill in the
 * components, so that a reference to anything inside the tree can be turned to its copy, whichever
 * comes first. CopyValue decides whether a value is passed on, replaced by its counterpart or
 * copied deeply. The new root stays inactive until its values and place are set.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Windage.Engine.Content;

/// <summary>Copies a live tree of objects with the template data of its components.</summary>
internal sealed class ObjectCopier
{
    public const string CloneSuffix = "(Clone)";

    // Plain objects written in a template belong to their instance; ones assigned at run time are only referred to.
    private static readonly ConditionalWeakTable<object, object?> TemplateData = [];

    /// <summary>
    /// Originals to their counterparts, by identity: two objects that compare equal still get a
    /// copy each.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>
    /// Makes CopyValue copy the object rather than share it. Marking twice does no harm, and the
    /// weak table does not keep the object alive.
    /// </summary>
    public static void MarkAsTemplateData(object value) => TemplateData.TryAdd(value, null);

    /// <summary>
    /// The enabled state is set before the owner receives the component. The type needs a
    /// parameterless constructor, which may be private.
    /// </summary>
    public static Component AddComponent(SceneObject owner, Type type, bool enabled)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.IsEnabled = enabled;
        return owner.Add(component);
    }

    /// <summary>Copies the tree that <paramref name="wanted"/> is at the top of, and returns its counterpart.</summary>
    public static T Copy<T>(
        T wanted,
        SceneObject original,
        Transform? parent,
        (Vector3 Position, Quaternion Rotation)? place
    )
        where T : class
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"{original} is destroyed and cannot be copied.");

        var copier = new ObjectCopier();
        var copy = copier.CopyTree(original, parent, root: null);
        foreach (var (from, to) in copier._components)
            copier.CopyMembers(from, to);
        if (place is var (position, rotation))
            copy.Transform.SetPositionAndRotation(position, rotation);
        copy.Name += CloneSuffix;
        copy.SetActive(original.ActiveSelf);
        // The object, transform or component asked for must lie in the copied tree; anything else
        // has no entry and throws.
        return (T)copier._copies[wanted];
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent, SceneObject? root)
    {
        // The top, whose root is null, starts inactive whatever the original's state; nodes below
        // it take their own state at once.
        var copy = new SceneObject(original.Name, parent, active: root is not null && original.ActiveSelf)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        var (from, to) = (original.Transform, copy.Transform);
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        (_copies[original], _copies[from]) = (copy, to);

        foreach (var component in original.Components)
        {
            var twin = AddComponent(copy, component.GetType(), component.IsEnabled);
            _copies[component] = twin;
            _components.Add((component, twin));
        }
        // The copy may have been put inside the original.
        root ??= copy;
        foreach (var child in from.Children.ToArray())
            if (child.Owner != root)
                CopyTree(child.Owner, to, root);
        return copy;
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (var member in DataType.Of(original.GetType()).Members)
        {
            if (!member.IsCopied)
                continue;
            var current = member.Get(copy);
            var value = member.IsShared ? member.Get(original) : CopyValue(member.Get(original), current);
            // Setting only what differs spares the setters of properties that merely derive from others.
            if (!Equals(value, current))
                member.Set(copy, value);
        }
        return copy;
    }

    /// <param name="value">The original's value.</param>
    /// <param name="initial">What the copy's own constructor put in that place, if anything.</param>
    private object? CopyValue(object? value, object? initial = null)
    {
        if (value is null or string || value.GetType().IsPrimitive)
            return value;
        // Either part of the copied tree or an object already copied, so two fields that shared
        // one object share its copy too.
        if (_copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        if (type.IsValueType)
            return DataType.Of(type).References.Length > 0 ? CopyMembers(value, Clone(value)) : value;
        if (value is Array array && type.IsSZArray)
            return CopyItems(array, (Array)array.Clone());
        if (type.IsGenericType && type.Assembly == typeof(List<>).Assembly)
            return CopyCollection(value, type);
        // A node that gets this far lies outside the tree, so the copy refers to the same one as
        // the original.
        if (
            DataType.IsNodeReference(type)
            || AssetStore.IsAssetType(type)
            || type.IsDefined(typeof(SharedAttribute), inherit: true)
        )
            return value;

        // Owned if marked, or if the copy's constructor put a separate object of the very same
        // type there: a field that starts as a new Settings has one in each instance, so its
        // members are copied over. Items of lists and arrays come without an initial value and
        // need the mark.
        var isOwned =
            TemplateData.TryGetValue(value, out _)
            || (initial != value && initial?.GetType() == type && DataType.Of(type).Members.Length > 0);
        if (!isOwned)
            return value;
        // Recorded before its members are copied, so that an object that leads back to itself ends
        // the recursion.
        var copy = _copies[value] = type.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? Clone(value);
        // Marked in turn, so that a copy of this copy gets its own as well.
        MarkAsTemplateData(copy);
        return CopyMembers(value, copy);
    }

    private object CopyCollection(object value, Type type)
    {
        var open = type.GetGenericTypeDefinition();
        if (open != typeof(List<>) && open != typeof(HashSet<>) && open != typeof(Dictionary<,>))
            return value;

        // The constructor takes over the contents; list items and dictionary values are then
        // replaced through CopyValue, while keys and set elements stay as they were.
        var copy = Activator.CreateInstance(type, [value])!;
        if (copy is IDictionary table)
            foreach (DictionaryEntry entry in (IDictionary)value)
                table[entry.Key] = CopyValue(entry.Value);
        return copy is IList list ? CopyItems((IList)value, list) : copy;
    }

    private IList CopyItems(IList original, IList copy)
    {
        for (var i = 0; i < original.Count; i++)
            copy[i] = CopyValue(original[i]);
        return copy;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object Clone(object original);
}
