/*
 * Compiles the levels and reports what their data gets wrong about names, walks and lines of
 * sight. Run groups the levels by scene, so that each scene is set up once and its levels are
 * judged while it stands, as the navigation mesh and the physics queries need it. Compile problems
 * and faults gather in one list, which is reported at the end. FaultsOf joins the three kinds of
 * fault and drops repeats.
 */
using Config;
using FrameWork;
using FrameWork.Data;
using FrameWork.Levels;
using Windage.Engine.Behaviours;
using Windage.Engine.Navigation;
using Windage.Engine.Physics;
using Windage.Packer.Levels;
using Windage.Packer.Tables;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>Every level compiles, names only what exists, keeps its walkers on the navigation mesh and shows its targets.</summary>
public sealed class LevelCheck : IContentCheck
{
    /// <summary>
    /// The farthest a spot may lie from the nearest point of the mesh: 0.5 still passes, 0.6 does
    /// not.
    /// </summary>
    private const float OffMesh = 0.5f;
    private const float HeadHeight = 1.6f;

    private readonly SourceTables _tables = new();
    /// <summary>
    /// The valid names of each kind, read from the tables and assets at the first mention and kept
    /// for later levels.
    /// </summary>
    private readonly Dictionary<MentionKind, HashSet<string>> _known = [];

    public void Run(CheckContext check)
    {
        List<ContentProblem> problems = [];
        foreach (var place in new LevelLibrary().CompileAll(problems).GroupBy(level => level.Info.sceneName))
        {
            var scene = Assets.Instantiate(LevelLibrary.ScenePath(place.Key));
            // FaultsOf is lazy; AddRange runs its queries here, while the scene still exists. Put
            // off until after DestroyNow, they would look into a scene that is gone.
            problems.AddRange(place.SelectMany(FaultsOf));
            scene.DestroyNow();
        }
        problems.ForEach(problem => check.Report(problem.Where, problem.Message));
    }

    /// <summary>The level's scene must be loaded.</summary>
    public IEnumerable<ContentProblem> FaultsOf(CompiledLevel level) =>
        UnknownNames(level).Concat(BadWalks(level)).Concat(HiddenTargets(level)).Distinct();

    private IEnumerable<ContentProblem> UnknownNames(CompiledLevel level)
    {
        foreach (var (kind, name, where) in level.Mentions)
        {
            if (!_known.TryGetValue(kind, out var known))
                known = _known[kind] = [.. NamesOf(kind)];
            // A clip is known by the part after its last dot: "Base.Run" is looked up as "Run".
            if (!known.Contains(kind == MentionKind.Clip ? name.Split('.')[^1] : name))
                yield return new(where, Spelling.Unknown(kind.ToString().ToLowerInvariant(), name, known));
        }
    }

    /// <summary>
    /// A behaviour tree needs both an enum member and an asset, except None, which has no tree to
    /// load. A kind without an arm of its own is looked up among the bots' ids.
    /// </summary>
    private IEnumerable<string> NamesOf(MentionKind kind) =>
        kind switch
        {
            MentionKind.Clip => Column<AnimationData>(nameof(AnimationData.Animation)).Concat(["None", "Default"]),
            MentionKind.Tree => Enum.GetNames<BehaviorName>()
                .Where(name =>
                    name == nameof(BehaviorName.None) || Assets.Exists<BehaviourTreeAsset>("Behaviors/" + name)
                ),
            MentionKind.Text => TextSheets.Read().Select(text => text.Key),
            MentionKind.Goods => Column<AIGoodsData>(nameof(AIGoodsData.Model)),
            MentionKind.Prop => Column<ChapterGoodsData>(nameof(ChapterGoodsData.PropModel)),
            _ => Column<BotProperty>(nameof(BotProperty.ID)),
        };

    private IEnumerable<string> Column<TRow>(string name) =>
        _tables[typeof(TRow)].Select(row => row.ToYaml().Require(name).AsText());

    private static IEnumerable<ContentProblem> BadWalks(CompiledLevel level)
    {
        // A path is sought only when both ends are on the mesh, so a destination off it gives one
        // problem and not two. A path that gets only part of the way counts as no way.
        foreach (var (from, to) in level.Walks)
            if (!IsOnMesh(to))
                yield return new(to.Where, $"{to.Name} is off the navigation mesh");
            else if (
                from is { } start
                && IsOnMesh(start)
                && NavMesh.FindPath(start.Position, to.Position, []) != PathStatus.Complete
            )
                yield return new(to.Where, $"there is no way from {start.Name} to {to.Name}");
    }

    /// <summary>
    /// Finding a nearest point is not enough: one that is 0.7 away is found but fails against
    /// OffMesh.
    /// </summary>
    private static bool IsOnMesh(Spot spot) =>
        NavMesh.Sample(spot.Position, 1, out var nearest) && Vector3.Distance(spot.Position, nearest) <= OffMesh;

    // Riders and scripted entries move in ways that the data does not tell.
    private static IEnumerable<ContentProblem> HiddenTargets(CompiledLevel level) =>
        from node in level.Info.nodeInfos
        where
            node.playerInfo is { playerMoveItems: null, useLastNode: false }
            && !node.aiInfo.aiItems.Exists(row =>
                row.unLoadNPCItems?.Exists(seat => seat.uid == LevelWorld.PlayerUid) == true
            )
        let eye = Above(node.playerInfo.createPoint)
        from row in node.aiInfo.aiItems
        where row is { isKey: true, scenePointIndex: 0 } && row.defaultBT != nameof(BehaviorName.VehicleIdle)
        where
            (row.patrolPoint ?? [])
                .Append(row.createPoint)
                .All(point => PhysicsQuery.Linecast(eye, Above(point), out _, Util.BuildLayer))
        select new ContentProblem(level.Where, $"the player cannot see {row.mark} at any of its points");

    /// <summary>
    /// Raises both ends of a sight line alike, so that it runs from head to head and not along the
    /// ground: a point at height 2 is tested at 3.6.
    /// </summary>
    private static Vector3 Above(string? point) => Util.ToVector3(point) + Vector3.UnitY * HeadHeight;
}
