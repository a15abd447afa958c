using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Engine;

namespace Windage.Dev.Missions;

/// <summary>How a co-op defence ended for the bot: the level and tier, the squad's score and the crystal left.</summary>
public sealed record CoopOutcome(
    bool Won,
    int Level,
    int Tier,
    float Seconds,
    int Score,
    int MateKills,
    int PlayerKills,
    int CrystalPercent,
    int Skills,
    float PlayerDamage = 0,
    float MateDamage = 0,
    int Shots = 0,
    string MatesDamage = ""
)
{
    /// <summary>The player's share of the hit points that the squad's arrows took, 0 to 1.</summary>
    public float PlayerShare => PlayerDamage + MateDamage > 0 ? PlayerDamage / (PlayerDamage + MateDamage) : 0;
}

/// <summary>
/// Defends a co-op level through the player's controls beside the two team-mates: the mission bot's bow hand on
/// whichever monster it can hit, and the role's skill on its key whenever it is charged.
/// </summary>
public sealed class CoopBot(GameDriver game, Marksman hand)
{
    // Game seconds after which a defence that has not ended is a fault of its own.
    private const float Longest = 1200;
    private const int FramesBetweenLooks = 30;
    private const int MarkingFrames = 90;

    // Seconds after a boss comes before its picture: long enough for it to walk into the fight.
    private const float BossPictureDelay = 8;
    private const int FramesToFaceBoss = 40;

    public Action<string>? OnMoment { get; init; }

    /// <summary>The mouse and keyboard as the bot's hand works them: the game's input feed unless told otherwise.</summary>
    public IDeviceHand Devices { get; init; } = new FeedHand(game);

    /// <summary>Puts the crosshair on the nearest monster in plain sight until the skill marks it.</summary>
    private bool Mark(MissionBot bot, GVESkillElementMarkable skill)
    {
        bot.LetGo();
        for (var frame = 0; frame < MarkingFrames && skill.aimTarget is null; frame++)
        {
            if (game.NearestMonster() is not { } monster)
                return false;
            bot.SightOn(monster.aiView.GetChestPoint().Position);
            Devices.Step();
        }
        return skill.aimTarget is not null;
    }

    /// <summary>
    /// Pictures each kind of boss once, a little after it has come, while it is still standing: the sight turns to it
    /// first, through the mouse as a player's would.
    /// </summary>
    private void PictureBosses(
        MissionBot bot,
        BattleGVEAIController registry,
        Dictionary<string, float> seen,
        float now
    )
    {
        foreach (var ai in registry.curAIList)
        {
            if (ai is not GVEAIBase { gveAIInfo.IsBoss: true, isDead: false } boss)
                continue;
            var kind = boss.GetType().Name;
            if (!seen.TryGetValue(kind, out var since))
                seen[kind] = now;
            else if (since >= 0 && now - since >= BossPictureDelay)
            {
                seen[kind] = -1;
                bot.LetGo();
                for (var frame = 0; frame < FramesToFaceBoss && !boss.isDead; frame++)
                {
                    bot.SightOn(boss.aiView.GetChestPoint().Position);
                    Devices.Step();
                }
                OnMoment?.Invoke("boss-" + kind);
                return;
            }
        }
    }

    public CoopOutcome Play(int level)
    {
        game.EnterCoop(level);
        return Defend();
    }

    /// <summary>Enters a co-op level and sits it out, the bow never drawn, until the defence ends.</summary>
    public CoopOutcome SitOut(int level)
    {
        game.EnterCoop(level);
        return Defend(idle: true);
    }

    /// <summary>Defends the co-op battle that has begun, however it was entered, until it ends.</summary>
    /// <param name="idle">Leaves the team-mates to defend it alone: no shot, no skill.</param>
    public CoopOutcome Defend(bool idle = false)
    {
        var coop = game.Coop;
        var level = coop.gveLevel?.ID ?? 0;
        OnMoment?.Invoke("start");
        var registry = coop.GetCtrl<BattleGVEAIController>()!;
        var (mateKills, playerKills) = (0, 0);
        void Count(IRole? killer, IRole dead, HitMaterial part, IArrow? arrow)
        {
            mateKills += killer is GVEAIDefender ? 1 : 0;
            playerKills += killer != null && killer == Player.player.role ? 1 : 0;
        }
        var (mateDamage, playerDamage) = (0f, 0f);
        void Weigh(IRole sufferer, IRole? attacker, HitMaterial part, IArrow? arrow)
        {
            if (sufferer is not GVEAIBase monster)
                return;
            var taken = Math.Min(Math.Abs(monster.hurtValue), monster.MaxHp);
            mateDamage += attacker is GVEAIDefender ? taken : 0;
            playerDamage += attacker != null && attacker == Player.player.role ? taken : 0;
        }
        EventCenter.Register<IRole?, IRole, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDie, Count);
        EventCenter.Register<IRole, IRole?, HitMaterial, IArrow?>(ConstKey.Event_PVP_OnAfterRoleHurt, Weigh);
        var bot = new MissionBot(game)
        {
            Hand = hand,
            OnMoment = OnMoment,
            Devices = Devices,
        };
        var start = Time.Frame;
        float Played() => (float)(Time.Frame - start) / GameDriver.FramesPerSecond;
        var skills = 0;
        var wasFull = false;
        var pictured = false;
        var bossesSeen = new Dictionary<string, float>();
        var shots = 0;
        while (!coop.IsResult && Played() < Longest)
        {
            var frames = 0;
            if (idle)
            {
                for (; frames < FramesBetweenLooks && !coop.IsResult; frames++)
                    Devices.Step();
                continue;
            }
            shots = bot.PlayWhile(() => !coop.IsResult && frames++ < FramesBetweenLooks, lifts: false);
            if (OnMoment is not null)
                PictureBosses(bot, registry, bossesSeen, Played());
            if (Player.player.role?.GetElement<GVESkillElementBase>() is not { } skill)
                continue;
            // A use shows as the charge starting again.
            if (wasFull && !skill.canUse)
                skills++;
            wasFull = skill.canUse;
            if (coop.IsResult || !skill.canUse)
                continue;
            // A skill aimed at a monster wants the crosshair on one first.
            if (skill is GVESkillElementMarkable markable && !Mark(bot, markable))
                continue;
            // A skill is refused while the bow is drawn: he lets the string go first.
            bot.LetGo();
            bot.Tap(Key.Q);
            if (!pictured)
            {
                Devices.Step(game.FramesIn(1));
                OnMoment?.Invoke("skill");
                pictured = true;
            }
        }
        bot.LetGo();
        EventCenter.Unregister<IRole?, IRole, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDie, Count);
        EventCenter.Unregister<IRole, IRole?, HitMaterial, IArrow?>(ConstKey.Event_PVP_OnAfterRoleHurt, Weigh);
        if (!coop.IsResult)
            throw game.Failure($"the defence of level {level} went on past {Longest} s");
        Devices.Step(game.FramesIn(1));
        OnMoment?.Invoke("result");
        var crystal = registry.gveTarget is { MaxHp: > 0 } target ? (int)(100 * target.hp / target.MaxHp) : 0;
        var score = coop.GetCtrl<BattleGVEValueController>()?.GetTotalScore() ?? 0;
        return new(
            coop.isWon,
            level,
            coop.gveLevel?.magickaLevelData.dif ?? 0,
            Played(),
            score,
            mateKills,
            playerKills,
            crystal,
            skills,
            playerDamage,
            mateDamage,
            shots,
            string.Join(" and ", GVEMatchSystem.Instance.gveMatchInfos.Select(mate => mate.damage))
        );
    }
}
