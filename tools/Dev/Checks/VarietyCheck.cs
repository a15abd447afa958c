/*
 * Finds game content that no level puts in front of the player, by comparing two sets of strings
 * such as "prop BuShouLong". Run compiles the levels, reads the mission and weapon tables and
 * passes them to Unused. There Existing lists what could be met, from enum names, the gun table,
 * role files and scene files, while UsesOf collects what each level meets. What is left, less the
 * OutOfReach entries, is reported. The three sources must spell a kind's prefix and name alike,
 * since matching is by exact text.
 */
using FrameWork;
using FrameWork.Data;
using FrameWork.Levels;
using Windage.Packer.Levels;
using Windage.Packer.Tables;

namespace Windage.Dev.Checks;

/// <summary>
/// Together the levels use every objective, gun, vehicle, prop, scripted action and scripted scene that a story
/// battle can meet, so that each is played somewhere and a fault in one shows up in the missions.
/// </summary>
public sealed class VarietyCheck : IContentCheck
{
    /// <summary>What no story battle can meet, and why.</summary>
    public static readonly IReadOnlyDictionary<string, string> OutOfReach = new Dictionary<string, string>
    {
        ["objective LevelComplete"] = "every won level reaches it without asking",
        ["objective BreakNSceneProp"] = "nothing in a battle sends the notice that it counts",
        ["objective CatchSomeKeyAnimals"] = "animals are caught only in the hunting grounds",
        ["gun SniperHunt"] = "it is a hunting weapon",
        ["prop BuShouLong"] = "it traps hunted animals",
    };

    public void Run(CheckContext check)
    {
        List<ContentProblem> problems = [];
        var levels = new LevelLibrary().CompileAll(problems);
        var tables = new SourceTables();
        // Both dictionaries are keyed by ID, so two rows with the same ID throw here; rows whose
        // ID can't be read all count as 0 and collide the same way.
        var missions = tables[typeof(MissionData)]
            .ToDictionary(
                row => (uint)Number(row, nameof(MissionData.missionID)),
                row => Number(row, nameof(MissionData.RecommandWeapon))
            );
        var guns = tables[typeof(WeaponData)]
            .ToDictionary(row => Number(row, nameof(WeaponData.ID)), row => (WeaponType)Number(row, "type"));
        // An unused kind belongs to no single level, so the report points at the whole folder.
        var where = new SourceLine("content/Levels");
        foreach (var kind in Unused(levels, id => missions.GetValueOrDefault(id), guns))
            check.Report(where, $"no level uses the {kind}");
    }

    /// <summary>What exists and no level uses, as "objective QTESucceed", but for what is out of reach.</summary>
    public static IEnumerable<string> Unused(
        IEnumerable<CompiledLevel> levels,
        Func<uint, int> recommendedGun,
        IReadOnlyDictionary<int, WeaponType> guns
    )
    {
        HashSet<string> used = [];
        foreach (var level in levels)
            used.UnionWith(UsesOf(level.Info, recommendedGun(level.Info.ID), guns));
        // The order of the reports is that of Existing. A kind that a level uses but Existing
        // doesn't list is passed over without a report.
        return Existing(guns.Values).Where(kind => !used.Contains(kind) && !OutOfReach.ContainsKey(kind));
    }

    /// <summary>
    /// Guns and vehicles come from the content, the other names from enums and files: a new member
    /// of TaskID, PropsName, ActionName or EventType is reported until a level uses it or
    /// OutOfReach names it.
    /// </summary>
    private static IEnumerable<string> Existing(IEnumerable<WeaponType> guns) =>
        Enum.GetNames<TaskID>()
            .Select(name => "objective " + name)
            .Concat(guns.Distinct().Order().Select(gun => $"gun {gun}"))
            .Concat(VehicleKinds().Select(type => $"vehicle {type}"))
            .Concat(Enum.GetNames<PropsName>().Select(name => "prop " + name))
            .Concat(Enum.GetNames<ActionName>().Select(name => "action " + name))
            .Concat(Enum.GetNames<EventType>().Select(name => "event " + name))
            .Concat(Scenes().Select(scene => "scene " + scene));

    private static IEnumerable<string> UsesOf(LevelInfo level, int gun, IReadOnlyDictionary<int, WeaponType> guns)
    {
        // A gun counts if a node lends it or the mission recommends it; an id that the gun table
        // lacks adds nothing.
        foreach (var lent in level.nodeInfos.Select(node => node.playerInfo.TempWeaponId).Append(gun))
            if (guns.TryGetValue(lent, out var type))
                yield return $"gun {type}";
        foreach (var node in level.nodeInfos)
        {
            var tasks = node.taskInfo;
            foreach (var task in tasks.taskSuccessList.Concat(tasks.taskFaildList).Concat(tasks.taskBranchList ?? []))
                yield return $"objective {task.taskName}";
            foreach (var prop in node.props ?? [])
                yield return $"prop {prop.propModel}";
            // Scenes are named here by path, but Scenes lists bare file names, so only the part
            // after the last slash is kept: "a/b/HYBZ_QTE" counts as "scene HYBZ_QTE".
            var player = node.playerInfo;
            foreach (var scene in new[] { player.CGAnimatorName, player.EndCGName, player.QTEAnimatorName })
                if (scene is not null)
                    yield return "scene " + scene.Split('/')[^1];
        }
        var cast = level.nodeInfos.SelectMany(node => node.aiInfo.aiItems).Concat(level.AtmosphereAiInfo.aiItems);
        foreach (var row in cast)
        {
            if (row.isVehicle)
                yield return $"vehicle {row.type}";
            foreach (var scene in BossScenes.GetValueOrDefault(row.type.ToString()) ?? [])
                yield return "scene " + scene;
            // Point events are lists within a list, and either may be null, which counts as no
            // events.
            var events = (row.pointEvents ?? []).SelectMany(point => point ?? []).Concat(row.dieSendEventItems ?? []);
            foreach (var each in events)
            {
                yield return $"event {each.evenType}";
                // The action's name counts only on a DOAction event; on others it is ignored,
                // whatever it holds.
                if (each.evenType != EventType.DOAction)
                    continue;
                yield return $"action {each.actionName}";
                // A prop can also be made by an action, whose first parameter names it.
                if (each.actionName == ActionName.GenerateSceneProp && each.param is [var made, ..])
                    yield return "prop " + made;
            }
        }
    }

    // The scenes that a boss plays by himself, which no level names.
    private static readonly IReadOnlyDictionary<string, string[]> BossScenes = new Dictionary<string, string[]>()
    {
        ["BOSS_haiguai"] = ["HYBZ_QTE"],
        ["BossMagma"] = [Game.Monster.AI.TramcarState.Scene, Game.Monster.AI.QTEState.Scene],
    };

    // The kinds that the roles of vehicles give their rows.
    private static IEnumerable<AISubType> VehicleKinds()
    {
        var roles = Assets
            .Index.List("Levels", ".role.yaml")
            .ToDictionary(file => file.Name, file => file.ReadYaml().AsMap());
        // A role's own value wins, else its parent's, named under "role", is sought. The depth
        // limit ends a circle: with two roles that name each other, the search gives up with null
        // at depth 2.
        YamlValue? Find(YamlMap role, string key, int depth = 0) =>
            role[key]
            ?? (
                depth < roles.Count && role["role"] is { } parent && roles.TryGetValue(parent.AsText(), out var next)
                    ? Find(next, key, depth + 1)
                    : null
            );
        // A vehicle role with no type, its own or inherited, counts as Car; a type that AISubType
        // can't parse throws.
        return roles
            .Values.Where(role => Find(role, nameof(AIItem.isVehicle))?.AsText() == "true")
            .Select(role => Enum.Parse<AISubType>(Find(role, nameof(AIItem.type))?.AsText() ?? nameof(AISubType.Car)))
            .Distinct()
            .Order();
    }

    private static IEnumerable<string> Scenes() =>
        Assets
            .Index.List()
            .Where(file => file.Path.Contains("/AnimatorPrefab/", StringComparison.OrdinalIgnoreCase))
            .Select(file => file.Name)
            .Distinct();

    /// <summary>
    /// A missing column or a text that is no whole number reads as 0.
    /// </summary>
    private static int Number(SourceRow row, string column) =>
        int.TryParse(row.ToYaml()[column]?.AsText(), out var number) ? number : 0;
}
