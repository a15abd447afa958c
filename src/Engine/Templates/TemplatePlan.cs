namespace Windage.Engine.Content;

/// <summary>A template expanded, checked and flattened, so that making an object only allocates and assigns.</summary>
/// <remarks>
/// The plan keeps only what building needs. The expanded tree, with the YAML of every field, is several times larger
/// and is read only to inspect a template, so it is kept while something holds it and expanded again when asked for
/// after that: a window's plan is kept for as long as the game runs, whether it opens or not.
/// </remarks>
internal sealed class TemplatePlan
{
    private readonly Template _template;
    private readonly WeakReference<NodeSpec> _root;
    private readonly PlannedNode[] _nodes;
    private readonly int[] _parents;
    private readonly int _objectCount;

    // A big tree's components are compiled on a few threads at once: most of that time goes in loading the assets that
    // their fields name, and the store loads different assets side by side.
    private const int ComponentsPerThread = 48;
    private const int MostThreads = 4;

    private readonly Assignment[] _assignments;
    private readonly HashSet<Template> _templates = [];

    public TemplatePlan(Template template)
    {
        _template = template;
        List<ContentProblem> problems = [];
        var kept = Runtime.Find<KeptTrees>();
        var root = kept?.TryTake(template);
        var isTaken = root is not null;
        IReadOnlyCollection<AssetFile> read = [];
        root ??= kept is null
            ? new TemplateExpander(problems).Expand(template)
            : Runtime.Get<AssetStore>().Noting(() => new TemplateExpander(problems).Expand(template), out read);
        _root = new(root);
        var nodes = root.Flatten();
        if (!isTaken && problems.Count == 0)
            kept?.Keep(template, root, nodes.Count, read);
        _nodes = [.. nodes.ConvertAll(PlannedNode.Of)];

        // An instance is an array of the nodes' objects, followed by their components.
        Dictionary<object, int> slots = [];
        foreach (var spec in nodes.Concat<object>(nodes.SelectMany(node => node.Components)))
            slots[spec] = slots.Count;
        _objectCount = slots.Count;
        _parents = [.. nodes.Select(node => node.Parent is null ? -1 : slots[node.Parent])];

        // References are not sought in a broken tree: one mistake would be reported many times over.
        var isWhole = problems.Count == 0;
        List<(NodeSpec Node, ComponentSpec Component)> components = [];
        foreach (var node in nodes)
        foreach (var component in node.Components)
            components.Add((node, component));
        // Each thread takes the next component that none has taken; their results are gathered in the tree's order.
        var threads = Math.Clamp(components.Count / ComponentsPerThread, 1, MostThreads);
        Compiled[] compiled = threads == 1 ? [new()] : new Compiled[components.Count];
        var taken = -1;
        List<Task> others = [];
        for (var i = 1; i < threads; i++)
            others.Add(Background.Run(CompileTaken));
        CompileTaken();
        foreach (var other in others)
            other.GetAwaiter().GetResult();
        List<Assignment> assignments = [];
        foreach (var part in compiled)
        {
            assignments.AddRange(part.Assignments);
            _templates.UnionWith(part.Templates);
            problems.AddRange(part.Problems);
        }
        _assignments = [.. assignments];

        void CompileTaken()
        {
            for (int i; (i = Interlocked.Increment(ref taken)) < components.Count; )
            {
                var (node, component) = components[i];
                var into = threads == 1 ? compiled[0] : compiled[i] = new();
                Compile(
                    component,
                    new NodeReferences(template, node, component, slots),
                    isWhole,
                    slots[component],
                    into
                );
            }
        }

        if (problems.Count > 0)
            throw new ContentException([.. problems.Distinct()]);
    }

    /// <summary>The expanded tree, expanded again if nothing has held it since.</summary>
    public NodeSpec Root
    {
        get
        {
            if (_root.TryGetTarget(out var root))
                return root;
            // The first expansion had no mistakes, and the same files expand to the same tree.
            root = new TemplateExpander([]).Expand(_template);
            _root.SetTarget(root);
            return root;
        }
    }

    /// <summary>Whether a copy is switched on as it is made.</summary>
    public bool IsActive => _nodes[0].IsActive;

    /// <summary>
    /// The value that every copy's first component of the type is given for the member, where it is one value for all
    /// of them (a shared one, or a plain value): the very object that a copy holds. Null where there is no such
    /// component, or the member is not set so.
    /// </summary>
    public object? ValueForEveryCopy(Type type, string member) =>
        AssignmentOf(type, member) is { Maker: null } assignment ? assignment.Value : null;

    /// <summary>
    /// As <see cref="ValueForEveryCopy"/>, or where each copy is given a value of its own, one made as for a copy:
    /// null where it needs a copy's objects, as a reference to a node does.
    /// </summary>
    public object? ValueOfACopy(Type type, string member)
    {
        if (AssignmentOf(type, member) is not { } assignment)
            return null;
        if (assignment.Maker is not { } maker)
            return assignment.Value;
        try
        {
            return maker(null);
        }
        catch (Exception fault) when (fault is NullReferenceException or ArgumentNullException)
        {
            return null;
        }
    }

    private Assignment? AssignmentOf(Type type, string member)
    {
        var slot = _nodes.Length;
        var found = -1;
        foreach (var node in _nodes)
        foreach (var (componentType, _) in node.Components)
        {
            if (found < 0 && componentType.IsAssignableTo(type))
                found = slot;
            slot++;
        }
        foreach (var assignment in _assignments)
            if (assignment.Slot == found && assignment.Member.Name == member)
                return assignment;
        return null;
    }

    /// <summary>
    /// Where a copy built at the root puts the first node with a component of the type, and that node's layer, as
    /// <see cref="Build"/> places and layers it. Null where there is none.
    /// </summary>
    public (Matrix4x4 World, int Layer)? PlacingForEveryCopy(Type type)
    {
        var found = Array.FindIndex(_nodes, node => Array.Exists(node.Components, c => c.Type.IsAssignableTo(type)));
        if (found < 0)
            return null;
        // The nodes come before their children, and the slots of nodes are their indexes. From the root down, each
        // child's matrix times its parent's, as a built tree works its matrices out, to the same bits.
        List<int> line = [];
        for (var i = found; i >= 0; i = _parents[i])
            line.Add(i);
        Matrix4x4? world = null;
        int? layer = null;
        for (var i = line.Count - 1; i >= 0; i--)
        {
            var node = _nodes[line[i]];
            var local = Transform.LocalMatrixOf(node.Position, node.Rotation, node.Scale);
            world = world is { } above ? local * above : local;
            layer = node.Layer ?? layer;
        }
        return (world!.Value, layer ?? Layers.Default);
    }

    /// <summary>The templates that the components' fields name, which their code may copy later.</summary>
    public IReadOnlyCollection<Template> Templates => _templates;

    /// <summary>Builds and binds the tree under an inactive root, so that no component has been told of it yet.</summary>
    public SceneObject Build(Transform? parent)
    {
        var instance = new object[_objectCount];
        var nextComponent = _nodes.Length;
        for (var i = 0; i < _nodes.Length; i++)
        {
            var node = _nodes[i];
            var above = i == 0 ? null : (SceneObject)instance[_parents[i]];
            var made = new SceneObject(node.Name, above?.Transform ?? parent, active: i > 0 && node.IsActive)
            {
                Tag = node.Tag,
                Layer = node.Layer ?? above?.Layer ?? Layers.Default,
            };
            (made.Transform.LocalPosition, made.Transform.LocalRotation, made.Transform.LocalScale) = (
                node.Position,
                node.Rotation,
                node.Scale
            );
            instance[i] = made;
            foreach (var (type, isEnabled) in node.Components)
                instance[nextComponent++] = ObjectCopier.AddComponent(made, type, isEnabled);
        }
        foreach (var (slot, member, value, maker) in _assignments)
            member.Set(instance[slot], maker is null ? value : maker(instance));
        return (SceneObject)instance[0];
    }

    private static void Compile(
        ComponentSpec component,
        NodeReferences references,
        bool isWhole,
        int slot,
        Compiled into
    )
    {
        var (assignments, problems) = (into.Assignments, into.Problems);
        var compiler = new ValueCompiler(references) { Templates = into.Templates };
        var type = DataType.Of(component.Type);
        foreach (var member in isWhole ? type.References : [])
        {
            if (component.Fields[member.Name] is not null)
                continue;
            problems.Attempt(() =>
            {
                if (references.ByConvention(member) is { } value)
                    assignments.Add(Assignment.Of(slot, member, value));
            });
        }
        foreach (var member in type.RequiredAssets.Where(member => isWhole && component.Fields[member.Name] is null))
            problems.Add(
                new(
                    component.Where,
                    $"{component.Type.Name}.{member.Name} is unbound: it needs the path of a {member.Type.Name}"
                )
            );
        foreach (var entry in component.Fields.Entries)
            problems.Attempt(() =>
                assignments.Add(
                    Assignment.Of(slot, type.Require(entry), compiler.Compile(type.Require(entry), entry.Value))
                )
            );
    }

    private sealed class Compiled
    {
        public List<Assignment> Assignments { get; } = [];
        public HashSet<Template> Templates { get; } = [];
        public List<ContentProblem> Problems { get; } = [];
    }

    /// <summary>
    /// A member to set on one of an instance's objects. Most values are the same for every instance, and are kept as
    /// they are rather than behind a maker: a window's plan has thousands.
    /// </summary>
    private readonly record struct Assignment(int Slot, DataMember Member, object? Value, ValueMaker? Maker)
    {
        public static Assignment Of(int slot, DataMember member, ValueMaker maker) =>
            ValueCompiler.IsConstant(maker, out var value)
                ? new(slot, member, value, null)
                : new(slot, member, null, maker);
    }

    /// <summary>What building takes from an expanded node.</summary>
    private readonly record struct PlannedNode(
        string Name,
        string Tag,
        int? Layer,
        bool IsActive,
        Vector3 Position,
        Quaternion Rotation,
        Vector3 Scale,
        (Type Type, bool IsEnabled)[] Components
    )
    {
        public static PlannedNode Of(NodeSpec node) =>
            new(
                node.Name,
                node.Tag ?? SceneObject.Untagged,
                node.Layer,
                node.IsActive,
                node.Position,
                node.Rotation,
                node.Scale,
                [.. node.Components.Select(component => (component.Type, component.IsEnabled))]
            );
    }
}
