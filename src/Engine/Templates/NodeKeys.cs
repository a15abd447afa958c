/*
 * Decides what a key on a template's node stands for, from tables that are filled once from the
 * type catalogue. FindShorthand gives null for a key that it does not know, while ComponentType
 * throws, even for a shorthand's key, so a caller that allows both must ask for the shorthand
 * first. ObjectKeys is one such shorthand and writes its values straight onto the node.
 */
using System.Reflection;

namespace Windage.Engine.Content;

/// <summary>The closed registry of what a node's key can mean: a shorthand or a component.</summary>
internal static class NodeKeys
{
    /// <summary>
    /// Must stay above ShorthandsByKey: static fields are initialized in the order written, and
    /// that table is built from this array.
    /// </summary>
    public static readonly NodeShorthand[] Shorthands = [.. TypeCatalog.Create<NodeShorthand>()];

    private static readonly IReadOnlyDictionary<string, NodeShorthand[]> ShorthandsByKey = ByName(
        Shorthands,
        shorthand => shorthand.Keys
    );

    private static readonly IReadOnlyDictionary<string, Type[]> Components = ByName(
        TypeCatalog.Derived(typeof(Component)),
        NamesOf
    );

    public static NodeShorthand? FindShorthand(YamlEntry entry) => Single(ShorthandsByKey, entry);

    public static Type ComponentType(YamlEntry entry) =>
        Single(Components, entry)
        ?? throw entry.Error(
            Spelling.Unknown(
                "component or key",
                entry.Key,
                Components.Keys.Concat(ShorthandsByKey.Keys).Concat(TemplateExpander.StructuralKeys)
            )
        );

    // Each under every name that it goes by; one name may stand for several.
    private static IReadOnlyDictionary<string, T[]> ByName<T>(IEnumerable<T> items, Func<T, IEnumerable<string>> names)
    {
        // Names are matched with their case. Two types that share a short name both land under it,
        // and that is no error until a template uses the name and Single finds two meanings.
        Dictionary<string, T[]> named = [];
        foreach (var item in items)
        foreach (var name in names(item))
            named[name] = [.. named.GetValueOrDefault(name) ?? [], item];
        return named;
    }

    private static T? Single<T>(IReadOnlyDictionary<string, T[]> named, YamlEntry entry)
        where T : class =>
        named.GetValueOrDefault(entry.Key) switch
        {
            null => null,
            [var only] => only,
            var meanings => throw entry.Error($"'{entry.Key}' could be {string.Join(" or ", meanings)}"),
        };

    /// <summary>
    /// Union drops repeats: a type outside any namespace has equal short and full names, and listed
    /// twice it would be ambiguous with itself. Types derived from a FullNameOnly type keep their
    /// short names, as the attribute is not looked for in base types.
    /// </summary>
    private static IEnumerable<string> NamesOf(Type type) =>
        type.GetCustomAttributes<ShortNameAttribute>()
            .Select(alias => alias.Name)
            .Union(
                type.IsDefined(typeof(FullNameOnlyAttribute), inherit: false)
                    ? [type.FullName!]
                    : [type.Name, type.FullName!]
            );
}

/// <summary>The keys that set the scene object itself.</summary>
internal sealed class ObjectKeys() : NodeShorthand("tag", "layer", "active", "at", "rot", "scale")
{
    /// <summary>
    /// The cases must match the keys passed to the base constructor; a key without a case would be
    /// accepted and do nothing.
    /// </summary>
    public override void Expand(string key, YamlValue value, NodeSpec node)
    {
        switch (key)
        {
            case "tag":
                node.Tag = value.AsText();
                break;
            case "layer":
                node.Layer = LayerMaskConverter.ReadLayer(value);
                break;
            case "active":
                node.IsActive = Parameters.IsTrue(value);
                break;
            case "at":
                node.Position = YamlBinder.Read<Vector3>(value);
                break;
            case "rot":
                node.Rotation = YamlBinder.Read<Quaternion>(value);
                break;
            case "scale":
                node.Scale = YamlBinder.Read<Vector3>(value);
                break;
        }
    }
}
