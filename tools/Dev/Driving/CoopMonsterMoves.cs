using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Brings co-op monsters onto the field, turns the player's view to them and strikes them, for pictures.</summary>
public static class CoopMonsterMoves
{
    extension(GameDriver game)
    {
        private BattleGVEAIController CoopRegistry =>
            game.Coop.GetCtrl<BattleGVEAIController>() ?? throw game.Failure("there is no co-op battle");

        /// <summary>A monster of the kind on the route, as a level's spawner makes one.</summary>
        public GVEAIBase Summon(
            AISubType kind,
            int row,
            int route,
            AIModelID? model = null,
            params string[] aiParams
        ) =>
            game.CoopRegistry.CreateAI(
                new GVEEditorAIInfo
                {
                    type = kind,
                    modelID = model ?? Enum.Parse<AIModelID>(kind.ToString()),
                    id = row,
                    actionID = route,
                    aiParams = [.. aiParams],
                }
            ) ?? throw game.Failure($"no co-op monster of the kind {kind}");

        /// <summary>The nearest living monster whose class has the name.</summary>
        public GVEAIBase Nearest(string kind)
        {
            var eye = Player.player.role?.Transform.Position ?? Vector3.Zero;
            return game.CoopRegistry.curAIList.OfType<GVEAIBase>()
                    .Where(ai => !ai.isDead && ai.aiView.Exists() && ai.GetType().Name == kind)
                    .OrderBy(ai => Vector3.Distance(ai.aiView.Transform.Position, eye))
                    .FirstOrDefault()
                ?? throw game.Failure($"no living {kind} on the field");
        }

        /// <summary>The living monsters of a class, in the order they came.</summary>
        public List<GVEAIBase> Living(string kind) =>
            [
                .. game
                    .CoopRegistry.curAIList.OfType<GVEAIBase>()
                    .Where(ai => !ai.isDead && ai.aiView.Exists() && ai.GetType().Name == kind),
            ];

        /// <summary>Turns the player to a point of the defence, whatever the stand's limits.</summary>
        public void CoopAimAt(Vector3 point)
        {
            var role = Player.player.role ?? throw game.Failure("the player is not in a battle");
            var aim = game.Coop.GetCtrl<BattlePlayerCtrl>() ?? throw game.Failure("there is no co-op battle");
            role.Transform.LookAt(point);
            aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
            game.Step();
        }
    }

    /// <summary>Brings a monster of a kind onto a route: KIND ROW ROUTE [MODEL] [PARAMS, separated by ','].</summary>
    [PlayVerb]
    public static void CoopSummon(
        Play play,
        AISubType kind,
        int row,
        int route,
        AIModelID? model = null,
        string aiParams = ""
    ) => play.Game.Summon(kind, row, route, model, aiParams == "" ? [] : aiParams.Split(','));

    /// <summary>Turns the player's view to the nearest living monster of a class.</summary>
    [PlayVerb]
    public static void CoopFace(Play play, [NameOf(typeof(GVEAIBase))] string kind) =>
        play.Game.CoopAimAt(play.Game.Nearest(kind).roleView.GetChestPoint().Position);

    /// <summary>Sets the nearest living monster of a class burning and shocked for so many seconds, as two cards would.</summary>
    [PlayVerb]
    public static void CoopAfflict(Play play, [NameOf(typeof(GVEAIBase))] string kind, float seconds = 3)
    {
        var player = Player.player.role ?? throw play.Game.Failure("the player is not in a battle");
        var states = play.Game.Nearest(kind).GetElement<SpecialStateElement>()!;
        states.AddBurnState(player, seconds, 0);
        states.AddTimerState(SpecialStateID.Shock, seconds);
        play.Game.Step();
    }

    /// <summary>
    /// Sets a living monster of a class (the nearest, or the one that came WHICH-th) down that many metres before the
    /// player and to his right, facing him.
    /// </summary>
    [PlayVerb]
    public static void CoopBring(
        Play play,
        [NameOf(typeof(GVEAIBase))] string kind,
        float metres,
        float right = 0,
        int which = -1
    )
    {
        var role = Player.player.role ?? throw play.Game.Failure("the player is not in a battle");
        var monster = which < 0 ? play.Game.Nearest(kind) : play.Game.Living(kind)[which];
        var ahead = Vector3.Normalize(role.Transform.Forward with { Y = 0 });
        var side = new Vector3(ahead.Z, 0, -ahead.X);
        var spot = role.Transform.Position + metres * ahead + right * side;
        monster.AiCtrl?.MoveCtrl?.navMeshAgent?.Warp(spot with { Y = 0 });
        monster.aiView.Transform.Position = spot with { Y = 0 };
        monster.aiView.Transform.LookAt(role.Transform.Position with { Y = 0 });
        play.Game.Step();
    }

    /// <summary>
    /// Sets the nearest living monster of a class by the crystal, as the player sees it: so many metres to its right
    /// (negative: left) and beyond it (negative: this side), facing the crystal, and holds it there.
    /// </summary>
    [PlayVerb]
    public static void CoopSetByCrystal(Play play, [NameOf(typeof(GVEAIBase))] string kind, float right, float beyond)
    {
        var (crystal, ahead, side) = CrystalAsSeen(play);
        var spot = (crystal + right * side + beyond * ahead) with { Y = 0 };
        var monster = play.Game.Nearest(kind);
        Hold(monster, spot);
        monster.aiView.Transform.LookAt(crystal with { Y = 0 });
        play.Game.Step();
    }

    // Where the crystal stands, and the level directions from the player towards it and to its right.
    private static (Vector3 Crystal, Vector3 Ahead, Vector3 Side) CrystalAsSeen(Play play)
    {
        var eye = Player.player.role?.Transform.Position ?? throw play.Game.Failure("the player is not in a battle");
        var crystal =
            play.Game.Coop.GetCtrl<BattleGVEAIController>()?.gveTarget?.targetView?.Transform.Position
            ?? throw play.Game.Failure("there is no crystal");
        var ahead = Vector3.Normalize((crystal - eye) with { Y = 0 });
        var side = new Vector3(ahead.Z, 0, -ahead.X);
        return (crystal, ahead, side);
    }

    /// <summary>Holds a monster where it is put, its mind paused, so that a picture or a check finds it there.</summary>
    public static void Hold(AIBase ai, Vector3 at)
    {
        ai.AiCtrl?.BehavCtrl?.PauseBehavior();
        if (ai.AiCtrl?.MoveCtrl?.navMeshAgent is { } legs)
        {
            legs.ResetPath();
            legs.Warp(at);
            legs.IsStopped = true;
        }
        ai.aiView.Transform.Position = at;
    }

    /// <summary>
    /// Brings so many monsters of a class (by row and body, as coop-summon does) and holds them side by side by the
    /// crystal, a little apart, as a pack that has reached it stands: to see how their bars stand.
    /// </summary>
    [PlayVerb]
    public static void CoopPackByCrystal(Play play, AISubType kind, int row, int count, float apart = 0.8f)
    {
        var (crystal, ahead, side) = CrystalAsSeen(play);
        for (var i = 0; i < count; i++)
        {
            var monster = play.Game.Summon(kind, row, 1);
            play.Game.Step(2);
            var spot = (crystal - 2.5f * ahead + (i - (count - 1) / 2f) * apart * side) with { Y = 0 };
            Hold(monster, spot);
            monster.aiView.Transform.LookAt(crystal with { Y = 0 });
        }
        play.Game.Step();
    }

    /// <summary>The player strikes the nearest living monster of a class for that much, or every one of them.</summary>
    [PlayVerb]
    public static void CoopStrike(Play play, [NameOf(typeof(GVEAIBase))] string kind, float damage, bool every = false)
    {
        var player = Player.player.role ?? throw play.Game.Failure("the player is not in a battle");
        var struck = every
            ?
            [
                .. play
                    .Game.Coop.GetCtrl<BattleGVEAIController>()!
                    .curAIList.OfType<GVEAIBase>()
                    .Where(ai => !ai.isDead && ai.GetType().Name == kind),
            ]
            : new[] { play.Game.Nearest(kind) };
        foreach (var monster in struck)
            monster.Hurt(player, HitMaterial.Body, new DamageArrow(player, damage));
        play.Game.Step();
    }
}

/// <summary>Tells what a player sees of each monster's health bar, for a play to check or a developer to read.</summary>
public static class CoopBarMoves
{
    private static readonly Vector2 Parked = new(0, -10000);

    /// <summary>Prints each living monster with where it stands on the screen and whether its bar shows there.</summary>
    [PlayVerb]
    public static void CoopBars(Play play)
    {
        foreach (var line in Describe(play.Game))
            Console.WriteLine(line);
    }

    /// <summary>Fails unless the nearest living monster of a class shows its health bar on the screen.</summary>
    [PlayVerb]
    public static void ExpectCoopBar(Play play, [NameOf(typeof(GVEAIBase))] string kind)
    {
        play.Game.Step();
        var monster = play.Game.Nearest(kind);
        var bar = Windage
            .Engine.Scenes.FindComponents<HPSlider>(includeInactive: false)
            .Find(bar => bar.Owner.IsActive && bar.Monster == monster);
        if (bar is null || bar.Rect.AnchoredPosition == Parked)
            throw play.Game.Failure(
                $"the {kind} shows {(bar is null ? "no" : "a hidden")} bar:\n{string.Join("\n", Describe(play.Game))}"
            );
    }

    /// <summary>Fails unless the player's full skill has marked the nearest living monster of a class.</summary>
    [PlayVerb]
    public static void ExpectCoopMark(Play play, [NameOf(typeof(GVEAIBase))] string kind)
    {
        play.Game.Step();
        var monster = play.Game.Nearest(kind);
        var marked = (play.Game.CoopSkill as GVESkillElementMarkable)?.eagleElement?.markedRoles;
        if (marked is null || !marked.Contains(monster))
            throw play.Game.Failure($"the player's skill has not marked the {kind}");
    }

    private static List<string> Describe(GameDriver game)
    {
        var registry = game.Coop.GetCtrl<BattleGVEAIController>() ?? throw game.Failure("there is no co-op battle");
        var eye =
            Player.player.role?.camera?.environCamera?.camera ?? throw game.Failure("the player is not in a battle");
        var bars = Windage
            .Engine.Scenes.FindComponents<HPSlider>(includeInactive: false)
            .Where(bar => bar.Owner.IsActive && bar.Monster is not null)
            .ToDictionary(bar => bar.Monster!);
        var size = Screen.Size;
        var facing = eye.Transform.EulerAngles;
        List<string> lines = [$"the player faces {facing.Y:0.0} degrees round and {facing.X:0.0} down"];
        foreach (var ai in registry.curAIList.OfType<GVEAIBase>().Where(ai => !ai.isDead && ai.aiView.Exists()))
        {
            var head = ai.aiView.GetHeadPoint().Position;
            var seen = eye.WorldToScreenPoint(head);
            var onScreen = seen.Z > 0 && seen.X >= 0 && seen.X <= size.X && seen.Y >= 0 && seen.Y <= size.Y;
            var from = eye.Transform.Position;
            var blocker = Windage.Engine.Physics.PhysicsQuery.Raycast(
                new Ray(from, Vector3.Normalize(head - from)),
                out var hit,
                Vector3.Distance(from, head)
            )
                ? hit.Collider.GetInParent<AITransform>()?.parent == ai
                    ? "itself"
                    : hit.Collider.Owner.Transform.Path
                : "nothing";
            var bar = bars.GetValueOrDefault(ai) is { } shown
                ? shown.Rect.AnchoredPosition == Parked
                    ? "parked"
                    : "shown"
                : "none";
            lines.Add(
                $"{ai.GetType().Name} {Vector3.Distance(from, head):0} m at ({seen.X / size.X:0.00}, {1 - seen.Y / size.Y:0.00})"
                    + $"{(onScreen ? "" : " off screen")} bar {bar}, the eye's line to its head meets {blocker}"
            );
        }
        return lines;
    }
}
