using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using FrameWork.PVP;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Plays arena matches: in by the match controller, as the arena's lobby enters one.</summary>
public static class ArenaMoves
{
    public const int FirstMap = 100002;

    /// <summary>The bow that the bot and the tests fight with in the arena.</summary>
    public const int ArenaBow = 180101;

    extension(GameDriver game)
    {
        // The mode's controller, which a game that has not started lacks.
        public BattlePVPController Arena =>
            BattlePVPController.Mode ?? throw game.Failure("there is no game to play an arena match in: boot first");

        /// <summary>Whether the start steps are over and the player has the role.</summary>
        public bool HasArenaControl =>
            game.Arena is { IsEnterPVP: true, IsResult: false, haveStartTask: true, actionQueueRoutine.IsDone: true }
            && game.Arena.GetCtrl<BattlePlayerCtrl>() is { canBeControl: true }
            && game.Arena.GetCtrl<BattlePVPValueController>() is { roleScoreList.Count: > 0 };

        /// <summary>Enters a match on the map, with the arena's bow in hand, and waits until the player has control.</summary>
        public BattlePVPController EnterArena(int map = FirstMap, bool camp = false)
        {
            game.BeginArena(map, camp);
            game.WaitUntil(() => game.HasArenaControl, 60, "the arena match to begin");
            return game.Arena;
        }

        /// <summary>Enters a match, and returns as its scene begins to load.</summary>
        public void BeginArena(int map = FirstMap, bool camp = false)
        {
            game.Boot();
            var row =
                DataMgr.Instance.GetSqlService<PVPLevelData>().Where(level => level.ID == map)
                ?? throw game.Failure($"there is no arena map {map}");
            var weapons = CultivateSystem.Instance.weaponSystem;
            if (weapons.GetWeapon(ArenaBow) is { } bow)
                weapons.TemporaryEquipWeapon(bow);
            PVPController.Instance.pvplevel = new PVPLevel(row);
            // As the lobby's search does, the rivals' names are asked of the server first.
            var server = PVPServer.Instance;
            if (server.aiNames.Count < InitPVPNPC.totalCount)
            {
                server.RequestAIName();
                game.Step();
            }
            game.Arena.EnterBattle(camp);
        }
    }

    /// <summary>Enters a match, alone or in camps, and goes on as it loads: the opening can be watched.</summary>
    [PlayVerb]
    public static void BeginArena(Play play, int map = FirstMap, bool camp = false) => play.Game.BeginArena(map, camp);

    /// <summary>Has the first opponent hit the player for that much, as a shot of fixed damage.</summary>
    [PlayVerb]
    public static void ArenaHurt(Play play, float damage)
    {
        var bot =
            play.Game.Arena.GetCtrl<BattlePVPAIController>()?.curAIList.FirstOrDefault()
            ?? throw play.Game.Failure("there is no opponent");
        Player.player.role?.Hurt(bot, HitMaterial.Body, new DamageArrow(bot, damage));
        play.Game.Step();
    }

    /// <summary>Has the player hit the first opponent for that much, as a shot of fixed damage; "poison" poisons it.</summary>
    [PlayVerb]
    public static void ArenaHit(Play play, float damage, ArenaHitKind kind = ArenaHitKind.Plain)
    {
        var bot =
            play.Game.Arena.GetCtrl<BattlePVPAIController>()?.curAIList.OfType<IRole>().FirstOrDefault(ai => !ai.isDead)
            ?? throw play.Game.Failure("there is no living opponent");
        var player = Player.player.role ?? throw play.Game.Failure("the player has no role");
        if (kind == ArenaHitKind.Poison)
            bot.GetElement<SpecialStateElement>()?.AddPoisonState(player, 5, damage);
        else
            bot.Hurt(player, HitMaterial.Head, new DamageArrow(player, damage));
        play.Game.Step();
    }

    /// <summary>Has the first living opponents poison the player, one stack each, as their darts would.</summary>
    [PlayVerb]
    public static void ArenaPoisoned(Play play, int attackers = 1, float seconds = 8)
    {
        var player = Player.player.role ?? throw play.Game.Failure("the player has no role");
        var bots = play.Game.Arena.GetCtrl<BattlePVPAIController>()?.curAIList.OfType<IRole>().Take(attackers) ?? [];
        foreach (var bot in bots)
            player.GetElement<SpecialStateElement>()?.AddPoisonState(bot, seconds, 1);
        play.Game.Step();
    }

    /// <summary>Enters the next match as if from a daily (or weekly) rank-list task of that kind, for the task panel.</summary>
    [PlayVerb]
    public static void ArenaTask(
        Play play,
        PVPRankListTaskEnum kind = PVPRankListTaskEnum.SingleMaxKill,
        bool week = false
    )
    {
        play.Game.Boot();
        var task =
            RankListTaskKinds.Create(kind.ToString()) ?? throw play.Game.Failure($"no rank-list task is called {kind}");
        var now = TimeUtil.GetServerTimeNow();
        task.Setdata(
            kind,
            [],
            10,
            TaskBase.Unlimited,
            week ? RankListEnum.WeekRankList : RankListEnum.DayRankList,
            now.AddHours(-1),
            now.AddHours(23),
            "",
            ""
        );
        task.StartTask();
        GameData.Instance.battleShowTask = task;
    }

    /// <summary>Puts a timed state on the player, such as NextHurtIgnore or FullBlock.</summary>
    [PlayVerb]
    public static void ArenaState(Play play, SpecialStateID state, float seconds = 10, bool remove = false)
    {
        var states =
            Player.player.role?.GetElement<SpecialStateElement>()
            ?? throw play.Game.Failure("the player has no states");
        if (remove)
            states.RemoveState(state);
        else
            states.AddTimerState(state, seconds, "skill");
        play.Game.Step();
    }

    /// <summary>Holds a key down until <see cref="KeyUp"/>, as a player holds Tab for the scoreboard.</summary>
    [PlayVerb]
    public static void KeyDown(Play play, Windage.Engine.Key key)
    {
        play.Game.Devices.KeyDown(key);
        play.Game.Step();
    }

    [PlayVerb]
    public static void KeyUp(Play play, Windage.Engine.Key key)
    {
        play.Game.Devices.KeyUp(key);
        play.Game.Step();
    }

    /// <summary>Enters a match on the map and waits until the player has control.</summary>
    [PlayVerb]
    public static void EnterArena(Play play, int map = FirstMap) => play.Game.EnterArena(map);

    /// <summary>How <see cref="ArenaHit"/> hurts the opponent.</summary>
    public enum ArenaHitKind
    {
        Plain,
        Poison,
    }
}
