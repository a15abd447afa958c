using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>A tree of nodes with components, written in YAML, from which any number of objects can be made.</summary>
public sealed class Template
{
    private readonly AssetFile _file;
    private readonly Template? _outer;
    private readonly Dictionary<string, Template> _defined = new(StringComparer.OrdinalIgnoreCase);
    private TemplatePlan? _plan;

    internal Template(AssetFile file, string name, YamlMap body, Template? outer = null)
    {
        (_file, Name, Body, _outer) = (file, name, body, outer);
        Defaults = body["params"]?.AsMap() ?? new YamlMap(body.Where);
        foreach (var (key, value) in body["define"]?.AsMap().Entries ?? [])
            _defined[key] = new Template(file, key, value.AsMap(), this);
    }

    public string Name { get; }

    public string Path => _outer is null ? _file.Stem : $"{_file.Stem}#{Name}";

    /// <summary>The expanded tree, to inspect without making an object.</summary>
    /// <exception cref="ContentException">The template has mistakes; it lists all of them.</exception>
    public NodeSpec Root => Plan.Root;

    internal YamlMap Body { get; }

    /// <summary>The file that this was written in.</summary>
    internal AssetFile File => _file;

    /// <summary>Whether this is a file's own template, as loaded, rather than one inside it or one with other values.</summary>
    internal bool IsFromFile { get; init; }

    /// <summary>
    /// What every copy's first <typeparamref name="T"/> is given for the member, where that is one object for all of
    /// them (a shared value): it can be read without making a copy, on any thread. Null where there is none.
    /// </summary>
    public object? ValueForEveryCopy<T>(string member)
        where T : Component => Plan.ValueForEveryCopy(typeof(T), member);

    /// <summary>
    /// What a copy's first <typeparamref name="T"/> is given for the member, made anew as for a copy of its own where
    /// each copy is given its own: to be read without making a copy, on any thread. Null where there is none, or the
    /// value needs a copy's nodes.
    /// </summary>
    public object? ValueOfACopy<T>(string member)
        where T : Component => Plan.ValueOfACopy(typeof(T), member);

    /// <summary>
    /// Where every copy made at the root puts the node of its first <typeparamref name="T"/>, and that node's layer: a
    /// copy's placing as it is built, before anything moves it. Null where there is no such component. Any thread.
    /// </summary>
    public (Matrix4x4 World, int Layer)? PlacingForEveryCopy<T>()
        where T : Component => Plan.PlacingForEveryCopy(typeof(T));

    /// <summary>Whether the plan has been worked out, by a copy or by <see cref="Prepare"/>.</summary>
    public bool IsPrepared => Volatile.Read(ref _plan) is not null;

    internal YamlMap Defaults { get; }

    // Published whole, so that a plan made ahead on a worker is seen complete; two threads may both make one.
    private TemplatePlan Plan
    {
        get
        {
            if (Volatile.Read(ref _plan) is { } plan)
                return plan;
            var made = new TemplatePlan(this);
            return Interlocked.CompareExchange(ref _plan, made, null) ?? made;
        }
    }

    /// <summary>A template from text, for tests and tools.</summary>
    public static Template Parse(string yaml, string name = "Template") =>
        new TemplateLoader().Load(new AssetFile(name + ".yaml", new SourceLine(name + ".yaml"), text: yaml));

    /// <summary>This template with other values for its parameters. Keep the result: each is expanded anew.</summary>
    public Template With(YamlMap arguments)
    {
        var body = new YamlMap(arguments.Where).Set("use", arguments.Scalar("#" + Name)).Set("with", arguments);
        var variant = new Template(_file, Name, body);
        variant._defined[Name] = this;
        return variant;
    }

    /// <summary>
    /// Works out now how to make this template's objects, and those of the templates that its components name, so
    /// that the first copy only builds. Any thread may call it. A template with mistakes is left for
    /// <see cref="Instantiate(Transform?)"/> to report.
    /// </summary>
    public void Prepare() => Prepare([], null);

    /// <summary>As <see cref="Prepare()"/>, calling back each time that it has worked out one template's plan.</summary>
    public void Prepare(Action planned) => Prepare([], planned);

    /// <summary>Makes an object, placed relative to its parent as the template says.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Finish(Plan.Build(parent), Plan.IsActive);

    /// <summary>Makes an object that is at a place in the world before its components hear of it.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var made = Plan.Build(parent);
        made.Transform.SetPositionAndRotation(position, rotation);
        return Finish(made, Plan.IsActive);
    }

    /// <summary>Makes an object and returns a component that its root must have.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : class => Instantiate(parent).Require<T>();

    /// <summary>Makes an object whose components are bound, but are not created until it is switched on.</summary>
    public SceneObject InstantiateInactive(Transform? parent = null) => Finish(Plan.Build(parent), active: false);

    public override string ToString() => Path;

    internal Template? FindInner(string name) =>
        _defined.GetValueOrDefault(name.TrimStart('#')) ?? _outer?.FindInner(name);

    /// <summary>Finds what a "use" names: a helper defined here, a neighbour in the folder, or a path from the root.</summary>
    internal Template? Resolve(string path) =>
        FindInner(path)
        ?? (
            Assets.Find<Template>(_file.Folder + path) is { } near && near != this
                ? near
                : Assets.Find<Template>(path) ?? Assets.Find<Template>(_file.Folder + path)
        );

    private void Prepare(HashSet<Template> seen, Action? planned)
    {
        if (!seen.Add(this))
            return;
        var wasPrepared = IsPrepared;
        TemplatePlan plan;
        try
        {
            plan = Plan;
        }
        catch (ContentException)
        {
            return;
        }
        if (!wasPrepared)
            planned?.Invoke();
        foreach (var named in plan.Templates)
            named.Prepare(seen, planned);
    }

    private static SceneObject Finish(SceneObject made, bool active)
    {
        made.Name += ObjectCopier.CloneSuffix;
        made.SetActive(active);
        return made;
    }
}

internal sealed class TemplateLoader() : AssetLoader<Template>(".yaml")
{
    public override bool Accepts(AssetFile file) => !file.Path.StartsWith(Palette.Folder, StringComparison.Ordinal);

    public override Template Load(AssetFile file) =>
        new(file, file.Name, file.ReadYaml().AsMap()) { IsFromFile = true };
}
