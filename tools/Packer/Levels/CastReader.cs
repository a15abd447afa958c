/*
 * Turns a YAML map of named characters into AIItem rows, in two passes. Read first makes a row for
 * each entry, fills it from the character's map merged with its role, and works out its timing,
 * start and route. It then runs the links queued on the way, which seat riders and mark summoned
 * characters and so need the whole cast to be present. Last it rejects rows without a position or
 * a look, and records names that other content must answer to. The names must already have ids in
 * names.Level.Ids, and an instance serves one cast, since rows and links stay in its fields.
 */
using FrameWork;
using FrameWork.Levels;

namespace Windage.Packer.Levels;

/// <summary>Reads the characters of one node, or a level's ambient ones.</summary>
internal sealed class CastReader(LevelLibrary library, Vocabulary names, bool isAmbient)
{
    // After these a route goes on through the air, or on another tree.
    private static readonly ActionName[] TakeOffs =
    [
        ActionName.Jump,
        ActionName.ParagliderStartJump,
        ActionName.ZiplineStartJump,
        ActionName.StartPipelineGlide,
    ];

    private readonly RecordFields _fields = new(names);
    /// <summary>
    /// Rows by UID. Fellow searches here, so a link can reach only characters of the same cast,
    /// though ids are shared by the whole level.
    /// </summary>
    private readonly Dictionary<int, AIItem> _rows = [];

    // What one character says of another waits until all are read.
    private readonly List<Action> _links = [];

    public List<AIItem> Read(YamlMap cast, int nodeID)
    {
        foreach (var (name, source) in cast.Entries)
        {
            // The indexer throws for a name without an id, so LevelCompiler numbers the casts
            // before one is read.
            var row = _rows[names.Level.Ids[name]] = new AIItem
            {
                nodeID = nodeID,
                UID = names.Level.Ids[name],
                mark = name,
            };
            ReadCharacter(row, library.WithRole(source.AsMap()));
        }
        // The links must run before the checks and mentions below: a rider without 'at' gets its
        // createPoint from Seat, and Seat also replaces its defaultBT, so the tree mentioned is
        // the one that the row ends up with.
        _links.ForEach(link => link());
        foreach (var entry in cast.Entries)
        {
            var row = _rows[names.Level.Ids[entry.Key]];
            if (row is { createPoint: null, scenePointIndex: 0 })
                throw entry.Error($"{entry.Key} needs 'at', a route or a seat");
            if (row is { ordinaryModel: null, specialModel: null })
                throw entry.Error($"{entry.Key} needs a 'look' or a 'role'");
            names.Level.Mentions.Add(new(MentionKind.Stats, row.ID.ToString(Util.Culture), entry.Where));
            if (row.defaultBT is { } tree)
                names.Level.Mentions.Add(new(MentionKind.Tree, tree, entry.Where));
        }
        return [.. _rows.Values];
    }

    private void ReadCharacter(AIItem row, YamlMap source)
    {
        // Keys marked Apart are read outside this fill: 'pause' just below, 'riding' by the link
        // that 'riders' queues, the others by Place. 'every' takes the first and last items of its
        // list, so [5, 9] gives delayBron 5 and delayBronMax 9, and a single item gives both the
        // same number.
        _fields.Fill(
            row,
            source,
            new()
            {
                ["look"] = look => library.Dress(row, look),
                ["key"] = _fields.Alias(row, nameof(row.isKey)),
                ["stats"] = stats => row.ID = library.StatsNamed(stats),
                ["tree"] = _fields.Alias(row, nameof(row.defaultBT)),
                ["idle"] = _fields.Alias(row, nameof(row.idleAnim), nameof(row.pointStayIdleAnim)),
                ["gait"] = _fields.Alias(row, nameof(row.patrolAnim)),
                ["run"] = _fields.Alias(
                    row,
                    nameof(row.fleeAnim),
                    nameof(row.evacuateAnim),
                    nameof(row.moveToAttackAnim),
                    nameof(row.moveToMeleeAttackAnim)
                ),
                ["flee"] = _fields.Alias(row, nameof(row.fleePoint)),
                ["cover"] = _fields.Alias(row, nameof(row.attackPoint), nameof(row.hidePoint)),
                ["holds"] = _fields.Alias(row, nameof(row.rightHandProp)),
                ["onDeath"] = _fields.Alias(row, nameof(row.dieSendEventItems)),
                ["delay"] = _fields.Alias(row, nameof(row.delayCreate)),
                ["copies"] = _fields.Alias(row, nameof(row.delayCreateCount)),
                ["atOnce"] = _fields.Alias(row, nameof(row.maxExistCount)),
                ["every"] = pause =>
                    (row.delayBron, row.delayBronMax) = (pause.AsList()[0].AsDouble(), pause.AsList()[^1].AsDouble()),
                ["riders"] = riders => _links.Add(() => Seat(row, riders, source["riding"])),
                ["summons"] = summons => _links.Add(() => Summon(row, summons)),
                ["at"] = RecordFields.Apart,
                ["face"] = RecordFields.Apart,
                ["patrol"] = RecordFields.Apart,
                ["route"] = RecordFields.Apart,
                ["pause"] = RecordFields.Apart,
                ["trees"] = RecordFields.Apart,
                ["riding"] = RecordFields.Apart,
                ["walks"] = RecordFields.Apart,
            }
        );
        row.isDieSendEvent |= row.dieSendEventItems is not null;
        // This has to follow the fill, which reads 'gait' into patrolAnim. Without 'pause' the
        // param1 found there stays.
        row.patrolAnim.param1 = source["pause"]?.AsText() ?? row.patrolAnim.param1;
        Schedule(row);
        Place(row, source);
    }

    /// <summary>
    /// Decides whether the row is a timed one: an ambient row by a delayBron above zero, a cast row
    /// by a 'delay' or a count of copies. In a cast, 'copies: 3' alone gives delayCreateCount 3 and
    /// maxExistCount 3, and 'delay' alone gives 1 and 1.
    /// </summary>
    private void Schedule(AIItem row)
    {
        row.isTTT |= isAmbient ? row.delayBron > 0 : row.delayCreate is not null || row.delayCreateCount > 0;
        if (!row.isTTT || isAmbient)
            return;
        // NodeReader counts a timed key character by this number, so a zero would leave it out
        // when goals are checked.
        row.delayCreateCount = Math.Max(row.delayCreateCount, 1);
        if (row.maxExistCount == 0)
            row.maxExistCount = row.delayCreateCount;
    }

    /// <summary>
    /// The start is 'at', or else the first stop of the patrol or route. With neither, the row
    /// keeps the createPoint it has, and a null one is left for Seat to supply.
    /// </summary>
    private void Place(AIItem row, YamlMap source)
    {
        if (source["patrol"] is { } patrol && source["route"] is not null)
            throw patrol.Error("give a patrol or a route, not both");
        var way =
            source["patrol"] is not null ? "patrol"
            : source["route"] is not null ? "route"
            : "stand";
        var trees = source["trees"]?.AsMap();
        trees?.RejectOtherKeys("stand", "patrol", "route");
        // A tree set by the fill wins. Otherwise 'trees' lets one role serve characters that
        // stand, patrol or follow a route, as the keys of the merged map pick the entry.
        if (row.defaultBT is null && trees?[way] is { } tree)
            row.defaultBT = YamlBinder.Read<BehaviorName>(tree).ToString();

        var stops = source[way] is { } route ? ReadRoute(row, route) : [];
        if (
            (
                source["at"] is { } at ? names.SpotOf(at)
                : stops.Count > 0 ? stops[0]
                : (Spot?)null
            )
            is not { } start
        )
            return;
        // Looks for the first stop away from the start and falls back to the start itself, which
        // then means there is no direction to take. With a start at A and stops A, A, B the
        // character faces B.
        var ahead = stops.Select(stop => stop.Position).FirstOrDefault(stop => stop != start.Position, start.Position);
        row.createPoint = start.Text;
        // A createDir from the fill is kept; after it come 'face', the way ahead, and the angles
        // of the start.
        row.createDir ??= Spot.TextOf(
            source["face"] is { } face ? names.Facing(face, start.Position)
            : ahead != start.Position ? Vocabulary.Heading(start.Position, ahead)
            : start.Angles
        );
        if (source["walks"]?.AsBool() ?? true)
            NoteWalks(row, start, stops);
    }

    // A stop is a point, or a map from one point to the events there.
    private List<Spot> ReadRoute(AIItem row, YamlValue route)
    {
        // The clip comes from the row, so the fill must have run before: a 'wait' on the route
        // then plays the character's own idle clip.
        var events = new EventReader(names, _fields) { IdleClip = row.pointStayIdleAnim.Anim };
        List<Spot> stops = [];
        // This list runs parallel to the stops, with an empty entry where nothing happens.
        // NoteWalks uses one index for both, so their lengths must stay equal.
        row.pointEvents = [];
        foreach (var stop in route.AsList())
        {
            if (stop is not YamlMap map)
            {
                stops.AddRange(names.SpotsOf(new YamlList([stop], stop.Where)));
                // One scalar can stand for several spots, so entries are added until the lengths
                // match again.
                while (row.pointEvents.Count < stops.Count)
                    row.pointEvents.Add([]);
                continue;
            }
            foreach (var entry in map.Entries)
            {
                stops.Add(names.SpotOf(new YamlScalar(entry.Key, entry.Where)));
                row.pointEvents.Add([.. entry.Value.AsList().Select(events.Read)]);
            }
        }
        row.patrolPoint = [.. stops.Select(stop => stop.Text)];
        return stops.Count > 0 ? stops : throw route.Error("this stage has no such markers");
    }

    /// <summary>
    /// Records the start with no origin, then the legs up to a take-off. The leg that leads to the
    /// take-off still counts: with stops A, B, C and a Jump at B, it notes the start, start to A,
    /// and A to B.
    /// </summary>
    private void NoteWalks(AIItem row, Spot start, List<Spot> stops)
    {
        names.Level.Walks.Add(new(null, start));
        for (var i = 0; i < stops.Count; i++)
        {
            names.Level.Walks.Add(new(i == 0 ? start : stops[i - 1], stops[i]));
            if (
                row.pointEvents![i]!.Exists(each =>
                    each.evenType == EventType.DOAction && TakeOffs.Contains(each.actionName)
                )
            )
                return;
        }
    }

    private AIItem Fellow(YamlValue name) =>
        _rows.GetValueOrDefault(names.IdOf(name)) ?? throw name.Error($"{name} is not in this cast");

    private void Summon(AIItem summoner, YamlValue summons)
    {
        summoner.isSummoner = true;
        summoner.beSummonerUIDs = [.. summons.AsList().Select(names.IdOf)];
        foreach (var name in summons.AsList())
            Fellow(name).isBeSummoner = true;
    }

    // Seats are taken in order, the driver's first; `riding` gives the driver's clip and the passengers'.
    private void Seat(AIItem vehicle, YamlValue riders, YamlValue? riding)
    {
        vehicle.isVehicle = true;
        vehicle.unLoadNPCItems = [];
        foreach (var (index, source) in riders.AsList().Index())
        {
            var map = source as YamlMap ?? new YamlMap(source.Where).Set("who", source);
            // The place in the list is the default seat, and 'seat' may replace it. The driver is
            // whoever ends up with index 0, not whoever is listed first.
            var seat = new UnLoadNPCItem { pointIndex = index };
            vehicle.unLoadNPCItems.Add(
                _fields.Fill(
                    seat,
                    map,
                    new()
                    {
                        ["who"] = _fields.Alias(seat, nameof(seat.uid)),
                        ["seat"] = _fields.Alias(seat, nameof(seat.pointIndex)),
                        ["then"] = tree =>
                            seat.btAfterUnload = Enum.Parse<BehaviorName>(
                                names.Mention(
                                    MentionKind.Tree,
                                    tree.Scalar(YamlBinder.Read<BehaviorName>(tree).ToString())
                                )
                            ),
                        ["off"] = point =>
                            seat.unloadPoint = $"{names.SpotOf(point).Text}*{Spot.TextOf(names.SpotOf(point).Angles)}",
                        ["clip"] = RecordFields.Apart,
                    }
                )
            );
            // The player is not part of a cast, as LevelCompiler.Number refuses that name, so
            // there is no row to change.
            if (seat.uid == LevelWorld.PlayerUid)
                continue;

            var rider = Fellow(map.Require("who"));
            rider.isDriver = seat.pointIndex == 0;
            rider.createPoint ??= vehicle.createPoint;
            // The rider's own tree must be saved before the next statement overwrites it, so that
            // it can be taken up after unloading. An explicit 'then' wins, and a missing tree
            // leaves btAfterUnload as it was.
            if (map["then"] is null && Enum.TryParse(rider.defaultBT, out BehaviorName own))
                seat.btAfterUnload = own;
            rider.defaultBT = nameof(BehaviorName.VehicleIdle);
            // With 'riding: [A, B]' the driver gets A and the passengers B. A list of one serves
            // both, and a seat's own 'clip' goes before either.
            if ((map["clip"] ?? riding?.AsList()[rider.isDriver ? 0 : ^1]) is { } clip)
                rider.idleAnim = new() { animName = names.Mention(MentionKind.Clip, clip) };
        }
    }
}
