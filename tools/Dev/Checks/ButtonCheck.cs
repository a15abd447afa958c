using System.Collections;
using System.Reflection;
using FrameWork;
using Windage.Engine.UI;

namespace Windage.Dev.Checks;

/// <summary>
/// Every button that a player can press in a template answers the press: a field binds it, or the row that holds it,
/// or the node it sits on; a component of our own sits beside it; or it is a kind of button with an answer of its
/// own. A piece that other templates use is judged inside them, so its button needs to be bound in one of them.
/// </summary>
public sealed class ButtonCheck : IContentCheck
{
    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // What the kit puts on its own nodes. A template with no other code of its own, such as the desktop's dialogs,
    // is wired by name by whoever makes it.
    private static readonly Type[] KitParts = [typeof(UIBtnBase), typeof(WindowPace)];

    public void Run(CheckContext check)
    {
        Dictionary<ButtonKey, bool> buttons = [];
        foreach (var template in check.Templates)
            if (!IsKit(template.Path))
                check.Attempt(new SourceLine(template.Path), () => Judge(template, buttons));
        foreach (var ((where, name, use), answered) in buttons)
            if (!answered)
                check.Report(
                    use,
                    $"the button '{name}' does nothing: no field binds it"
                        + (use == where ? "" : $" (it is made at {where})")
                );
    }

    private static bool IsKit(string path) => path.StartsWith("Kit/", StringComparison.OrdinalIgnoreCase);

    private static void Judge(Template template, Dictionary<ButtonKey, bool> buttons)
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
                if (node.Get<UIBtnBase>() is not { } button || !CanBePressed(node))
                    continue;
                var key = new ButtonKey(spec.Where, spec.Name, Anchor(spec).Where);
                buttons[key] = buttons.GetValueOrDefault(key) || Answers(button, node, bound);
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

    // A button under a branch that lets pointers through is only a picture of one.
    private static bool CanBePressed(SceneObject node)
    {
        for (Transform? at = node.Transform; at is not null; at = at.Parent)
            if (at.Owner.Get<AlphaGroup>() is { BlocksPointer: false })
                return false;
        return true;
    }

    // A button's own list of rivals gives it nothing to do.
    private static HashSet<SceneObject> Bound(List<(NodeSpec, SceneObject Made)> nodes)
    {
        HashSet<SceneObject> bound = [];
        foreach (var (_, node) in nodes)
        foreach (var component in node.Components)
            if (component is not UIBtnBase)
                for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
                    foreach (var field in type.GetFields(Fields))
                        Collect(field.GetValue(component), bound);
        return bound;
    }

    private static void Collect(object? value, HashSet<SceneObject> bound)
    {
        switch (value)
        {
            case SceneObject node:
                bound.Add(node);
                break;
            case Transform transform:
                bound.Add(transform.Owner);
                break;
            case Component component:
                bound.Add(component.Owner);
                break;
            case IList items:
                foreach (var item in items)
                    if (item is SceneObject or Transform or Component)
                        Collect(item, bound);
                break;
        }
    }

    // A row that a field binds is walked by its code, which wires the buttons in it.
    private static bool Answers(UIBtnBase button, SceneObject node, HashSet<SceneObject> bound)
    {
        if (
            button.GetType() != typeof(UIBtnBase)
            || bound.Contains(node)
            || node.Transform.Parent is { } row && bound.Contains(row.Owner)
        )
            return true;
        foreach (var component in node.Components)
            if (component != button && !IsEngine(component.GetType()))
                return true;
        return false;
    }

    private readonly record struct ButtonKey(SourceLine Where, string Name, SourceLine Use);
}
