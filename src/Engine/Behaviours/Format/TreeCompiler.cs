/*
 * Compiles a tree's YAML into nested NodeMaker delegates, which build fresh nodes for each
 * TreeInstance without repeating the walk. Compile and CompileAll expand the YAML into nodes, and
 * CompileNode sorts each map into a branch use, a composite or a task; uses and composites lead
 * back into Compile or CompileAll for what lies below them. A Scope carries the parameters, folder
 * and branch depth downwards, while the trial blackboard and BranchesUsed gather results across
 * the whole compilation.
 */
using System.Collections.Frozen;
using Windage.Engine.Content;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Windage.Engine.Behaviours;

internal delegate Node NodeMaker(TreeInstance tree);

/// <summary>Checks a tree's YAML once, and gives a quick way to make its nodes for each owner.</summary>
internal sealed class TreeCompiler(YamlMap? variables)
{
    /// <summary>
    /// Each nested `use` adds one to the depth, so a branch that reaches itself ends in an error
    /// and not in a stack overflow. 32 nested uses pass; the 33rd throws.
    /// </summary>
    private const int DeepestUse = 32;

    /// <summary>The parameters in force, and where the text was written.</summary>
    internal readonly record struct Scope(Parameters Parameters, string Folder, int Depth = 0);

    /// <summary>
    /// The composite words, each with the options allowed beside it. A new word needs an entry here
    /// and a case in CompileComposite, whose last case takes any other word for a loop.
    /// </summary>
    private static readonly FrozenDictionary<string, string[]> OptionsByWord = new Dictionary<string, string[]>
    {
        ["sequence"] = ["abort"],
        ["selector"] = ["abort"],
        ["random"] = [],
        ["parallel"] = [],
        ["any"] = [],
        ["race"] = [],
        ["loop"] = ["times", "until"],
        ["not"] = [],
        ["succeed"] = [],
        ["fail"] = [],
    }.ToFrozenDictionary();

    // Linking every task's variables here once shows a wrong type or value before the tree is ever run.
    private readonly Blackboard _trial = new(variables);

    /// <summary>
    /// Filled as CompileUse meets each branch, nested ones included, so it is complete only after
    /// the outermost Compile has returned.
    /// </summary>
    public HashSet<string> BranchesUsed { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>One node; several make a sequence.</summary>
    public NodeMaker Compile(YamlValue yaml, Scope scope) =>
        CompileAll(yaml, scope).ToArray() switch
        {
            [] => throw yaml.Error("there is no node here"),
            [var only] => only,
            var several => Serial(several, Success),
        };

    /// <summary>
    /// The children are made inside the returned delegate, so each owner gets its own nodes.
    /// </summary>
    private static NodeMaker Serial(
        NodeMaker[] children,
        BehaviourStatus goOn,
        AbortScope aborts = AbortScope.None,
        bool shuffles = false
    ) => tree => new SerialNode(tree, Array.ConvertAll(children, make => make(tree)), goOn, aborts, shuffles);

    private static NodeMaker Parallel(NodeMaker[] children, BehaviourStatus? awaited) =>
        tree => new ParallelNode(tree, Array.ConvertAll(children, make => make(tree)), awaited);

    private static NodeMaker Mapped(NodeMaker child, BehaviourStatus onSuccess, BehaviourStatus onFailure) =>
        tree => new ResultNode(child(tree), onSuccess, onFailure);

    private static NodeMaker Loop(NodeMaker child, YamlMap options)
    {
        var times = options["times"]?.AsInt();
        BehaviourStatus? until = options["until"] is { } result ? YamlBinder.Read<BehaviourStatus>(result) : null;
        // A missing `times` is null, and null < 1 is false, so a loop without options passes while
        // `times: 0` throws.
        if (times < 1 || until == Running)
            throw options.Error("a loop runs once or more, or until success or failure");
        return tree => new RepeaterNode(child(tree), times, until);
    }

    // Lists within lists are flattened, so that a parameter can stand for any number of nodes.
    private IEnumerable<NodeMaker> CompileAll(YamlValue yaml, Scope scope) =>
        yaml switch
        {
            { IsNull: true } => [],
            YamlList list => list.Items.SelectMany(item => CompileAll(item, scope)),
            YamlMap map => scope
                .Parameters.Copies(map)
                .Select(copy => CompileNode(map.Without("if", "repeat", "as"), scope with { Parameters = copy })),
            _ when yaml.AsText().Contains('$') => CompileAll(
                scope.Parameters.Apply(yaml),
                scope with
                {
                    Parameters = Parameters.None,
                }
            ),
            _ => [CompileTask(yaml.AsText(), yaml.Scalar(null), yaml.Where)],
        };

    /// <summary>
    /// Receives one copy of a node, with `if`, `repeat` and `as` already taken off by CompileAll.
    /// What is neither a use nor a composite must be a single task entry.
    /// </summary>
    private NodeMaker CompileNode(YamlMap node, Scope scope)
    {
        if (node["use"] is { } path)
            return CompileUse(scope.Parameters.Apply(path), scope.Parameters.Apply(node.Without("use")).AsMap(), scope);
        foreach (var (word, body) in node.Entries)
            if (OptionsByWord.TryGetValue(word, out var allowed))
            {
                // Only the options get their parameters here. The body gets them further down,
                // where nested nodes may have copies of their own.
                var options = scope.Parameters.Apply(node.Without(word)).AsMap();
                // A second composite word counts as a stray too, so `sequence` beside `selector`
                // throws.
                if (options.Without(allowed).Entries is [var stray, ..])
                    throw stray.Error($"'{word}' takes no '{stray.Key}'");
                return CompileComposite(word, body, options, scope);
            }
        if (node.Entries is not [var task])
            throw node.Error("a node names one task, with its fields in a map below it");
        return CompileTask(
            scope.Parameters.Apply(task.Key, task.Where),
            scope.Parameters.Apply(task.Value),
            task.Where
        );
    }

    private NodeMaker CompileComposite(string word, YamlValue body, YamlMap options, Scope scope)
    {
        var aborts = options["abort"] is { } abort ? YamlBinder.Read<AbortScope>(abort) : AbortScope.None;
        return word switch
        {
            "sequence" => Serial(Children(), Success, aborts),
            "selector" => Serial(Children(), Failure, aborts),
            "random" => Serial(Children(), Failure, shuffles: true),
            "parallel" => Parallel(Children(), Success),
            "any" => Parallel(Children(), Failure),
            "race" => Parallel(Children(), null),
            "not" => Mapped(Compile(body, scope), Failure, Success),
            "succeed" => Mapped(Compile(body, scope), Success, Success),
            "fail" => Mapped(Compile(body, scope), Failure, Failure),
            _ => Loop(Compile(body, scope), options),
        };

        // Checked after flattening, so a body of `[[], []]` is empty as well.
        NodeMaker[] Children() =>
            CompileAll(body, scope).ToArray() is [_, ..] children
                ? children
                : throw body.Error($"this {word} is empty");
    }

    private NodeMaker CompileUse(YamlValue path, YamlMap arguments, Scope scope)
    {
        if (scope.Depth == DeepestUse)
            throw path.Error($"the branch {path} uses itself");
        // The folder of the file that says `use` is searched first, so a branch there hides one
        // found by the bare path.
        var file =
            (
                Assets.Find<BehaviourBranch>(scope.Folder + path.AsText())
                ?? Assets.Find<BehaviourBranch>(path.AsText())
            )?.File
            ?? throw path.Error($"there is no branch {path}");
        BranchesUsed.Add(file.Stem);
        var body = file.ReadYaml();
        var defaults = (body as YamlMap)?["params"]?.AsMap() ?? new(body.Where);
        // Starting from Parameters.None keeps the caller's parameters out of the branch. It sees
        // its own `params` and the arguments, which CompileNode has already filled in from the
        // caller's scope.
        return Compile(
            (body as YamlMap)?.Without("params") ?? body,
            new(Parameters.None.Declare(defaults, arguments), file.Folder, scope.Depth + 1)
        );
    }

    private NodeMaker CompileTask(string name, YamlValue fields, SourceLine where)
    {
        var type = TaskRegistry.Require(name, where, OptionsByWord.Keys);
        var data = DataType.Of(type);
        var assignments = new ValueCompiler().CompileFields(data, ValueCompiler.FieldsOf(type, fields));
        var shared = assignments
            .Select(each => each.Member)
            .Where(member => member.Type.IsAssignableTo(typeof(Variable)))
            .ToArray();
        try
        {
            // All tasks of the tree share the trial blackboard, so a name used as a float in one
            // and a bool in another throws in Blackboard.Entry, and the catch adds the YAML line.
            // The task made here is dropped.
            if (shared.Length > 0)
                Make(_trial);
        }
        catch (InvalidOperationException clash)
        {
            throw new ContentException(where, clash.Message);
        }
        return tree => tree.Adopt(Make(tree.Blackboard));

        // The order matters: OnReset would overwrite the tree's values if it came after them, and
        // a variable can be linked only once it has been set. This all happens before the tree
        // adopts the task, so a constructor or OnReset cannot use Tree yet.
        BehaviourTask Make(Blackboard blackboard)
        {
            var task = (BehaviourTask)Activator.CreateInstance(type)!;
            task.OnReset();
            foreach (var (member, value) in assignments)
                member.Set(task, value(null));
            foreach (var member in shared)
                (member.Get(task) as Variable)?.Link(blackboard);
            return task;
        }
    }
}
