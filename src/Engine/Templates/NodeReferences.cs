/*
 * Turns references written in YAML, or implied by a member's name, into makers that pick an object
 * out of an instance's array. The slots number nodes and components alike. Search gathers the
 * nodes that fit, Best picks one of them, and Maker looks up its slot, so the search is done once
 * and a maker only indexes the array.
 */
namespace Windage.Engine.Content;

/// <summary>Resolves one component's references to the nodes and components of its template.</summary>
internal sealed class NodeReferences(
    Template template,
    NodeSpec home,
    ComponentSpec owner,
    Dictionary<object, int> slots
)
{
    public Template? FindDefined(string name) => template.FindInner(name);

    public ValueMaker One(Type type, YamlValue path) => Maker(type, Best(Search(type, path), path.Where));

    /// <summary>
    /// A null path gives one maker of null, not an empty sequence. A path with '*' gives every
    /// fitting node of the nearest scope that has one, in slot order.
    /// </summary>
    public IEnumerable<ValueMaker> Many(Type type, YamlValue path) =>
        path.IsNull ? [ValueCompiler.Constant(null)]
        : path.AsText().Contains('*')
            ? Search(type, path).OrderBy(node => slots[node]).Select(node => Maker(type, node))
        : [One(type, path)];

    /// <summary>Binds a member that the template does not mention; null if it may be left as it is.</summary>
    public ValueMaker? ByConvention(DataMember member)
    {
        var named = home.FindAll(member.PlainName).ToList();
        if (DataType.ItemTypeOf(member.Type) is { } item)
        {
            // Without a node of that name the list is left alone; with one, its fitting children
            // become the items. If two of three children offer the item type, the list has two.
            return named.Count == 0
                ? null
                : ValueCompiler.ListOf(
                    member.Type,
                    item,
                    [
                        .. Best(named, owner.Where)
                            .Children.Where(child => Offers(child, item))
                            .Select(child => Maker(item, child)),
                    ]
                );
        }

        if (named.FindAll(node => Offers(node, member.Type)) is { Count: > 0 } fitting)
            return Maker(member.Type, Best(fitting, owner.Where));
        if (!member.IsRequired)
            return null;
        // Last resort for a required component: another one on the same node. ComponentOn gives
        // the owner only when nothing else fits, so a component is not bound to itself here.
        if (named.Count == 0 && IsComponent(member.Type) && ComponentOn(home, member.Type) is { } own && own != owner)
            return Maker(member.Type, home);

        var reason =
            named.Count > 0
                ? $"the node '{named[0].Name}' has no {member.Type.Name}"
                : $"there is no node '{member.PlainName}' below '{home.Name}'";
        throw new ContentException(owner.Where, $"{owner.Type.Name}.{member.Name} is unbound: {reason}");
    }

    private static bool IsComponent(Type type) => type.IsAssignableTo(typeof(Component));

    // A window's own "title" must win over the "title" inside a kit piece that it uses.
    private static NodeSpec Best(List<NodeSpec> candidates, SourceLine asker) =>
        candidates.Find(node => node.Where.File == asker.File) ?? candidates[0];

    private List<NodeSpec> Search(Type type, YamlValue path)
    {
        var text = path.AsText();
        var isNamed = false;
        // Goes outwards from the home node until a scope has a fitting node; a leading '.' keeps
        // the search to the home node. Matches that do not fit only change the error's wording.
        for (var scope = home; scope is not null; scope = text.StartsWith('.') ? null : scope.Parent)
        {
            var found = scope.FindAll(text).ToList();
            // The root is no node's child, so it is matched by its own name.
            if (scope.Parent is null && scope.IsCalled(text))
                found.Add(scope);
            isNamed |= found.Count > 0;
            if (found.FindAll(node => Offers(node, type)) is { Count: > 0 } fitting)
                return fitting;
        }
        throw path.Error(
            isNamed
                ? $"the node {path} has no {type.Name}"
                : Spelling.Unknown("node", text, slots.Keys.OfType<NodeSpec>().Select(node => node.Name))
        );
    }

    private bool Offers(NodeSpec node, Type type) => !IsComponent(type) || ComponentOn(node, type) is not null;

    /// <summary>
    /// False sorts before true, so the owner comes last and the others keep their order.
    /// </summary>
    private ComponentSpec? ComponentOn(NodeSpec node, Type type) =>
        node
            .Components.Where(component => component.Type.IsAssignableTo(type))
            .OrderBy(component => component == owner)
            .FirstOrDefault();

    private ValueMaker Maker(Type type, NodeSpec node)
    {
        // Callers have checked that the node offers the type, so a component is found. A Transform
        // is reached through its scene object's slot.
        var slot = IsComponent(type) ? slots[ComponentOn(node, type)!] : slots[node];
        return type == typeof(Transform)
            ? instance => ((SceneObject)instance![slot]).Transform
            : instance => instance![slot];
    }
}
