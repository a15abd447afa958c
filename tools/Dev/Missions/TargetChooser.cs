using System.Numerics;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using FrameWork.Battle.Hunt;
using FrameWork.Levels;
using Game.AIBehaviorTree;
using GameTask;
using Windage.Engine;

namespace Windage.Dev.Missions;

/// <summary>Reads the objectives and picks what the bot shoots next. With nothing to pick, the bot waits.</summary>
internal sealed class TargetChooser
{
    // With the wanted out of sight for this long, a prop or a guard may be what brings them out.
    private const float Patience = 12;

    // How far from the spot where a falling prop lands someone may stand, in metres.
    private const float UnderALoad = 1;

    // How far behind the rest a mark shot at in vain goes: past every other part of the same kind.
    private const int GiveUpTries = 3;

    private readonly Dictionary<IHitObject, int> _tries = [];
    private float? _stuckSince;

    private static BattlePVEController Story => BattlePVEController.Mode;
    private static BattleTaskInfo Objectives => Story.TaskCtrl!.CurBattleTaskInfo;
    private static bool WantsProps => Objectives.TaskSuccessList.Exists(task => task is PropCountTask or EventSuccess);
    private static bool WantsPropKills =>
        Objectives
            .TaskSuccessList.Concat(Objectives.TaskBranchList)
            .Any(task => task is PropKillSomeBody or BombKill or ChainKill or HideKill && !task.HasSuccess);

    public Mark? Next(WeaponSight gun)
    {
        // In the arena every rival alive is fair game.
        if (BattleController.Instance.CurrentController is BattlePVPController arena)
            return Best(
                gun,
                (arena.GetCtrl<BattlePVPAIController>()?.curAIList ?? [])
                    .Where(ai => !ai.isDead && ai.aiView.Exists() && IsRival(ai))
                    .SelectMany(PartsOf)
            );
        // In a co-op defence every living monster is fair game, but those at the crystal come first: a defender
        // who picks off the far ones while the near ones beat on the crystal loses it.
        if (BattleController.Instance.CurrentController is BattleGVEController coop)
            return coop.GetCtrl<BattleGVEAIController>() is { } registry ? NearestTheCrystal(gun, registry) : null;
        // A mode without the story's characters or objectives, such as the gallery, has nothing to choose from.
        if (Story?.GetCtrl<BattleAICtrl>() is not { } characters || Story.TaskCtrl is null)
            return null;
        var enemies = characters.GetNowNodeAIList(ai => !ai.isDead && ai.aiView.Exists(), usePool: false);
        var wanted = enemies.FindAll(IsWanted);
        var mayKill = !Objectives.TaskFaildList.Exists(task => task is DontKillAnyone);
        var mark =
            Best(
                gun,
                enemies
                    .Where(ai => mayKill && !IsGuarded(ai) && SeekTarget.attackPlayerAI.Contains(ai))
                    .SelectMany(PartsOf)
            )
            ?? Best(gun, Incoming())
            ?? (wanted.Exists(IsGuarded) ? Best(gun, Lanterns()) : null)
            ?? Best(gun, wanted.SelectMany(WeakPointsOf))
            ?? (wanted.Count > 0 ? Best(gun, Screens()) : null)
            ?? (WantsPropKills ? Best(gun, Traps(enemies)) : null)
            ?? (WantsProps ? Best(gun, Props()) : null)
            ?? Best(gun, wanted.SelectMany(PartsOf));
        _stuckSince = mark == null && wanted.Count > 0 ? _stuckSince ?? Time.Elapsed : null;
        if (Time.Elapsed - _stuckSince > Patience)
            mark = Best(gun, Props()) ?? Best(gun, enemies.Where(ai => mayKill && IsHostile(ai)).SelectMany(PartsOf));
        if (mark != null)
            _tries[mark.Box] = _tries.GetValueOrDefault(mark.Box) + 1;
        return mark;
    }

    /// <summary>
    /// Whether a weak point has opened on the one the bot is shooting at: a boss whose body shrugs off hits is beaten
    /// through the point that his hint marks, and only while it is marked.
    /// </summary>
    public static bool IsOvertaken(Mark mark) =>
        mark.Owner is { aiView: { } view } owner
        && Marked().Any(node => node.IsWithin(view.Transform) && PointedAt(node).Any())
        && !Marked().Any(node => PointedAt(node).Contains(mark.Box));

    /// <summary>The best weak point of the wanted that a shot would strike now, if one is open.</summary>
    public Mark? OpenWeakPoint(WeaponSight gun) =>
        Story?.GetCtrl<BattleAICtrl>() is { } characters && Story.TaskCtrl is not null
            ? Best(
                gun,
                characters
                    .GetNowNodeAIList(ai => !ai.isDead && ai.aiView.Exists(), usePool: false)
                    .FindAll(IsWanted)
                    .SelectMany(WeakPointsOf)
            )
            : null;

    private static bool IsRival(AIBase ai) => (ai.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp is not PVPCamp.A;

    /// <summary>Puts a mark that has been shot at in vain behind the others.</summary>
    public void GiveUp(Mark mark) => _tries[mark.Box] = _tries.GetValueOrDefault(mark.Box) + GiveUpTries;

    // On guard, a boss turns every shot; something in the level may be what opens him up.
    private static bool IsGuarded(AIBase ai) => ai.AiCtrl?.FightingCtrl is { IsDefined: true };

    /// <summary>The level's lanterns, which only an arrow breaks.</summary>
    private static IEnumerable<Mark> Lanterns() =>
        Story
            .GetCtrl<BattlePropsCtrl>()!
            .propsList.Values.Where(prop => prop.view.Exists())
            .Select(prop => prop.view.GetInChildren<Lantern>())
            .OfType<Lantern>()
            .Select(lantern => new Mark(lantern, null));

    private static bool IsHostile(AIBase ai) => ai.AiInfo.aiType == AIType.Enemy && ai.CanBeAttackedByPlayer();

    private static bool IsWanted(AIBase ai) =>
        Objectives.TaskSuccessList.Exists(task =>
            task switch
            {
                KillKeyAI or KillSomeKeyAI or OnceKillKeyAI or CatchSomeKeyAnimals => ai.AiInfo.isKey,
                KillSpecialNpc named => named.ids.Contains($"{ai.AiInfo.UID}"),
                PropCountTask or PropKillSomeBody or BombKill => false,
                KillAllEnemy or CountingTask => IsHostile(ai),
                // Waiting it out: whoever must be kept alive has enemies to be kept from.
                _ => IsHostile(ai)
                    && Objectives.TaskFaildList.Exists(fail => fail is FriendDie or FriendDieDelay or SurvivalTask),
            }
        );

    private static IEnumerable<IHitObject> BoxesUnder(Transform node) => node.Owner.GetAllInChildren<IHitObject>();

    private static IEnumerable<Mark> PartsOf(AIBase ai) =>
        BoxesUnder(ai.aiView.Transform).Select(box => new Mark(box, ai));

    private static IEnumerable<Mark> WeakPointsOf(AIBase ai) =>
        Marked()
            .Where(node => node.IsWithin(ai.aiView.Transform))
            .SelectMany(PointedAt)
            .Select(box => new Mark(box, null, isWeakPoint: true));

    // A hint holds the part to shoot, or hangs over it.
    private static IEnumerable<IHitObject> PointedAt(Transform node) =>
        BoxesUnder(node) is var under && under.Any() ? under
        : node.Parent?.Owner.GetInParent<IHitObject>() is { } part ? [part]
        : [];

    /// <summary>A wall that shields the wanted and breaks only to arrows.</summary>
    private static IEnumerable<Mark> Screens() =>
        Scenes.FindComponents<FaradayShield>().Where(wall => wall.IsStanding).Select(wall => new Mark(wall, null));

    private static IEnumerable<Transform> Marked() => BreakableTipIconController.Targets.Where(node => node.Exists());

    /// <summary>What flies at the player or those in his care, marked to be shot down: a jet's missiles, a rocket.</summary>
    private static IEnumerable<Mark> Incoming() =>
        Marked()
            .Where(node =>
                node.Owner.Get<FighterMissileItem>() is not null || node.Owner.Get<MissileHitObject>() is not null
            )
            .SelectMany(BoxesUnder)
            .Select(box => new Mark(box, null));

    private static IEnumerable<Mark> Props() =>
        Marked()
            .Concat(
                Story
                    .GetCtrl<BattlePropsCtrl>()!
                    .propsList.Values.Where(prop => prop.view.Exists())
                    .Select(prop => prop.view.Transform)
            )
            .SelectMany(BoxesUnder)
            .Select(box => new Mark(box, null));

    /// <summary>The props that would kill an enemy where he now stands.</summary>
    private static IEnumerable<Mark> Traps(List<AIBase> cast) =>
        Story
            .GetCtrl<BattlePropsCtrl>()!
            .propsList.Values.Where(prop =>
                prop.view.Exists() && cast.Exists(ai => IsHostile(ai) && IsInReach(ai, prop.view))
            )
            .SelectMany(prop => BoxesUnder(prop.view.Transform))
            .Select(box => new Mark(box, null));

    private static bool IsInReach(AIBase ai, SceneObject prop) =>
        Vector3.Distance(ai.aiView.Transform.Position, prop.Transform.Position)
        < (prop.GetInChildren<ExplosiveObject>()?.DamageRadius ?? UnderALoad);

    // Metres from the crystal within which monsters count as equally near: at its foot, or on their way.
    private const float CrystalRing = 5;

    /// <summary>
    /// The best mark on the monsters nearest the crystal that a shot would strike now, ring by ring outwards, so
    /// that a monster a little nearer but behind a wall does not keep the sight off one beating on the crystal.
    /// </summary>
    private Mark? NearestTheCrystal(WeaponSight gun, BattleGVEAIController registry)
    {
        var monsters = registry.curAIList.Where(ai => !ai.isDead && ai.aiView.Exists()).ToList();
        if (registry.gveTarget?.targetView is not { } crystal || !crystal.Exists())
            return Best(gun, monsters.SelectMany(PartsOf));
        var at = crystal.Transform.Position;
        return monsters
            .GroupBy(ai => (int)(Vector3.Distance(ai.aiView.Transform.Position, at) / CrystalRing))
            .OrderBy(ring => ring.Key)
            .Select(ring => Best(gun, ring.SelectMany(PartsOf)))
            .FirstOrDefault(mark => mark != null);
    }

    // Heads first, but what has been tried in vain gives way to the rest.
    private Mark? Best(WeaponSight gun, IEnumerable<Mark> marks)
    {
        var eye = gun.Eye;
        Vector3 Towards(Mark mark) => Vector3.Normalize(mark.Point - eye.Position);
        return marks
            .Where(mark => mark.IsStanding)
            .OrderBy(mark =>
                _tries.GetValueOrDefault(mark.Box)
                + mark.Box switch
                {
                    // A hunter's mark is the heart, which a flying bullet scores best and the grazing head leaves still.
                    HuntAnimalPart { PartType: E_BodyPort.Heart } => -1,
                    { hitMaterial: HitMaterial.Head } => 0,
                    { hitMaterial: HitMaterial.Body } => 1,
                    _ => 2,
                }
            )
            .ThenByDescending(mark => Vector3.Dot(Towards(mark), eye.Forward))
            .FirstOrDefault(mark => mark.IsHitBy(gun, Towards(mark), isPicky: true));
    }
}
