/*
 * Compiles one level's YAML map into a CompiledLevel. The top keys are first split into the
 * level's own and defaults for its nodes, then the casts and props are numbered, and only then are
 * nodes and ambient characters read, because they look names up in the shared id table. The
 * readers add to the same CompiledLevel through their Vocabulary. A compiler serves one level and
 * one call of Compile, as the names stay taken afterwards.
 */
using FrameWork;
using FrameWork.Levels;
using FrameWork.Scenery;
using Windage.Engine.Rendering;

namespace Windage.Packer.Levels;

/// <summary>Turns a level's short YAML into its records. docs/levels.md describes the source.</summary>
internal sealed class LevelCompiler(LevelLibrary library, YamlMap source)
{
    private static readonly string[] ShortKeys = ["place", "hour", "ambient", "nodes"];

    // Written at the top of a level of several nodes, these belong to the first; any other node key is each node's default.
    private static readonly string[] FirstNodeKeys = ["cast", "props", "stars", "brief"];

    private readonly CompiledLevel _level = new(source.Where);

    public CompiledLevel Compile(uint id)
    {
        var info = _level.Info;
        info.ID = id;
        info.sceneName = YamlBinder.Read<SceneName>(source.Require("place"));
        info.sceneAtmosphere = source["hour"] is { } hour
            ? (SceneAtmosphere)YamlBinder.Read<Hour>(hour)
            : SceneAtmosphere.Morn;

        // Keys that are neither short nor a field of LevelInfo are left for the nodes.
        string[] levelKeys =
        [
            .. source
                .Entries.Select(entry => entry.Key)
                .Where(key => ShortKeys.Contains(key) || RecordFields.Has<LevelInfo>(key)),
        ];
        var nodes = NodesOf(source.Without(levelKeys));
        // Ids must be complete before the first node is read, so that a name can be used ahead of
        // the place that defines it. Casts and props share one run of numbers, with the ambient
        // characters last.
        foreach (var group in nodes.SelectMany(node => new[] { node["cast"], node["props"] }).Append(source["ambient"]))
            Number(group);

        var stages = library.StagesOf(info.sceneName, source.Require("place"));
        Vocabulary[] names = [.. nodes.Select(node => new Vocabulary(_level, stages, StageOf(node, stages)))];
        for (var i = 0; i < nodes.Count; i++)
            info.nodeInfos.Add(
                new NodeReader(library, names[i]).Read(
                    nodes[i],
                    i,
                    isLast: i == nodes.Count - 1,
                    staysPut: i > 0 && names[i].Stage == names[i - 1].Stage
                )
            );

        info.PointItems = [.. names[0].SpotsOf(source.Scalar("flee*")).Select(spot => spot.Text)];
        if (source["ambient"] is { } ambient)
            info.AtmosphereAiInfo.aiItems = new CastReader(library, names[0], isAmbient: true).Read(ambient.AsMap(), 0);
        // Without drops the node keys and the short ones, which leaves the fields of LevelInfo
        // that the source gives by name.
        new RecordFields(names[0]).Fill(
            info,
            source.Without([.. source.Entries.Select(entry => entry.Key).Except(levelKeys), .. ShortKeys])
        );
        return _level;
    }

    /// <summary>
    /// A level without 'nodes' is itself the one node. Otherwise a node's own entries are set over
    /// the shared ones, whole values at a time.
    /// </summary>
    private List<YamlMap> NodesOf(YamlMap shared)
    {
        if (source["nodes"] is not { } nodes)
            return [shared];
        List<YamlMap> merged = [];
        foreach (var node in nodes.AsList())
        {
            var map = shared.Without(merged.Count == 0 ? [] : FirstNodeKeys);
            foreach (var entry in node.AsMap().Entries)
                map.Set(entry);
            merged.Add(map);
        }
        return merged.Count > 0 ? merged : throw nodes.Error("a level needs a node");
    }

    private void Number(YamlValue? group)
    {
        // The count is taken before the name is added, so ids run 1, 2, 3 without gaps. A missing
        // group adds nothing.
        foreach (var entry in group?.AsMap().Entries ?? [])
            if (entry.Key == Vocabulary.Player || !_level.Ids.TryAdd(entry.Key, _level.Ids.Count + 1))
                throw entry.Error($"the name '{entry.Key}' is taken");
    }

    private static Stage? StageOf(YamlMap node, List<Stage> stages) =>
        node["stage"] is not { } name
            ? null
            : stages.Find(stage => stage.Name == name.AsText())
                ?? throw name.Error(Spelling.Unknown("stage", name.AsText(), stages.Select(stage => stage.Name)));
}
