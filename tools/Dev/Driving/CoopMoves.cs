using FrameWork;
using FrameWork.Battle;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Plays co-op defence battles: in by the mode controller, as the developer console enters a chosen level.</summary>
public static class CoopMoves
{
    public const int FirstLevel = 3001;

    extension(GameDriver game)
    {
        // The mode's controller, which a game that has not started lacks.
        public BattleGVEController Coop =>
            BattleGVEController.Mode ?? throw game.Failure("there is no game to play a co-op defence in: boot first");

        /// <summary>Whether the start steps are over and the first node has begun.</summary>
        public bool HasCoopControl =>
            game.Coop is { IsResult: false, haveStartTask: true, currentNodeInfo: not null }
            && game.Coop.GetCtrl<BattlePlayerCtrl>() is { canBeControl: true };

        /// <summary>Enters the level and returns as its scene begins to load, with the bow in hand.</summary>
        public void BeginCoop(int level = FirstLevel)
        {
            game.Boot();
            var weapons = CultivateSystem.Instance.weaponSystem;
            if (weapons.GetWeapon(ArenaMoves.ArenaBow) is { } bow)
                weapons.TemporaryEquipWeapon(bow);
            GVEController.Instance.consoleSelectLevel =
                GVEController.Instance.FindLevel(level) ?? throw game.Failure($"there is no co-op level {level}");
            // As the lobby's gate does, the team-mates' names are asked of the server first.
            var server = PVPServer.Instance;
            if (server.aiNames.Count < InitPVPNPC.totalCount)
            {
                server.RequestAIName();
                game.Step();
            }
            game.Coop.EnterSelectBattle();
        }

        /// <summary>
        /// Has the team-mates hold their fire, for a check that wants the monsters to itself. A team-mate's mind
        /// comes with its body, which may still be loading on a busy machine, so this waits for every one of them.
        /// </summary>
        public void HoldTeamMatesFire()
        {
            var mates = game.Coop.GetCtrl<BattleGVEAIController>()?.defenderList ?? [];
            game.WaitUntil(
                () => mates.All(mate => mate.isDead || mate.AiCtrl?.BehavCtrl?.BtInfo is not null),
                20,
                "the team-mates to have their minds"
            );
            foreach (var mate in mates)
                mate.AiCtrl?.BehavCtrl?.StopBehavior();
        }

        /// <summary>The living monster nearest the player, or null.</summary>
        public AIBase? NearestMonster()
        {
            var registry = game.Coop.GetCtrl<BattleGVEAIController>();
            var role = Player.player.role;
            if (registry is null || role is null)
                return null;
            return registry
                .curAIList.Where(ai => !ai.isDead && ai.aiView.Exists())
                .OrderBy(ai => System.Numerics.Vector3.Distance(ai.aiView.Transform.Position, role.Transform.Position))
                .FirstOrDefault();
        }

        /// <summary>Enters the level and waits until its first node has begun.</summary>
        public BattleGVEController EnterCoop(int level = FirstLevel)
        {
            game.BeginCoop(level);
            game.WaitUntil(() => game.HasCoopControl, 90, "the co-op battle to begin");
            return game.Coop;
        }
    }

    /// <summary>Enters a co-op level and goes on as it loads: the opening can be watched.</summary>
    [PlayVerb]
    public static void BeginCoop(Play play, int level = FirstLevel) => play.Game.BeginCoop(level);

    /// <summary>Enters a co-op level and waits until its first node has begun.</summary>
    [PlayVerb]
    public static void EnterCoop(Play play, int level = FirstLevel) => play.Game.EnterCoop(level);

    /// <summary>Turns the player to face a team-mate (0 the first), to picture it.</summary>
    [PlayVerb]
    public static void CoopLook(Play play, int mate = 0)
    {
        var registry = play.Game.Coop.GetCtrl<BattleGVEAIController>() ?? throw play.Game.Failure("no co-op battle");
        if (mate >= registry.defenderList.Count || registry.defenderList[mate].aiView is not { } body)
            throw play.Game.Failure($"there is no team-mate {mate}");
        play.Game.CoopAimAt(body.GetHeadPoint().Position);
        play.Game.Step();
    }

    /// <summary>Turns the player to face the nearest living monster, to picture it.</summary>
    [PlayVerb]
    public static void CoopLookMonster(Play play)
    {
        var nearest = play.Game.NearestMonster() ?? throw play.Game.Failure("no monster is in the field");
        play.Game.CoopAimAt(nearest.aiView.GetChestPoint().Position);
        play.Game.Step();
    }

    /// <summary>Waits until a team-mate has passed the player on the squad's ranking, as its rows begin to slide.</summary>
    [PlayVerb]
    public static void CoopWaitPassed(Play play, float seconds = 60) =>
        play.Game.WaitUntil(
            () => play.Game.Coop.GetCtrl<BattleGVEValueController>()?.GetMineScoreInfo() is { Rank: > 1 },
            seconds,
            "a team-mate to pass the player"
        );

    /// <summary>Ends the defence there and then, won or lost, to picture its ending.</summary>
    [PlayVerb]
    public static void CoopEnd(Play play, bool won = true)
    {
        if (won)
            play.Game.Coop.GameWin();
        else
            play.Game.Coop.GameLose();
        play.Game.Step();
    }

    /// <summary>
    /// Turns the player to face the near edge of the crystal's altar, so far (in metres) in from it, at its top: an arrow
    /// loosed there meets the altar on its way to the crystal.
    /// </summary>
    [PlayVerb]
    public static void CoopFaceAltar(Play play, float inFromEdge = 0.5f)
    {
        var crystal =
            play.Game.Coop.GetCtrl<BattleGVEAIController>()?.gveTarget?.view
            ?? throw play.Game.Failure("there is no crystal");
        var altar = crystal.Find("altar") ?? throw play.Game.Failure("the crystal stands on no altar");
        var solid =
            altar.Owner.Get<Windage.Engine.Physics.Collider>() ?? throw play.Game.Failure("the altar is not solid");
        var player = Player.player.role!.Transform.Position;
        var toward = Vector3.Normalize(new Vector3(player.X - altar.Position.X, 0, player.Z - altar.Position.Z));
        var bounds = solid.Bounds;
        var top = bounds.Center with { Y = bounds.Max.Y };
        play.Game.CoopAimAt(top + toward * (bounds.Extents.X - inFromEdge));
    }

    /// <summary>Fails unless an arrow that was loosed stands stuck in a node of that name, as it stops on what it meets.</summary>
    [PlayVerb]
    public static void ExpectArrowIn(Play play, string node)
    {
        play.Game.Step();
        var stuck = Windage
            .Engine.Scenes.FindComponents<ArrowBase>()
            .Where(arrow => arrow.isTarget && arrow.Owner.IsActive)
            .Select(arrow => arrow.Transform.Parent?.Owner.Name ?? "(the world)")
            .ToList();
        if (!stuck.Contains(node))
            throw play.Game.Failure(
                $"No arrow stands in '{node}'; arrows stand in {(stuck.Count == 0 ? "nothing" : string.Join(", ", stuck))}."
            );
    }

    /// <summary>Hurts the crystal by that much, as a monster's blow.</summary>
    [PlayVerb]
    public static void CrystalHurt(Play play, float damage)
    {
        var crystal =
            play.Game.Coop.GetCtrl<BattleGVEAIController>()?.gveTarget
            ?? throw play.Game.Failure("there is no crystal");
        crystal.ValueHurt(damage);
        play.Game.Step();
    }
}

/// <summary>Checks what the player's own bow and arms cover on the screen in a defence.</summary>
public static class CoopBowMoves
{
    /// <summary>
    /// Fails unless the monster door of that name (doorWest, doorNorth, doorEast) is open, on the screen, and not
    /// covered by the player's bow or arms.
    /// </summary>
    [PlayVerb]
    public static void ExpectDoorPastBow(Play play, string door)
    {
        play.Game.Step();
        var role = Player.player.role ?? throw play.Game.Failure("the player is not in a battle");
        var view =
            Windage.Engine.Scenes.FindComponents<GVEDoorView>().Find(found => found.Owner.Name == door)
            ?? throw play.Game.Failure($"the door {door} is not open");
        var eye = role.camera.playerCamera.camera;
        var size = Screen.Size;
        // Its middle and the two sides of its ring, as drawn.
        var ring =
            view.Owner.Get<Windage.Engine.Rendering.MeshRenderer>()?.Bounds
            ?? throw play.Game.Failure($"the door {door} is not drawn");
        var across = Vector3.Transform(Vector3.UnitX, view.Transform.Rotation) * ring.Extents.X * 0.8f;
        bool OnScreen(Vector3 seen) => seen.Z > 0 && seen.X >= 0 && seen.X <= size.X && seen.Y >= 0 && seen.Y <= size.Y;
        if (!OnScreen(eye.WorldToScreenPoint(ring.Center)))
            throw play.Game.Failure($"the door {door} is off the screen");
        foreach (var point in (Vector3[])[ring.Center, ring.Center - across, ring.Center + across])
        {
            var seen = eye.WorldToScreenPoint(point);
            if (!OnScreen(seen))
                continue;
            var at = new Vector2(seen.X, seen.Y);
            foreach (var part in role.viewMode!.Owner.GetAllInChildren<Windage.Engine.Rendering.MeshRenderer>())
                if (part.IsActiveAndEnabled && part.Mesh is { } mesh && Covers(eye, part, mesh, at))
                    throw play.Game.Failure(
                        $"the door {door}, at ({seen.X / size.X:0.00}, {1 - seen.Y / size.Y:0.00}) on the screen, is behind {part.Owner.Transform.Path}"
                    );
        }
    }

    private static bool Covers(
        Windage.Engine.Rendering.Camera eye,
        Windage.Engine.Rendering.MeshRenderer part,
        Windage.Engine.Rendering.Mesh mesh,
        Vector2 at
    )
    {
        var posed = mesh.Copy();
        var points = part.BakePose(posed, Matrix4x4.Identity)
            ? posed.Vertices.Select(vertex => vertex.Position).ToArray()
            : [.. mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Transform.WorldMatrix))];
        var flat = points.Select(point => eye.WorldToScreenPoint(point)).ToArray();
        var corners = mesh.Indices;
        for (var t = 0; t + 2 < corners.Length; t += 3)
        {
            var (a, b, c) = (flat[corners[t]], flat[corners[t + 1]], flat[corners[t + 2]]);
            if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0 || MathF.Abs(Side(new Vector2(a.X, a.Y), b, c)) < 1e-3f)
                continue;
            var (d1, d2, d3) = (Side(at, a, b), Side(at, b, c), Side(at, c, a));
            if (!((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0)))
                return true;
        }
        return false;
    }

    private static float Side(Vector2 p, Vector3 a, Vector3 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
