/*
 * Turns a template's YAML into a tree of NodeSpecs by working on one node at a time. Use opens a
 * template with a fresh set of parameters, and Apply then works through a body in a fixed order:
 * the used template, overrides from "set", the node's own keys, and children, for which it calls
 * itself again. Later steps therefore add to or change what earlier ones built. The stack in
 * _using tells which template is being expanded, and mistakes are gathered in the problems list so
 * that the rest is still checked.
 */
namespace Windage.Engine.Content;

/// <summary>Expands a template's uses, parameters, repeats and overrides into a plain tree of nodes.</summary>
internal sealed class TemplateExpander(List<ContentProblem> problems)
{
    /// <summary>
    /// ApplyKey takes none of these for a shorthand or component, and ApplyUse none for an
    /// argument: a parameter with such a name can be given only through "with".
    /// </summary>
    public static readonly string[] StructuralKeys =
    [
        "name",
        "use",
        "with",
        "params",
        "define",
        "components",
        "children",
        "set",
        "repeat",
        "as",
        "if",
        "in",
        "slot",
        "remove",
    ];

    /// <summary>
    /// The templates being expanded, outermost first, each with the node it fills. The last one
    /// resolves names in "use" and receives the slot.
    /// </summary>
    private readonly List<(Template Template, NodeSpec Root)> _using = [];

    public NodeSpec Expand(Template template)
    {
        var root = new NodeSpec(template.Body.Where);
        problems.Attempt(() => Use(template, new YamlMap(root.Where), root));
        // Set last, since the body may have renamed the root.
        root.Name = template.Name;
        foreach (var shorthand in NodeKeys.Shorthands)
            problems.Attempt(() => shorthand.Finish(root));
        return root;
    }

    private void Use(Template template, YamlMap arguments, NodeSpec node)
    {
        // With Z, A and B open, using A again reports "A -> B -> A", leaving out Z, which is not
        // in the cycle. A user's children are added after the used template has closed, so they
        // may use that template again.
        if (_using.Exists(user => user.Template == template))
            throw arguments.Error(
                $"templates use each other in a cycle: {string.Join(" -> ", _using.Select(user => user.Template).SkipWhile(user => user != template).Append(template))}"
            );

        // Starts from no parameters: a used template sees its user's values only where they are
        // passed as arguments.
        var parameters = Parameters.None.Declare(template.Defaults, arguments);
        node.Name = template.Name;
        _using.Add((template, node));
        problems.Attempt(() => Apply(template.Body.Without("params", "define"), node, parameters));
        _using.RemoveAt(_using.Count - 1);
    }

    private void Apply(YamlMap body, NodeSpec node, Parameters parameters)
    {
        if (body["use"] is { } use)
            body = ApplyUse(use, body, node, parameters);
        else if (body["with"] is { } stray)
            throw stray.Error("'with' needs 'use'");

        // Read before the children are added: one of them may carry "slot" and replace node.Slot,
        // which is meant for this template's user and must not divert the remaining siblings.
        var slot = node.Slot ?? node;
        foreach (var entry in body["set"]?.AsMap().Entries ?? [])
            problems.Attempt(() => Override(entry, node, parameters));
        foreach (var entry in body.Entries)
            problems.Attempt(() => ApplyKey(entry, node, parameters));
        if (body["children"] is { } children)
            AddChildren(children, node, slot, parameters);
    }

    /// <summary>Expands the used template into the node, and returns the keys that were not its arguments.</summary>
    private YamlMap ApplyUse(YamlValue use, YamlMap body, NodeSpec node, Parameters parameters)
    {
        var path = parameters.Apply(use).AsText();
        var template = _using[^1].Template.Resolve(path) ?? throw use.Error($"there is no template '{path}'");
        var arguments = new YamlMap(use.Where);
        foreach (var entry in parameters.Apply(body["with"] ?? arguments).AsMap().Entries)
            arguments.Set(entry);

        var rest = new YamlMap(body.Where);
        foreach (var entry in body.Entries)
        {
            // A key that the template declares as a parameter is an argument; the others stay with
            // the node. An argument that only becomes null through the user's own parameter is
            // dropped, so the default holds, but a null written out is passed on.
            if (template.Defaults[entry.Key] is null || StructuralKeys.Contains(entry.Key))
                rest.Set(entry);
            else if (parameters.Apply(entry.Value) is var value && (!value.IsNull || entry.Value.IsNull))
                arguments.Set(entry with { Value = value });
        }
        Use(template, arguments, node);
        return rest;
    }

    private void ApplyKey(YamlEntry entry, NodeSpec node, Parameters parameters)
    {
        node.Cursor = entry.Where;
        switch (entry.Key)
        {
            case "name":
                node.Name = parameters.Apply(entry.Value).AsText();
                return;
            case "slot" when entry.Value.AsBool():
                // If this node itself used a template with a slot, the children go on into that
                // inner slot.
                _using[^1].Root.Slot = node.Slot ?? node;
                return;
            case "components":
                AddComponents(parameters.Apply(entry.Value), node);
                return;
            // Use has already taken these from the template's own body, so here they were written
            // further in.
            case "params" or "define":
                throw entry.Error($"'{entry.Key}' belongs at the top of a template");
            case var key when StructuralKeys.Contains(key):
                return;
        }

        var shorthand = NodeKeys.FindShorthand(entry);
        var value = shorthand?.Substitute(entry.Value, parameters) ?? parameters.Apply(entry.Value);
        // A value that a parameter made null leaves the key out altogether, so no component is
        // added. A key written with no value still adds its component.
        if (value.IsNull && !entry.Value.IsNull)
            return;
        if (shorthand is null)
            node.Component(NodeKeys.ComponentType(entry)).Merge(value);
        else
            shorthand.Expand(entry.Key, value, node);
    }

    private static void AddComponents(YamlValue list, NodeSpec node)
    {
        Dictionary<Type, int> counts = [];
        foreach (var item in list.AsList().Where(item => !item.IsNull))
        {
            foreach (
                var entry in item is YamlMap map
                    ? map.Entries
                    : [new YamlEntry(item.AsText(), item.Scalar(null), item.Where)]
            )
            {
                var type = NodeKeys.ComponentType(entry);
                node.Cursor = entry.Where;
                // Counts by type within this list, so that a type listed twice means two
                // components: the first goes to occurrence 0, the second to 1. A later list for
                // the same node merges into those two instead of adding more.
                node.Component(type, counts.GetValueOrDefault(type)).Merge(entry.Value);
                counts[type] = counts.GetValueOrDefault(type) + 1;
            }
        }
    }

    private void Override(YamlEntry entry, NodeSpec node, Parameters parameters)
    {
        var body = entry.Value.AsMap();
        foreach (var scope in parameters.Copies(body))
        {
            var path = scope.Apply(entry.Key, entry.Where);
            // A plain path changes only the nearest match, one with a star all of them. They are
            // listed before any is changed, as removing or applying alters the tree being
            // searched.
            var targets = node.FindAll(path).Take(path.Contains('*') ? int.MaxValue : 1).ToList();
            if (targets.Count == 0)
                throw entry.Error(Spelling.Unknown("node", path, node.Descendants().Select(inner => inner.Name)));
            foreach (var target in targets)
            {
                if (body["remove"] is { } remove && Parameters.IsTrue(scope.Apply(remove)))
                {
                    target.Parent?.Children.Remove(target);
                    continue;
                }
                // A "use" in the override would rename the node after its template, and later
                // paths would no longer find it.
                var name = target.Name;
                Apply(body, target, scope);
                if (body["name"] is null)
                    target.Name = name;
            }
        }
    }

    private void AddChildren(YamlValue children, NodeSpec node, NodeSpec slot, Parameters parameters)
    {
        // Children that arrive through a parameter have had their own parameters filled in already.
        if (children is YamlScalar)
            children = parameters.Apply(children);
        if (children is YamlMap named)
            foreach (var entry in named.Entries)
                problems.Attempt(() => AddChild(entry, node, slot, parameters));
        else
            foreach (var child in children.AsList())
                problems.Attempt(() => AddChild(new YamlEntry("", child, child.Where), node, slot, parameters));
    }

    private void AddChild(YamlEntry entry, NodeSpec node, NodeSpec slot, Parameters parameters)
    {
        // A body written out keeps its parameters unfilled here, because each scope from Copies
        // has to fill them in for itself.
        var body = (entry.Value is YamlScalar ? parameters.Apply(entry.Value) : entry.Value).AsMap();
        foreach (var scope in parameters.Copies(body))
        {
            // The path of "in" is sought from the node, not the slot, and may lead to a sibling
            // added earlier.
            var parent = body["in"] is { } place
                ? node.FindAll(scope.Apply(place).AsText()).FirstOrDefault()
                    ?? throw place.Error($"there is no node {place}")
                : slot;
            var child = parent.AddChild(new NodeSpec(entry.Where));
            problems.Attempt(() => Apply(body, child, scope));
            // The key in the children map wins over the used template's name and over "name", so
            // it is set after the body.
            if (entry.Key.Length > 0)
                child.Name = scope.Apply(entry.Key, entry.Where);
        }
    }
}
