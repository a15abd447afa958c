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
        public BattleGVEController Coop => BattleController.Instance.battleGVEController;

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
            game.Coop.EnterSelectBattle();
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
        var role = Player.player.role ?? throw play.Game.Failure("there is no player");
        var way = body.Transform.Position + new System.Numerics.Vector3(0, 1.2f, 0) - role.Transform.Position;
        var yaw = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
        var pitch = -MathF.Atan2(way.Y, MathF.Sqrt(way.X * way.X + way.Z * way.Z)) * 180 / MathF.PI;
        role.SetPosDir(role.Transform.LocalPosition, new System.Numerics.Vector3(pitch, yaw, 0));
        play.Game.Step();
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
