using System.Reflection;

namespace Windage.Engine.Content;

/// <summary>The closed registry of what a node's key can mean: a shorthand or a component.</summary>
internal static class NodeKeys
{
    public static readonly NodeShorthand[] Shorthands = [.. TypeCatalog.Create<NodeShorthand>()];

    private static readonly ILookup<string, NodeShorthand> ShorthandsByKey = Shorthands
        .SelectMany(shorthand => shorthand.Keys, (shorthand, key) => (shorthand, key))
        .ToLookup(pair => pair.key, pair => pair.shorthand);

    private static readonly ILookup<string, Type> Components = TypeCatalog
        .Derived(typeof(Component))
        .SelectMany(NamesOf, (type, name) => (type, name))
        .ToLookup(pair => pair.name, pair => pair.type);

    public static NodeShorthand? FindShorthand(YamlEntry entry) => Single(ShorthandsByKey[entry.Key], entry);

    public static Type ComponentType(YamlEntry entry) =>
        Single(Components[entry.Key], entry)
        ?? throw entry.Error(
            Spelling.Unknown(
                "component or key",
                entry.Key,
                Components
                    .Select(named => named.Key)
                    .Concat(ShorthandsByKey.Select(named => named.Key))
                    .Concat(TemplateExpander.StructuralKeys)
            )
        );

    private static T? Single<T>(IEnumerable<T> meanings, YamlEntry entry)
        where T : class =>
        meanings.Count() > 1
            ? throw entry.Error($"'{entry.Key}' could be {string.Join(" or ", meanings)}")
            : meanings.FirstOrDefault();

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
