/*
 * Builds one NodeInfo from a node's merged YAML map. Read sets defaults, fills the fields with the
 * help of handlers for the short keys, and then completes the goals and reads the player. That
 * order matters: CompleteGoals counts key characters in the cast that the fill has read, and
 * ReadPlayer ends by deriving the node's steps from the finished cast, brief and player. Names
 * resolve through the Vocabulary of this node, while ids and mentions go to the level that the
 * nodes share.
 */
using FrameWork;
using FrameWork.Levels;

namespace Windage.Packer.Levels;

/// <summary>Reads one node of a level: its weather, objectives, player, props and cast.</summary>
internal sealed class NodeReader(LevelLibrary library, Vocabulary names)
{
    /// <summary>
    /// A lower and an upper limit joined by '_', the same form that LimitOf writes.
    /// </summary>
    private const string DefaultTurn = "-60_60";
    private const string DefaultTilt = "-35_35";

    /// <summary>
    /// The words after these tasks are names, stored as ids; the other tasks take at most one
    /// number.
    /// </summary>
    private static readonly TaskID[] NamingTasks =
    [
        TaskID.KillSpecialNpc,
        TaskID.KeyAIDie,
        TaskID.liveSpecialNpc,
        TaskID.BombExplode,
    ];
    /// <summary>
    /// These tasks can be won only with key characters, so CompleteGoals compares them with the
    /// cast.
    /// </summary>
    private static readonly TaskID[] KeyTasks =
    [
        TaskID.KillKeyAI,
        TaskID.KillSomeKeyAI,
        TaskID.SomeKeyAIFleeSuccess,
        TaskID.CatchSomeKeyAnimals,
    ];

    private readonly RecordFields _fields = new(names);

    /// <param name="staysPut">Whether the node is played from where the one before it ended.</param>
    public NodeInfo Read(YamlMap source, int index, bool isLast, bool staysPut)
    {
        var node = new NodeInfo { nodeID = index, nodeType = isLast ? NodeType.End : NodeType.Normal };
        // Set before the fill, so that a field given in the source replaces the default.
        node.SniperKOTimeLine1 = node.SniperKOTimeLine2 = node.SniperKOTimeLine3 = node.SniperKOTimeLine4 = true;
        node.playerInfo.nodeID = node.taskInfo.nodeID = node.aiInfo.nodeID = index;
        // 'wind', 'drop' and 'countdown' set a switch together with a value, so writing the key is
        // enough to turn the feature on. 'stage' has been used by LevelCompiler, and 'player'
        // waits for ReadPlayer.
        _fields.Fill(
            node,
            source,
            new()
            {
                ["cast"] = cast =>
                    node.aiInfo.aiItems = new CastReader(library, names, isAmbient: false).Read(cast.AsMap(), index),
                ["props"] = props => node.props = [.. props.AsMap().Entries.Select(prop => ReadProp(prop, index))],
                ["win"] = goals => node.taskInfo.taskSuccessList = ReadGoals(goals, TaskType.Main),
                ["lose"] = goals => node.taskInfo.taskFaildList = ReadGoals(goals, TaskType.Main),
                ["stars"] = goals => node.taskInfo.taskBranchList = ReadGoals(goals, TaskType.Branch),
                ["order"] = _fields.Alias(node, nameof(node.nodeTitle)),
                ["brief"] = _fields.Alias(node, nameof(node.nodeDescrip)),
                ["music"] = _fields.Alias(node, nameof(node.bGMusic)),
                ["ambience"] = _fields.Alias(node, nameof(node.environmentMusic)),
                ["silenced"] = _fields.Alias(node, nameof(node.isGlobalMute)),
                ["wind"] = wind => (node.isOpenWindPower, node.windPowerValue) = (true, wind.AsInt()),
                ["drop"] = drop => (node.isFalling, node.Magnification) = (true, drop.Scalar(drop.AsDouble()).AsText()),
                ["countdown"] = time =>
                    (node.isTimeTick, node.timeTick) = (true, time.Scalar(time.AsDouble()).AsText()),
                ["stage"] = RecordFields.Apart,
                ["player"] = RecordFields.Apart,
            }
        );
        CompleteGoals(node, source);
        // A node without 'player' is read as if it had an empty one, so the perch, the default
        // limits and the steps are still set.
        ReadPlayer(node, source["player"]?.AsMap() ?? new YamlMap(source.Where), staysPut);
        return node;
    }

    private static void CompleteGoals(NodeInfo node, YamlMap source)
    {
        var goals = node.taskInfo;
        // The default goal needs at least one key character, so a node with neither 'win' nor a
        // key character fails the check below.
        if (source["win"] is null)
            goals.taskSuccessList.Add(new() { taskName = TaskID.KillKeyAI });
        if (!goals.taskFaildList.Exists(goal => goal.taskName == TaskID.PlayerDead))
            goals.taskFaildList.Add(new() { taskName = TaskID.PlayerDead });

        // A timed row counts once for each of its copies, so one key character with 'copies: 3'
        // makes three.
        var keys = node.aiInfo.aiItems.Where(row => row.isKey).Sum(row => row.isTTT ? row.delayCreateCount : 1);
        // A goal without a number needs one key character. 'KillSomeKeyAI 4' with three in the
        // cast throws, and the error points to 'win', or to the node if the goal was the default.
        if (
            goals.taskSuccessList.Find(goal =>
                KeyTasks.Contains(goal.taskName) && keys < Math.Max(1, Util.ToInt(goal.param1))
            ) is
            { } hopeless
        )
            throw (source["win"] ?? source).Error(
                $"{hopeless.taskName} cannot be won with {keys} key characters in the cast"
            );
    }

    private List<TaskItem> ReadGoals(YamlValue goals, TaskType type) =>
        [.. goals.AsList().Select(goal => ReadGoal(goal, type))];

    // "KillNumberEnemy 3", or a map with such a line under "goal".
    private TaskItem ReadGoal(YamlValue source, TaskType type)
    {
        var map = source as YamlMap ?? new YamlMap(source.Where).Set("goal", source);
        var line = map.Require("goal");
        var words = Vocabulary.Words(line);
        var goal = new TaskItem
        {
            taskName = YamlBinder.Read<TaskID>(line.Scalar(words.FirstOrDefault())),
            taskType = type,
        };
        if (goal.taskName == TaskID.LevelComplete)
            throw line.Error("every level has this star already");

        YamlValue[] values = [.. words.Skip(1).Select(line.Scalar)];
        // 'KeyAIDie A B' with ids 3 and 5 gives param1 '3|5'. Without names it stays null for the
        // check at the end to judge. A number goes to param1 too, except for FriendDieDelay, which
        // keeps it in param3.
        if (NamingTasks.Contains(goal.taskName))
            goal.param1 = values.Length > 0 ? string.Join('|', values.Select(names.IdOf)) : null;
        else if (values.Length > 1)
            throw line.Error($"{goal.taskName} takes one number at most");
        else if (values is [var number] && goal.taskName == TaskID.FriendDieDelay)
            goal.param3 = number.Scalar(number.AsDouble()).AsText();
        else if (values is [var count])
            goal.param1 = count.Scalar(count.AsDouble()).AsText();

        _fields.Fill(
            goal,
            map.Without("goal"),
            new()
            {
                ["text"] = _fields.Alias(goal, nameof(goal.taskDescrip)),
                ["tip"] = _fields.Alias(goal, nameof(goal.taskTips)),
                ["global"] = _fields.Alias(goal, nameof(goal.isGlobalTask)),
            }
        );
        // Checked after the fill, so that a param1 written as a field of the map counts as well.
        return goal.param1 is null && NeedsParameter(goal.taskName)
            ? throw line.Error($"{goal.taskName} needs {(NamingTasks.Contains(goal.taskName) ? "a name" : "a number")}")
            : goal;
    }

    /// <summary>
    /// A kind needs a parameter if it is listed here or if its script class implements
    /// INumberBranchTask. Kinds outside the list must have a class named after them, since the
    /// result of Find is used without a check.
    /// </summary>
    private static bool NeedsParameter(TaskID kind) =>
        kind
            is TaskID.KeyAIDie
                or TaskID.liveSpecialNpc
                or TaskID.KillSomeKeyAI
                or TaskID.SomeKeyAIFleeSuccess
                or TaskID.CatchSomeKeyAnimals
                or TaskID.NTimeVictory
                or TaskID.NTimeSkip
        || Game.ScriptClasses<GameTaskItem>.Find($"GameTask.{kind}")!.IsAssignableTo(typeof(INumberBranchTask));

    private FrameWork.Levels.PropItem ReadProp(YamlEntry entry, int nodeID)
    {
        var source = entry.Value.AsMap();
        var spot = names.SpotOf(source.Require("at"));
        // The two radii are defaults that 'noise' and 'blast' replace in the fill below.
        var prop = new FrameWork.Levels.PropItem
        {
            nodeID = nodeID,
            ID = names.Level.Ids[entry.Key],
            propModel = YamlBinder.Read<PropsName>(source.Require("kind")),
            soundRadius = "12",
            damageRadius = "4",
            createPoint = spot.Text,
            createDir = Spot.TextOf(source["face"] is { } face ? names.Facing(face, spot.Position) : spot.Angles),
        };
        names.Level.Mentions.Add(new(MentionKind.Prop, prop.propModel.ToString(), entry.Where));
        // The three keys read by hand above are removed, so the fill sees only what is left.
        return _fields.Fill(
            prop,
            source.Without("kind", "at", "face"),
            new()
            {
                ["noise"] = _fields.Alias(prop, nameof(prop.soundRadius)),
                ["blast"] = _fields.Alias(prop, nameof(prop.damageRadius)),
                ["color"] = _fields.Alias(prop, nameof(prop.propColor)),
                ["watches"] = who => prop.parameter1 = $"{names.IdOf(who)}",
            }
        );
    }

    private void ReadPlayer(NodeInfo node, YamlMap source, bool staysPut)
    {
        var player = node.playerInfo;
        // Without 'at' the player stands at the marker 'perch'.
        var feet = names.SpotOf(source["at"] ?? source.Scalar("perch")).Position;
        player.createPoint = Spot.TextOf(feet);
        player.createDir = Spot.TextOf(Gaze(feet, source["face"]));
        // An 'at' of the player's own turns this off. Without one, a later node goes on from where
        // the last ended if it shares the stage, or if a 'path' leads away from there.
        player.useLastNode = source["at"] is null && (staysPut || (node.nodeID > 0 && source["path"] is not null));
        (player.horLimit, player.verLimit) = (DefaultTurn, DefaultTilt);
        _fields.Fill(
            player,
            source.Without("at", "face"),
            new()
            {
                ["turn"] = limit => player.horLimit = LimitOf(limit),
                ["tilt"] = limit => player.verLimit = LimitOf(limit),
                ["enter"] = _fields.Alias(player, nameof(player.playerEnterAnim)),
                ["weapon"] = _fields.Alias(player, nameof(player.TempWeaponId)),
                ["path"] = path => player.playerMoveItems = [.. path.AsList().Select(ReadStep)],
            }
        );
        // A nodeQueue in the source wins. The steps are worked out after the fill because they
        // depend on 'enter' and 'path'.
        if (source[nameof(player.nodeQueue)] is null)
            player.nodeQueue = StepsOf(node);
    }

    // Unless told otherwise, the player looks at the middle of the stage.
    private Vector3 Gaze(Vector3 feet, YamlValue? face)
    {
        // A list or a number is a direction for Facing to read; other values name a spot to look
        // at.
        if (face is YamlList || face?.TryNumber(out _) == true)
            return names.Facing(face!, feet);
        // Aims one unit above the spot. With neither a face nor a stage, the point lies one unit
        // along Z from the feet, so there is still a direction to turn to.
        var point =
            (face is null ? names.Stage?.At ?? feet + Vector3.UnitZ : names.SpotOf(face).Position) + Vector3.UnitY;
        // The tilt is measured from the eyes, not the feet. Looking down is positive: a target one
        // unit below the eyes and one unit away gives 45 degrees.
        var line = point - (feet + Vector3.UnitY * FrameWork.Scenery.Stage.EyeHeight);
        return Vocabulary.Heading(feet, point) with
        {
            X = float.RadiansToDegrees(MathF.Atan2(-line.Y, line.Flat().Length())),
        };
    }

    /// <summary>
    /// A step is a bare point or a map with 'at'. Without 'face' the player looks at the middle of
    /// the stage there too.
    /// </summary>
    private PlayerMoveItem ReadStep(YamlValue source)
    {
        var map = source as YamlMap ?? new YamlMap(source.Where).Set("at", source);
        var feet = names.SpotOf(map.Require("at")).Position;
        var step = new PlayerMoveItem
        {
            pointData = Spot.TextOf(feet),
            pointDir = Spot.TextOf(Gaze(feet, map["face"])),
        };
        return _fields.Fill(
            step,
            map.Without("at", "face"),
            new() { ["speed"] = _fields.Alias(step, nameof(step.moveSpeed)) }
        );
    }

    /// <summary>
    /// A single number is mirrored and a list is taken as it stands: 30 gives '-30_30', and [-20,
    /// 45] gives '-20_45'.
    /// </summary>
    private static string LimitOf(YamlValue limit) =>
        FormattableString.Invariant(
            $"{(limit is YamlList ? limit.AsList()[0].AsFloat() : -limit.AsFloat())}_{limit.AsList()[^1].AsFloat()}"
        );

    /// <summary>
    /// The needed steps are joined as flags, so their order in this array has no effect. A cast
    /// with both timed and untimed rows gets InitNPC and InitNpcDelay, while InitNPCAfterCG holds
    /// back only the first.
    /// </summary>
    private static NodeQueue StepsOf(NodeInfo node)
    {
        var (player, cast) = (node.playerInfo, node.aiInfo.aiItems);
        (NodeQueue Step, bool IsNeeded)[] steps =
        [
            (NodeQueue.InitPlayer | NodeQueue.TakeWeapon | NodeQueue.OpenHUDUI, true),
            (NodeQueue.InitNPC, !player.InitNPCAfterCG && cast.Exists(row => !row.isTTT)),
            (NodeQueue.PlayCG, player.CGAnimatorName is not null),
            (NodeQueue.PlayQTE, player.QTEAnimatorName is not null),
            (NodeQueue.PlayEnterAnim, player.playerEnterAnim != PlayerEnterAnim.None || player.ControlId is not null),
            (NodeQueue.OpenTaskUI, node.nodeID == 0 || node.nodeDescrip is not null),
            (NodeQueue.PlayerMove, player.playerMoveItems is not null),
            (NodeQueue.InitNpcDelay, cast.Exists(row => row.isTTT)),
        ];
        return steps.Where(step => step.IsNeeded).Aggregate(default(NodeQueue), (all, step) => all | step.Step);
    }
}
