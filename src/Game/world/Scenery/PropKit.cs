/*
 * Reads each prop file in the folder through Loader when constructed, and merges their entries
 * into one dictionary that Find and All serve.
 */
using Windage.Engine.Content;

namespace FrameWork.Scenery;

/// <summary>The props of every ".props.yaml" file in the kit's folder, by name.</summary>
public sealed class PropKit
{
    public const string Folder = "Scene/Kit";

    private readonly Dictionary<string, SceneryProp> _props = [];

    public PropKit()
    {
        // Names must be unique across files, so a repeated one stops construction rather than
        // letting load order choose the winner.
        foreach (var path in Assets.List<PropFile>(Folder))
        foreach (var (name, entry) in Assets.Load<PropFile>(path).Entries)
            if (!_props.TryAdd(name, entry))
                throw new ContentException(new SourceLine(path), $"the kit already has a prop '{name}'");
    }

    public IEnumerable<SceneryProp> All => _props.Values;

    /// <summary>
    /// An unknown name throws an error made from the YAML value that asked for it, so the result is
    /// never null.
    /// </summary>
    internal SceneryProp Find(YamlValue name) =>
        _props.GetValueOrDefault(name.AsText()) ?? throw name.Error($"the kit has no prop '{name.AsText()}'");

    internal sealed record PropFile(Dictionary<string, SceneryProp> Entries);

    internal sealed class Loader() : AssetLoader<PropFile>(".props.yaml")
    {
        public override PropFile Load(AssetFile file) =>
            new(YamlBinder.Read<Dictionary<string, SceneryProp>>(file.ReadYaml()));
    }
}
