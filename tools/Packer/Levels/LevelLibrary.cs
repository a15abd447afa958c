/*
 * Compiles the level files and serves what they share. CompileAll runs a LevelCompiler for each
 * file and collects the mistakes; the readers call back into the library for stages, merged roles,
 * looks and stats. Stages are cached by scene after the first request. Role files are listed when
 * the library is made, so two roles of one name throw there and not in CompileAll.
 */
using Config;
using FrameWork;
using FrameWork.Data;
using FrameWork.Levels;
using FrameWork.Scenery;
using Windage.Packer.Tables;

namespace Windage.Packer.Levels;

/// <summary>What levels are made from: the scenes' stages, the roles and the tables of looks. Each is read once.</summary>
public sealed class LevelLibrary
{
    private const string Folder = "Levels";

    private readonly Dictionary<SceneName, List<Stage>> _stages = [];
    private readonly SourceTables _tables = new();
    private readonly Dictionary<string, AssetFile> _roles = ListRoles();

    public static string ScenePath(SceneName scene) => $"Scene/{scene}/{scene}";

    /// <summary>The levels that are free of mistakes; the others' are added to the list.</summary>
    public List<CompiledLevel> CompileAll(List<ContentProblem> problems)
    {
        Dictionary<uint, CompiledLevel> levels = [];
        // Each file is an attempt of its own, so a mistake in one level does not keep the others
        // from being compiled.
        foreach (var file in Assets.Index.List(Folder, ".level.yaml"))
            problems.Attempt(() =>
            {
                if (!uint.TryParse(file.Name, out var id))
                    throw new ContentException(file.Where, "a level is named by its mission's id");
                // Names such as 7 and 07 parse to one id, hence the check. Compile runs before
                // TryAdd does, so a duplicate with mistakes of its own reports those instead.
                if (!levels.TryAdd(id, Compile(id, file.ReadYaml())))
                    throw new ContentException(file.Where, $"the level {id} is already given by {levels[id].Where}");
            });
        return [.. levels.Values];
    }

    public CompiledLevel Compile(uint id, YamlValue source) => new LevelCompiler(this, source.AsMap()).Compile(id);

    /// <summary>
    /// The blamed value only gives an error its place in the source; a scene that is already cached
    /// does not use it.
    /// </summary>
    internal List<Stage> StagesOf(SceneName scene, YamlValue blamed)
    {
        if (_stages.TryGetValue(scene, out var stages))
            return stages;
        var root = (
            Assets.Find<Template>(ScenePath(scene)) ?? throw blamed.Error($"there is no scene '{scene}'")
        ).InstantiateInactive();
        // A scene without a Place is cached as an empty list, so it is not instantiated again. The
        // stages are taken before the root is destroyed.
        stages = _stages[scene] = root.GetInChildren<Place>(includeInactive: true)?.Stages ?? [];
        root.DestroyNow();
        return stages;
    }

    /// <summary>A character's own keys after those of its role, and of that role's role.</summary>
    internal YamlMap WithRole(YamlMap character, int depth = 0)
    {
        // Ends a chain of roles that leads back to itself. The character is depth 0 and may look
        // up a role, and so may depths up to 16, so a chain of 17 roles passes and an eighteenth
        // throws.
        const int Deepest = 16;
        if (character["role"] is not { } role)
            return character;
        if (depth > Deepest)
            throw role.Error("these roles are built on each other");
        var file =
            _roles.GetValueOrDefault(role.AsText())
            ?? throw role.Error(Spelling.Unknown("role", role.AsText(), _roles.Keys));
        // A key that both have is dropped from the role first, so the character's value replaces
        // it whole: a character's 'trees' hides the role's 'trees' completely. 'role' itself is
        // dropped on both sides and does not reach the fill.
        var merged = WithRole(file.ReadYaml().AsMap(), depth + 1)
            .Without([.. character.Entries.Select(entry => entry.Key)]);
        foreach (var entry in character.Without("role").Entries)
            merged.Set(entry);
        return merged;
    }

    /// <summary>Sets the model from a name in either table of looks; a list of special models is drawn from.</summary>
    internal void Dress(AIItem row, YamlValue look)
    {
        var people = IdsByName<AIModelData>(nameof(AIModelData.ModelName));
        var special = IdsByName<CarAndSpecialData>(nameof(CarAndSpecialData.CarAndSpecialModelName));
        string[] names = [.. look.AsList().Select(name => name.AsText())];
        // Only a single name from the people's table makes an ordinary model. A list goes to the
        // special table even if it names people, and a name missing there is an error.
        row.isSpecialModel = !(names is [var only] && people.ContainsKey(only));
        // Ids are joined in the order given, so two looks with ids 12 and 15 become '12_15'.
        if (row.isSpecialModel)
            row.specialModel = string.Join(
                '_',
                names.Select(name =>
                    special.GetValueOrDefault(name)
                    ?? throw look.Error(Spelling.Unknown("look", name, people.Keys.Concat(special.Keys)))
                )
            );
        else
            row.ordinaryModel = people[names[0]];
        // Only the first name is tried, and one that is no AIModelID leaves the model as it was.
        if (Enum.TryParse(names.FirstOrDefault(), out AIModelID model))
            row.model = model;
    }

    /// <summary>The id of the BotProperty row with this name or id.</summary>
    internal int StatsNamed(YamlValue name)
    {
        var ids = IdsByName<BotProperty>(nameof(BotProperty.Type));
        // A number is taken as the id without a look at the table; CastReader records it as a
        // Stats mention.
        return name.TryNumber(out _)
            ? name.AsInt()
            : Util.ToInt(
                ids.GetValueOrDefault(name.AsText())
                    ?? throw name.Error(Spelling.Unknown("stats", name.AsText(), ids.Keys))
            );
    }

    /// <summary>
    /// When rows share a name the first one counts, which also keeps ToDictionary from throwing on
    /// a repeated key.
    /// </summary>
    private Dictionary<string, string> IdsByName<T>(string column) =>
        _tables[typeof(T)]
            .Select(row => (Name: row.ToYaml().Require(column).AsText(), row.ID))
            .DistinctBy(row => row.Name)
            .ToDictionary(row => row.Name, row => row.ID.ToString(Util.Culture));

    private static Dictionary<string, AssetFile> ListRoles()
    {
        Dictionary<string, AssetFile> roles = [];
        foreach (var file in Assets.Index.List(Folder, ".role.yaml"))
            if (!roles.TryAdd(file.Name, file))
                throw new ContentException(
                    file.Where,
                    $"the role '{file.Name}' is already given by {roles[file.Name].Where}"
                );
        return roles;
    }
}
