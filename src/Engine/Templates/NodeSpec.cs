namespace Windage.Engine.Content;

/// <summary>One node of a template once its uses, parameters and repeats have been expanded.</summary>
public sealed class NodeSpec(SourceLine where)
{
    private Dictionary<NodeShorthand, object>? _notes;

    /// <summary>Where the outermost template that mentions this node does so.</summary>
    public SourceLine Where { get; } = where;

    public string Name { get; set; } = "node";
    public string? Tag { get; set; }

    /// <summary>Null takes the parent's layer.</summary>
    public int? Layer { get; set; }
    public bool IsActive { get; set; } = true;
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;
    public NodeSpec? Parent { get; private set; }
    public List<NodeSpec> Children { get; } = [];
    public List<ComponentSpec> Components { get; } = [];

    /// <summary>The line being expanded, which components added now are blamed on.</summary>
    internal SourceLine Cursor { get; set; } = where;

    /// <summary>On the root of a used template: where its user's children go.</summary>
    internal NodeSpec? Slot { get; set; }

    /// <summary>What a shorthand keeps about this node until it finishes the tree; the first call makes it.</summary>
    internal T Note<T>(NodeShorthand keeper, Func<T> make)
        where T : class
    {
        _notes ??= [];
        if (_notes.TryGetValue(keeper, out var note))
            return (T)note;
        var made = make();
        _notes[keeper] = made;
        return made;
    }

    /// <summary>The shorthand's note on this node, or null if it made none.</summary>
    internal T? FindNote<T>(NodeShorthand keeper)
        where T : class => _notes?.GetValueOrDefault(keeper) as T;

    /// <summary>The node's first component of this type, which is added if it has none.</summary>
    public ComponentSpec Component<T>()
        where T : Component => Component(typeof(T));

    /// <summary>The node's component of this type with so many like it before it, which is added if need be.</summary>
    public ComponentSpec Component(Type type, int occurrence = 0) =>
        Components.Where(component => component.Type == type).ElementAtOrDefault(occurrence) ?? AddComponent(type);

    public ComponentSpec AddComponent(Type type)
    {
        var component = new ComponentSpec(type, Cursor);
        Components.Add(component);
        return component;
    }

    public bool Has<T>() => Components.Exists(component => component.Type.IsAssignableTo(typeof(T)));

    public NodeSpec AddChild(NodeSpec child)
    {
        child.Parent = this;
        Children.Add(child);
        return child;
    }

    /// <summary>This node and all below it, each before its children.</summary>
    public List<NodeSpec> Flatten()
    {
        List<NodeSpec> nodes = [];
        Visit(this);
        return nodes;

        void Visit(NodeSpec node)
        {
            nodes.Add(node);
            node.Children.ForEach(Visit);
        }
    }

    /// <summary>The nodes below this one, nearest first.</summary>
    public List<NodeSpec> Descendants()
    {
        List<NodeSpec> nodes = [.. Children];
        for (var i = 0; i < nodes.Count; i++)
            nodes.AddRange(nodes[i].Children);
        return nodes;
    }

    /// <summary>The nodes that a path leads to, nearest first. Each step may skip levels, or be a pattern with stars.</summary>
    public IEnumerable<NodeSpec> FindAll(string path)
    {
        if (!path.Contains('/') && path is not ("." or ".."))
            return Below(path);
        IEnumerable<NodeSpec> found = [this];
        foreach (var step in path.Split('/'))
        {
            found = step switch
            {
                "." => found,
                ".." => found.Select(node => node.Parent).OfType<NodeSpec>(),
                _ => found.SelectMany(node => node.Descendants()).Where(node => node.IsCalled(step)),
            };
        }
        return found.Distinct();
    }

    // One step, as nearly every reference field's own name is: found level by level, each level left to right as
    // Descendants lists it, so that binding a window's fields makes no list of all its nodes for each field.
    private List<NodeSpec> Below(string step)
    {
        List<NodeSpec> found = [];
        for (var depth = 1; AddAt(this, depth, step, found); depth++) { }
        return found;
    }

    // False where no node lies that far below.
    private static bool AddAt(NodeSpec node, int depth, string step, List<NodeSpec> found)
    {
        var reached = false;
        foreach (var child in node.Children)
            if (depth > 1)
                reached |= AddAt(child, depth - 1, step, found);
            else
            {
                reached = true;
                if (child.IsCalled(step))
                    found.Add(child);
            }
        return reached;
    }

    internal bool IsCalled(string pattern) =>
        pattern.Contains('*')
            ? System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(pattern, Name)
            : Name.Equals(pattern, StringComparison.OrdinalIgnoreCase);
}
