using FrameWork;
using FrameWork.Data;
using FrameWork.GVEMagicka;
using Game.Monster.AI;
using Windage.Engine.Animation;
using Xunit.Abstractions;

namespace Windage.Game.Tests.Coop;

/// <summary>
/// Works out from the tables and the levels, without dice, whether two team-mates could hold a level by themselves:
/// both at the very best that the match can draw for its tier, every arrow a hit, every head shot that their aim
/// gives, never turning, never reloading, each kill worth the most to their skills' charge, each skill used the moment
/// it is full and its area striking every monster at the crystal. Each level must fall to them, for every pair of
/// roles that they can be drawn, whichever monsters its spawners draw.
/// </summary>
public class CoopBestMatesBoundTests(ITestOutputHelper output)
{
    // How much faster than their best the two may loose and charge and still lose every level. Their best already
    // gives them more than their trees do (no miss, no turn, no reload, the skills' areas on every monster at the
    // crystal), which is the margin; the pace at which they would first hold each level is printed.
    private const float Margin = 1f;

    [Fact]
    public void Two_team_mates_at_their_very_best_lose_every_level_by_themselves() =>
        Scenario.Run(game =>
        {
            game.Boot();
            var lines = new List<string>();
            var held = new List<string>();
            foreach (var level in GVEController.Instance.levels)
            {
                if (level.gveLevelInfo is null)
                    continue;
                var mates = BestMate.Of(level);
                var best = Best(level, mates, 1, held);
                // The pace a tenth at a time, to where the two would first hold the level.
                var pace = 1f;
                while (pace < 2 && !Best(level, mates, pace + 0.1f, null).Held)
                    pace += 0.1f;
                lines.Add(
                    $"level {level.magickaLevelData.ID} (tier {level.magickaDifData!.dif}): at best {best}; they would hold it only at {pace + 0.1f:0.0} times their pace"
                );
                if (pace + 0.1f < Margin + 0.05f)
                    held.Add($"level {level.magickaLevelData.ID}: held at {pace + 0.1f:0.0} times their pace");
            }
            foreach (var line in lines)
                output.WriteLine(line);
            Assert.True(held.Count == 0, string.Join("\n", held.Concat(lines)));
            Assert.Equal(GVEController.Instance.levels.Count, lines.Count);
        });

    // The best that any pair of roles makes of the level, whichever monsters its spawners draw.
    private static Outcome Best(GVELevel level, List<BestMate> mates, float pace, List<string>? held)
    {
        Outcome? best = null;
        foreach (var pair in Pairs(mates))
        foreach (var draw in new[] { SpawnDraw.InTurn, SpawnDraw.Weakest })
        {
            var outcome = new BestDefence(level, pair, draw, pace).Fight();
            if (outcome.Held)
                held?.Add($"level {level.magickaLevelData.ID}: {outcome}, roles {pair.A.Role} and {pair.B.Role}");
            if (best is null || outcome.Held && !best.Held || outcome.Held == best.Held && outcome.Score > best.Score)
                best = outcome;
        }
        return best!;
    }

    private static IEnumerable<(BestMate A, BestMate B)> Pairs(List<BestMate> mates)
    {
        for (var i = 0; i < mates.Count; i++)
        for (var j = i + 1; j < mates.Count; j++)
            yield return (mates[i], mates[j]);
    }

    private enum SpawnDraw
    {
        // Each spawner's kinds in turn, as the draws run on average.
        InTurn,

        // Always the kind with the fewest hit points.
        Weakest,
    }

    private sealed record Outcome(bool Held, float Seconds, int Score, int Goal, float Crystal)
    {
        public override string ToString() =>
            Held
                ? $"held the crystal at {Crystal:P0} after {Seconds:0} s"
                : $"the crystal fell after {Seconds:0} s with {Score} of the {Goal} souls that win";
    }

    /// <summary>One team-mate at the best that its tier's match can make of a role.</summary>
    private sealed record BestMate(
        int Role,
        float Body,
        float Head,
        float HeadShare,
        float Cycle,
        float ChargePerSecond,
        float ChargePerKill,
        MagickaSkillInfo Skill
    )
    {
        private static readonly int[] KnownCards =
        [
            (int)MagickaEnum.Magicka_SoulHarvest,
            (int)MagickaEnum.Magicka_IgnoreReload,
            (int)MagickaEnum.Magicka_FastFire,
            (int)MagickaEnum.Magicka_Charge,
            (int)MagickaEnum.Magicka_SoulCharge,
        ];

        public static List<BestMate> Of(GVELevel level)
        {
            var tier = level.magickaDifData!;
            Assert.True(tier.mateDamage > 0, $"tier {tier.dif} sets no strongest team-mate");
            var loadouts = Table<MagickaAIEquipmentData>().FindAll(row => row.dif == tier.dif);
            Assert.NotEmpty(loadouts);
            Assert.All(loadouts, row => Assert.Equal((int)WeaponType.CompositeArch, row.weaponType));
            var skillLevel = loadouts.Max(row => Math.Max(row.minSkillLevel, row.maxSkillLevel - 1));
            var cardLevel = loadouts.Max(row => Math.Max(row.minMagickaLevel, row.maxMagickaLevel - 1));
            var hit = Table<Constant>().Find(row => row.ID == GVEDefenderBattleRoleInfo.ConstantRow)!;
            var body = tier.mateDamage * Util.ToFloat(hit.value3);
            // Loosing follows the draw before the next one begins.
            var loose =
                Framework
                    .ResKit.ResMgr.Instance.LoadAssetsAutoRelease<AnimationClip>(RoleAIClips.PathOf("Bow.SheJian"))
                    ?.Length
                ?? 0;
            var mates = new List<BestMate>();
            foreach (
                var rows in Table<MagickaAIData>()
                    .FindAll(row => row.damageMinLimit <= tier.mateDamage)
                    .GroupBy(row => row.role)
            )
            {
                var cards = rows.SelectMany(row => row.magicka.Split('_', StringSplitOptions.RemoveEmptyEntries))
                    .Select(int.Parse)
                    .Distinct()
                    .ToList();
                Assert.All(cards, card => Assert.Contains(card, KnownCards));
                var charge = cards.Contains((int)MagickaEnum.Magicka_Charge)
                    ? CardValue((int)MagickaEnum.Magicka_Charge, 1, cardLevel)
                    : 0;
                // A kill may charge the skill by a share, at a chance: counted at what it gives on average.
                var perKill = cards.Contains((int)MagickaEnum.Magicka_SoulCharge)
                    ? CardValue((int)MagickaEnum.Magicka_SoulCharge, 1, cardLevel)
                        * CardValue((int)MagickaEnum.Magicka_SoulCharge, 2, cardLevel)
                    : 0;
                var role = Table<PVPRoleData>().Find(row => row.ID == rows.Key)!;
                var skill = new MagickaSkillInfo(
                    Table<MagickaSkillData>().Find(row => row.ID == role.MagickaSkill)!,
                    skillLevel
                );
                mates.Add(
                    new(
                        rows.Key,
                        body,
                        body * Util.ToFloat(hit.value1),
                        rows.Max(row => row.isHitHead),
                        rows.Min(row => row.shootSpeed) + loose,
                        skill.data.speed * (1 + charge) / skill.data.maxValue,
                        perKill,
                        skill
                    )
                );
            }
            Assert.True(mates.Count >= 2, $"tier {tier.dif} matches fewer than two roles");
            return mates;
        }

        private static float CardValue(int card, int property, int level)
        {
            var row = Table<MagickaData>().Find(data => data.ID == card)!;
            var up = Table<MagickaUpData>().Find(data => data.level == level)!;
            var (type, power) =
                property == 1 ? (row.property1Type, row.property1Power) : (row.property2Type, row.property2Power);
            return type > 0 ? up.GetProperty(type) * power : 0;
        }
    }

    private sealed class Monster(MagickaMonsterData data, float arrives)
    {
        public readonly MagickaMonsterData Data = data;
        public readonly float Arrives = arrives;
        public float Hp = data.hp;
        public float NextBlow = arrives + data.attackInterval;
        public bool Alive = true;
        public float Threat => Data.damage / Data.attackInterval / Math.Max(1, Hp);
    }

    private sealed class Mate(BestMate best)
    {
        public readonly BestMate Best = best;
        public float NextArrow = -1;
        public float HeadDue = 1;
        public float Charge;
    }

    private sealed record Effect(Mate Owner, float From, float Until, float Damage, float Every, int Hits);

    /// <summary>The defence of one level played out by the two team-mates at their best, in steps of a twentieth.</summary>
    private sealed class BestDefence(GVELevel level, (BestMate A, BestMate B) pair, SpawnDraw draw, float pace)
    {
        private const float Step = 0.05f;
        private const float Longest = 1500;
        private const float NodeOpening = 2;

        // A monster is at the crystal once it stands this far from its reach.
        private const float Reached = 0.2f;

        private readonly GVELevelInfo info = level.gveLevelInfo!;
        private readonly List<Monster> monsters = [];
        private readonly List<(float At, MagickaMonsterData Kind, GVEActionItem Route)> coming = [];
        private readonly List<Effect> effects = [];
        private float now;
        private float crystal = level.targetHP;
        private float shield;
        private float shieldUntil = -1;
        private float shieldBurst;
        private Mate? shieldBy;
        private int score;

        public Outcome Fight()
        {
            var mates = new[] { new Mate(pair.A), new Mate(pair.B) };
            var node = 0;
            var nodeStart = 0f;
            Begin(0);
            while (now < Longest)
            {
                Release();
                foreach (var mate in mates)
                    Shoot(mate);
                foreach (var mate in mates)
                    Charge(mate);
                Strike();
                Blows();
                if (crystal <= 0)
                    return new(false, now, score, level.completeScore, 0);
                if (Ends(info.nodeInfos[node], nodeStart))
                {
                    if (++node == info.nodeInfos.Count)
                        return new(true, now, score, level.completeScore, crystal / level.targetHP);
                    nodeStart = now;
                    Begin(node);
                }
                now += Step;
            }
            throw new InvalidOperationException($"level {level.magickaLevelData.ID} never ended");
        }

        private void Begin(int node)
        {
            coming.Clear();
            foreach (var spawner in info.nodeInfos[node].aiSpawner)
            {
                // The list draw never gives the last of two or more kinds.
                var kinds = spawner.aiList.Count > 1 ? spawner.aiList[..^1] : spawner.aiList;
                var periods = spawner.loop ? Math.Max(0, spawner.loopCount) : 1;
                for (var period = 0; period < periods; period++)
                for (var i = 0; i < spawner.count; i++)
                {
                    var kind =
                        draw == SpawnDraw.Weakest
                            ? kinds.MinBy(each => Row(each.id).hp)!
                            : kinds[(period * spawner.count + i) % kinds.Count];
                    coming.Add(
                        (
                            now + NodeOpening + spawner.delay + period * spawner.cycle,
                            Row(kind.id),
                            info.FindRoute(kind.actionID)!
                        )
                    );
                }
            }
            coming.Sort((a, b) => a.At.CompareTo(b.At));
        }

        private bool Ends(GVENodeInfo node, float start)
        {
            var opened = now - start > NodeOpening;
            var standing = monsters.Exists(monster => monster.Alive);
            return node.Has(NodeEndCondition.TimeEnd) && now - start >= node.timer
                || node.Has(NodeEndCondition.KillAllAI) && opened && coming.Count == 0 && !standing
                || node.Has(NodeEndCondition.Score) && score >= node.scorePercent * level.completeScore
                || node.Has(NodeEndCondition.BossDie)
                    && opened
                    && coming.Count == 0
                    && !monsters.Exists(monster => monster.Alive && monster.Data.monsterType == 2);
        }

        private void Release()
        {
            while (coming.Count > 0 && coming[0].At <= now)
            {
                var (_, kind, route) = coming[0];
                coming.RemoveAt(0);
                monsters.Add(new(kind, now + Walk(route, kind.attackDistance + Reached) / kind.speed));
            }
        }

        // How far a monster walks along its route, then straight on, before the crystal is within its reach.
        private float Walk(GVEActionItem route, float reach)
        {
            var points = route.points.Select(point => point.position).Append(info.targetPos).ToList();
            var walked = 0f;
            for (var i = 0; i + 1 < points.Count; i++)
            {
                var (from, to) = (points[i], points[i + 1]);
                var length = Vector3.Distance(from, to);
                for (var s = 0f; s <= length; s += 0.1f)
                    if (Vector3.Distance(Vector3.Lerp(from, to, length > 0 ? s / length : 0), info.targetPos) <= reach)
                        return walked + s;
                walked += length;
            }
            return walked;
        }

        private IEnumerable<Monster> AtCrystal => monsters.Where(monster => monster.Alive && monster.Arrives <= now);

        // The arrow goes to the worst threat at the crystal, else to the monster that will reach it first.
        private void Shoot(Mate mate)
        {
            var living = monsters.Where(monster => monster.Alive).ToList();
            if (living.Count == 0)
                return;
            if (mate.NextArrow < 0)
                mate.NextArrow = now + mate.Best.Cycle / pace;
            if (now < mate.NextArrow)
                return;
            var target = AtCrystal.MaxBy(monster => monster.Threat) ?? living.MinBy(monster => monster.Arrives)!;
            mate.HeadDue += mate.Best.HeadShare;
            var head = mate.HeadDue >= 1;
            if (head)
                mate.HeadDue -= 1;
            Hurt(target, head ? mate.Best.Head : mate.Best.Body, mate);
            mate.NextArrow = now + mate.Best.Cycle / pace;
        }

        private void Hurt(Monster monster, float damage, Mate by)
        {
            if (!monster.Alive)
                return;
            monster.Hp -= damage;
            if (monster.Hp > 0)
                return;
            monster.Alive = false;
            score += monster.Data.soul;
            by.Charge += by.Best.ChargePerKill;
        }

        private void Charge(Mate mate)
        {
            mate.Charge += mate.Best.ChargePerSecond * pace * Step;
            if (mate.Charge < 1 || !monsters.Exists(monster => monster.Alive))
                return;
            mate.Charge = 0;
            var skill = mate.Best.Skill;
            switch (skill.data.element)
            {
                case nameof(GVESkillElement_Eagle):
                    // A blow a second on the strongest at the crystal.
                    effects.Add(new(mate, now, now + skill.gveproperty1, skill.gveproperty2, 1, 1));
                    break;
                case nameof(GVESkillElement_ArrowRain):
                    effects.Add(
                        new(
                            mate,
                            now,
                            now + skill.gveproperty1,
                            skill.gveproperty3,
                            GVESkillElement_ArrowRain.TickSeconds,
                            int.MaxValue
                        )
                    );
                    break;
                case nameof(GVESkillElement_Crystal):
                    effects.Add(
                        new(mate, now, now + skill.gveproperty1, skill.gveproperty3, skill.gveproperty4, int.MaxValue)
                    );
                    break;
                case nameof(GVESkillElement_Shield):
                    (shield, shieldUntil, shieldBurst, shieldBy) = (
                        skill.gveproperty2,
                        now + skill.gveproperty1,
                        skill.gveproperty3,
                        mate
                    );
                    break;
                default:
                    Assert.Fail($"a team-mate's skill {skill.data.element} that this bound does not weigh");
                    break;
            }
        }

        private void Strike()
        {
            effects.RemoveAll(effect => now > effect.Until);
            foreach (var effect in effects)
            {
                if ((int)((now - effect.From) / effect.Every) == (int)((now - Step - effect.From) / effect.Every))
                    continue;
                var struck = AtCrystal.OrderByDescending(monster => monster.Hp).Take(effect.Hits).ToList();
                foreach (var monster in struck)
                    Hurt(monster, effect.Damage, effect.Owner);
            }
        }

        // A blow on a shield is taken whole, the one that breaks it too; a shield that breaks or runs out bursts
        // against every monster at the crystal.
        private void Blows()
        {
            if (shieldBy is not null && now > shieldUntil)
                Burst();
            foreach (var monster in AtCrystal.ToList())
            {
                if (now < monster.NextBlow)
                    continue;
                monster.NextBlow += monster.Data.attackInterval;
                if (shieldBy is null)
                {
                    crystal -= monster.Data.damage;
                    continue;
                }
                shield -= monster.Data.damage;
                if (shield <= 0)
                    Burst();
            }
        }

        private void Burst()
        {
            var by = shieldBy!;
            shieldBy = null;
            foreach (var monster in AtCrystal.ToList())
                Hurt(monster, shieldBurst, by);
        }
    }

    private static MagickaMonsterData Row(int id) => Table<MagickaMonsterData>().Find(row => row.ID == id)!;

    private static List<T> Table<T>()
        where T : SqlData, new() => DataMgr.Instance.GetSqlService<T>().tableList;
}
