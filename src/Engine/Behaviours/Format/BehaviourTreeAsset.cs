using Windage.Engine.Content;

namespace Windage.Engine.Behaviours;

/// <summary>A checked behaviour tree from a ".tree.yaml" file, which any number of owners can run.</summary>
public sealed class BehaviourTreeAsset
{
    internal BehaviourTreeAsset(string name, string folder, YamlValue yaml)
    {
        var header = yaml as YamlMap;
        Name = name;
        Description = header?["description"]?.AsText() ?? "";
        Variables = header?["variables"]?.AsMap();
        var compiler = new TreeCompiler(Variables);
        MakeRoot = compiler.Compile(header?.Without("description", "variables") ?? yaml, new(Parameters.None, folder));
        Branches = compiler.BranchesUsed;
    }

    public string Name { get; }
    public string Description { get; }

    /// <summary>The paths of the reusable branches that it is made of.</summary>
    public IReadOnlySet<string> Branches { get; }

    internal YamlMap? Variables { get; }
    internal NodeMaker MakeRoot { get; }

    /// <summary>Reads a tree from text, for tests and tools.</summary>
    public static BehaviourTreeAsset Parse(string yaml, string name = "tree") =>
        new(name, "", YamlValue.Parse(yaml, name));
}

/// <summary>A piece of tree with parameters, from a ".branch.yaml" file. It is checked wherever a tree uses it.</summary>
public sealed class BehaviourBranch(AssetFile file)
{
    public AssetFile File { get; } = file;
}

internal sealed class BehaviourTreeLoader() : AssetLoader<BehaviourTreeAsset>(".tree.yaml")
{
    public override BehaviourTreeAsset Load(AssetFile file) => new(file.Name, file.Folder, file.ReadYaml());
}

internal sealed class BehaviourBranchLoader() : AssetLoader<BehaviourBranch>(".branch.yaml")
{
    public override BehaviourBranch Load(AssetFile file) => new(file);
}
