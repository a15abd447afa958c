using System.Collections;
using System.Reflection;
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Dev.Checks;

/// <summary>
/// Every button that a player can press in a template answers the press: a field binds it that code gives a listener
/// (read from the compiled code, see <see cref="ListenerReader"/>), or a field binds the row that holds it or the node
/// it sits on; a component of our own sits beside it; or it is a kind of button with an answer of its own. A piece that
/// other templates use is judged inside them, so its button needs to be answered in one of them.
/// </summary>
public sealed class ButtonCheck : IContentCheck
{
    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // What the kit puts on its own nodes. A template with no other code of its own, such as the desktop's dialogs,
    // is wired by name by whoever makes it.
    private static readonly Type[] KitParts = [typeof(UIBtnBase), typeof(WindowPace)];

    private readonly ListenerReader _code = new();

    public void Run(CheckContext check)
    {
        Dictionary<ButtonKey, string?> buttons = [];
        foreach (var template in check.Templates)
            if (!IsKit(template.Path))
                check.Attempt(new SourceLine(template.Path), () => Judge(template, buttons));
        foreach (var ((where, name, use), fault) in buttons)
            if (fault is not null)
                check.Report(
                    use,
                    $"the button '{name}' does nothing: {fault}" + (use == where ? "" : $" (it is made at {where})")
                );
    }

    private static bool IsKit(string path) => path.StartsWith("Kit/", StringComparison.OrdinalIgnoreCase);

    private void Judge(Template template, Dictionary<ButtonKey, string?> buttons)
    {
        var specs = template.Root.Flatten();
        if (!specs.Exists(node => node.Has<UIBtnBase>()) || !specs.Exists(HasCode))
            return;
        var made = template.InstantiateInactive();
        try
        {
            List<(NodeSpec Spec, SceneObject Made)> nodes = [];
            Pair(template.Root, made, nodes);
            var bound = Bound(nodes);
            // The root of a template that is a button is a piece: whoever uses or copies it gives it its answer.
            foreach (var (spec, node) in nodes.Skip(1))
            {
                if (node.Get<UIBtnBase>() is not { IsInteractable: true } button || !CanBePressed(node))
                    continue;
                var key = new ButtonKey(spec.Where, spec.Name, Anchor(spec).Where);
                var fault = Fault(button, node, bound);
                buttons[key] = buttons.TryGetValue(key, out var before) && before is null ? null : fault;
            }
        }
        finally
        {
            made.DestroyNow();
        }
    }

    private static bool HasCode(NodeSpec node) =>
        node.Components.Exists(component =>
            !IsEngine(component.Type) && !Array.Exists(KitParts, part => component.Type.IsAssignableTo(part))
        );

    private static bool IsEngine(Type type) => type.Assembly == typeof(Component).Assembly;

    // A kit piece's inner button is written once for every window that uses the piece, so it is told apart, and
    // reported, by the line that uses the piece.
    private static NodeSpec Anchor(NodeSpec node)
    {
        var anchor = node;
        while (anchor.Parent is not null && IsKit(anchor.Where.File.Replace("content/", "", StringComparison.Ordinal)))
            anchor = anchor.Parent;
        return anchor;
    }

    private static void Pair(NodeSpec spec, SceneObject made, List<(NodeSpec, SceneObject)> nodes)
    {
        nodes.Add((spec, made));
        for (var i = 0; i < spec.Children.Count; i++)
            Pair(spec.Children[i], made.Transform.Children[i].Owner, nodes);
    }

    // A button under a branch that lets pointers through is only a picture of one, as is one made not interactable.
    private static bool CanBePressed(SceneObject node)
    {
        for (Transform? at = node.Transform; at is not null; at = at.Parent)
            if (at.Owner.Get<AlphaGroup>() is { BlocksPointer: false })
                return false;
        return true;
    }

    // Each node that a field binds, with the fields that bind it. A button's own list of rivals gives it nothing to do.
    private static Dictionary<SceneObject, List<FieldInfo>> Bound(List<(NodeSpec, SceneObject Made)> nodes)
    {
        Dictionary<SceneObject, List<FieldInfo>> bound = [];
        foreach (var (_, node) in nodes)
        foreach (var component in node.Components)
            if (component is not UIBtnBase)
                for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
                    foreach (var field in type.GetFields(Fields))
                        Collect(field.GetValue(component), field, bound);
        return bound;
    }

    private static void Collect(object? value, FieldInfo field, Dictionary<SceneObject, List<FieldInfo>> bound)
    {
        switch (value)
        {
            case SceneObject node:
                Bind(node);
                break;
            case Transform transform:
                Bind(transform.Owner);
                break;
            case Component component:
                Bind(component.Owner);
                break;
            case IList items:
                foreach (var item in items)
                    if (item is SceneObject or Transform or Component)
                        Collect(item, field, bound);
                break;
        }

        void Bind(SceneObject node)
        {
            if (!bound.TryGetValue(node, out var fields))
                bound[node] = fields = [];
            fields.Add(field);
        }
    }

    // Why the button does nothing, or null when it answers. A row that a field binds is walked by its code, which
    // wires the buttons in it.
    private string? Fault(UIBtnBase button, SceneObject node, Dictionary<SceneObject, List<FieldInfo>> bound)
    {
        if (button.GetType() != typeof(UIBtnBase) || node.Transform.Parent is { } row && bound.ContainsKey(row.Owner))
            return null;
        foreach (var component in node.Components)
            if (component != button && !IsEngine(component.GetType()))
                return null;
        if (!bound.TryGetValue(node, out var fields))
            return "no field binds it";
        if (fields.Exists(field => _code.IsWired(field, typeof(UIBtnBase).Assembly)))
            return null;
        return $"no code gives {string.Join(" or ", fields.Select(field => $"'{field.DeclaringType!.Name}.{field.Name}'"))} a listener";
    }

    private readonly record struct ButtonKey(SourceLine Where, string Name, SourceLine Use);
}
