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
