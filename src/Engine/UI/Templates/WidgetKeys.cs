/*
 * Turns shorthand keys into components on a node. Expand sets most fields at once but keeps
 * "style", "color" and "blocks" in a Late note, since they depend on what the node's other keys
 * and components turn out to be. Finish then settles each node: it merges base components into
 * derived ones, lays the text styles beneath the label's own fields, and sets the late fields
 * last, so that they win.
 */
using Windage.Engine.Content;

namespace Windage.Engine.UI;

/// <summary>The keys that stand for graphics and layouts. It also lets a derived widget take the place of its base on a node.</summary>
internal sealed class WidgetKeys()
    : NodeShorthand(
        "text",
        "style",
        "font",
        "align",
        "color",
        "blocks",
        "icon",
        "image",
        "fill",
        "panel",
        "circle",
        "row",
        "column",
        "grid",
        "clip",
        "alpha"
    )
{
    public override void Expand(string key, YamlValue value, NodeSpec node)
    {
        switch (key)
        {
            case "text":
                Fill<TextLabel>(node, nameof(TextLabel.Text), value);
                break;
            case "font":
                Fill<TextLabel>(node, nameof(TextLabel.FontSize), value);
                break;
            case "align":
                Fill<TextLabel>(node, nameof(TextLabel.Align), value);
                break;
            case "style":
                // Makes the label even where no "text" key does, so that Finish has one to lay the
                // style under.
                node.Component<TextLabel>();
                LateOf(node).Style = TextStyles.Named(value);
                break;
            case "color":
                LateOf(node).Fields[nameof(Graphic.Color)] = value;
                break;
            case "blocks":
                LateOf(node).Fields[nameof(Graphic.BlocksPointer)] = value;
                break;
            case "icon" or "image":
                // Set before Fill, so that a map given as the value can still override it.
                node.Component<Image>().Set(nameof(Image.ShowsShape), value.Scalar(false));
                // Only an icon name without a slash gets the folder in front; any other value is
                // used as it stands.
                Fill<Image>(
                    node,
                    nameof(Image.Sprite),
                    key == "icon" && value is YamlScalar { Text: { } name } && !name.Contains('/')
                        ? value.Scalar(NamedContent.IconFolder + name)
                        : value
                );
                break;
            case "fill":
                Fill<Image>(node, nameof(Graphic.Color), value);
                break;
            case "panel":
                Fill<Panel>(node, nameof(Graphic.Color), value);
                break;
            case "circle":
                Fill<Circle>(node, nameof(Graphic.Color), value);
                break;
            case "row" or "column":
                // The direction is set after Fill, so it wins over an IsVertical in the map.
                Fill<StackLayout>(node, nameof(StackLayout.Gap), value)
                    .Set(nameof(StackLayout.IsVertical), value.Scalar(key == "column"));
                break;
            case "grid":
                Fill<GridLayout>(node, nameof(GridLayout.Cell), value);
                break;
            case "clip":
                // A bare key turns clipping on; false still adds the mask, but disabled.
                node.Component<ClipMask>().IsEnabled = value.IsNull || value.AsBool();
                break;
            case "alpha":
                Fill<AlphaGroup>(node, nameof(AlphaGroup.Alpha), value);
                break;
        }
    }

    public override void Finish(NodeSpec root)
    {
        foreach (var node in root.Flatten())
        {
            var late = node.FindNote<Late>(this);
            // Must come before the lookups below, or they could find a base component that is
            // about to be removed.
            MergeIntoDerived(node);
            if (Find<TextLabel>(node) is { } label)
            {
                // Each Underlay goes beneath all that is there, so the style must precede the
                // body: with a body size of 14 and a style size of 20 the label gets 20, or 24 if
                // "font" says 24.
                if (late?.Style is { } style)
                    label.Underlay(style);
                if (TextStyles.Body is { } body)
                    label.Underlay(body);
            }
            foreach (var (field, value) in late?.Fields ?? [])
                (Find<Graphic>(node) ?? throw value.Error("this key needs a text, picture or shape on its node")).Set(
                    field,
                    value
                );
        }
    }

    private Late LateOf(NodeSpec node) => node.Note(this, () => new Late());

    /// <summary>
    /// A plain value goes to the main field, so a "row" of 8 sets Gap to 8; a map or an empty value
    /// is merged instead.
    /// </summary>
    private static ComponentSpec Fill<T>(NodeSpec node, string mainField, YamlValue value)
        where T : Component =>
        value is YamlMap || value.IsNull
            ? node.Component<T>().Merge(value.AsMap())
            : node.Component<T>().Set(mainField, value);

    /// <summary>
    /// Derived types match too, and the first match in the node's order is taken.
    /// </summary>
    private static ComponentSpec? Find<T>(NodeSpec node) =>
        node.Components.Find(component => component.Type.IsAssignableTo(typeof(T)));

    private static void MergeIntoDerived(NodeSpec node)
    {
        // Loops over a copy, as the body removes components from the node's own list.
        foreach (var widget in node.Has<Widget>() ? node.Components.ToList() : [])
        {
            if (node.Components.Find(other => other.Type.IsSubclassOf(widget.Type)) is not { } derived)
                continue;
            derived.Underlay(widget.Fields);
            node.Components.Remove(widget);
        }
    }

    /// <summary>What must wait until the node's graphic is known.</summary>
    private sealed class Late
    {
        public YamlValue? Style { get; set; }
        public Dictionary<string, YamlValue> Fields { get; } = [];
    }
}
