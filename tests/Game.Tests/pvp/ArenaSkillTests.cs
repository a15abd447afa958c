/*
 * Checks arena skills on fighters built by hand, without entering a match. Row makes a skill's
 * data, Fighter makes an owner with the elements skills look for, and Skill creates the skill
 * through PVPSkills and attaches it to that owner. Tests then call Charge, Use and the timer
 * methods themselves, and send hits, arrows and rebirths through EventCenter, so every number can
 * be worked out by hand. One test differs: it reads the game's own equipment table to see which
 * skills a set of pieces brings.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Pvp;

public class ArenaSkillTests
{
    /// <summary>
    /// A use costs maxValue, fixed at 100, and a second of charging adds speed, so at speed 1 the
    /// argument of Charge is the value gained. The attributes string is read by each skill in its
    /// own way.
    /// </summary>
    private static EquipmentSkillInfo Row(
        string element,
        string attributes = "",
        float killValue = 50,
        float speed = 5
    ) =>
        new(
            new EquipmentSkillData
            {
                ID = 1,
                element = element,
                attributes = attributes,
                maxValue = 100,
                speed = speed,
                killValue = killValue,
            }
        );

    /// <summary>
    /// Full health is 2000 both in MaxHp and in FixedHp, so healing can be reckoned from one
    /// figure. The skill is not attached here, since it needs the finished fighter as its owner.
    /// </summary>
    private static AIBase Fighter(float hp = 1000, params SealInfo[] runes)
    {
        var fighter = new AIBase { hp = hp, MaxHp = 2000 };
        fighter.battleRoleInfo = new FixedHp(fighter) { equipedSeal = [.. runes] };
        fighter.elements.Add(new SpecialStateElement(fighter));
        fighter.elements.Add(new SealElement(fighter));
        return fighter;
    }

    /// <summary>
    /// Only for rows that name a skill: PVPSkills.Create can return null, and the cast to T fails
    /// if the row names a different skill.
    /// </summary>
    private static T Skill<T>(AIBase owner, EquipmentSkillInfo row)
        where T : PVPSkillElementBase
    {
        var skill = (T)PVPSkills.Create(owner, row)!;
        owner.elements.Add(skill);
        return skill;
    }

    [Fact]
    public void A_skill_charges_faster_with_runes_stops_at_one_use_and_a_kill_fills_it_at_most_to_one_use() =>
        Scenario.Run(_ =>
        {
            var rune = new SealInfo
            {
                ID = 1,
                battleSeal = "Seal_ReduceSkillCD",
                attrributes = [0.2f],
            };
            var owner = Fighter(runes: rune);
            var skill = Skill<PVPAddHPElement>(owner, Row("PVPAddHPElement", "0.3"));
            var readiness = new List<bool>();
            skill.onCanUseChanged += readiness.Add;

            // The rune's 0.2 raises the speed by a fifth, 5 × 1.2 = 6, instead of cutting the
            // waiting time by a fifth, which would give 6.25.
            Assert.Equal(6, skill.speedValue, 4);
            skill.StartTimer();
            // 16 seconds at 6 make 96, just short of a use. One more second would make 102, but
            // the value stops at 100 and charging ends.
            skill.Charge(16);
            Assert.False(skill.canUse);
            skill.Charge(1);
            Assert.Equal((1f, false), (skill.currentProgress, skill.IsCharging));
            // Listeners hear true twice with no false between, so a handler must cope with the
            // same value being repeated.
            Assert.Equal([true, true], readiness);

            skill.Use();
            Assert.Equal((0f, true), (skill.currentProgress, skill.IsCharging));
            skill.Charge(15);
            // 90 of 100 and a kill worth 50: the charge stops at one use.
            skill.OnRoleDie(new AIBase(), owner, HitMaterial.Head, null!);
            Assert.Equal(1f, skill.currentProgress);
            // The owner is now the one who dies, and its full charge must survive that.
            skill.OnRoleDie(owner, new AIBase(), HitMaterial.Head, null!);
            Assert.Equal(1f, skill.currentProgress);
        });

    /// <summary>
    /// A charge already at a whole use moves on to the next one, so 100 becomes 200 and does not
    /// stay put.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(0, 100)]
    [InlineData(100, 200)]
    public void Completing_the_timer_jumps_to_the_next_whole_use(float charged, float after) =>
        Scenario.Run(_ =>
        {
            var skill = Skill<PVPAddHPElement>(Fighter(), Row("PVPAddHPElement", "0.3", speed: 1));
            skill.Charge(charged);
            skill.CompleteTimer();
            Assert.Equal(after, skill.currentValue, 3);
            // AddTimer takes a share of one use, not seconds: 0.25 of 100 adds 25, giving 125 or
            // 225. Unlike Charge in the test above, these two calls can carry the value past a
            // single use.
            skill.AddTimer(0.25f);
            Assert.Equal(after + 25, skill.currentValue, 3);
        });

    /// <summary>
    /// The share is of full health, not of what is left: 0.3 × 2000 = 600, so 1000 becomes 1600,
    /// while 1800 would reach 2400 and stops at 2000.
    /// </summary>
    [Theory]
    [InlineData(1000f, false, 1600f)]
    [InlineData(1800f, false, 2000f)]
    public void The_dressing_heals_its_share_up_to_full_health_and_spends_the_charge(
        float hp,
        bool bleeds,
        float after
    ) =>
        Scenario.Run(_ =>
        {
            var owner = Fighter(hp);
            if (bleeds)
                owner.GetElement<SpecialStateElement>()!.AddState(SpecialStateID.BloodAnger, 1);
            var skill = Skill<PVPAddHPElement>(owner, Row("PVPAddHPElement", "0.3", speed: 1));
            skill.Charge(100);

            skill.Use();
            Assert.Equal(after, owner.hp, 1);
            Assert.Equal(0, skill.currentProgress);
        });

    [Fact]
    public void The_numbing_shot_ignores_its_count_of_hits_and_wears_off_on_the_last() =>
        Scenario.Run(_ =>
        {
            var owner = Fighter();
            var shooter = new AIBase();
            var skill = Skill<PVPIgnoreHurtElement>(owner, Row("PVPIgnoreHurtElement", "3"));
            var broken = 0;
            void OnBroken(IRole role) => broken += role == owner ? 1 : 0;
            EventCenter.Register<IRole>(ConstKey.Event_PVP_OnBrokenSkillShield, OnBroken);
            var states = owner.GetElement<SpecialStateElement>()!;

            skill.Use();
            // Using it again while it is still active must not stack a second state, which would
            // outlast the three hits.
            skill.Use();
            Assert.Single(states.GetStateList(SpecialStateID.NextHurtIgnore));
            for (var hit = 1; hit <= 3; hit++)
            {
                // Checked before each hit, so the state has to last through the second and be gone
                // only after the third; the broken event is then counted once, for this owner
                // alone.
                Assert.True(states.ContentState(SpecialStateID.NextHurtIgnore));
                EventCenter.Dispatch(
                    ConstKey.Event_PVP_OnPreRoleHurt,
                    (IRole)owner,
                    (IRole)shooter,
                    HitMaterial.Body,
                    (IArrow)null!
                );
            }
            Assert.False(states.ContentState(SpecialStateID.NextHurtIgnore));
            Assert.Equal(1, broken);

            // Once disposed, the skill must no longer hear hits: Use leaves the count at 3 and the
            // dispatch after it may not lower it.
            skill.Dispose();
            skill.Use();
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnPreRoleHurt,
                (IRole)owner,
                (IRole)shooter,
                HitMaterial.Body,
                (IArrow)null!
            );
            Assert.Equal(3, skill.ignoreCount);
            EventCenter.Unregister<IRole>(ConstKey.Event_PVP_OnBrokenSkillShield, OnBroken);
        });

    [Fact]
    public void With_the_defence_talent_the_numbing_shot_gives_back_a_share_of_every_hit_ignored_or_not() =>
        Scenario.Run(_ =>
        {
            var owner = Fighter();
            var talents = new PVPAITalentElement(owner);
            // Written straight into the talent table, so half of the hurt is the share to be given
            // back.
            talents.talentTypeValue[PVPTalent.TalentType.Passive_Defence] = 0.5f;
            owner.elements.Add(talents);
            var shooter = Fighter();
            shooter.battleRoleInfo = new FixedHp(shooter)
            {
                weaponInfo = new WeaponInfo(300, 1, 1, 1, 1, "", WeaponType.CompositeArch, 1),
            };
            var skill = Skill<PVPIgnoreHurtElement>(owner, Row("PVPIgnoreHurtElement", "1"));
            var hurt = ((PVPBattleRoleInfo)owner.battleRoleInfo).GetHurtDamage(shooter, null, HitMaterial.Body);
            // Keeps the test from passing on nothing: above 2, half the hurt is at least 1 after
            // rounding down, so the expected health really differs from 1000.
            Assert.True(hurt > 2);

            skill.Use();
            // The skill ignores a single hit, so the first is ignored and the second is not, yet
            // both must pay back.
            for (var hit = 0; hit < 2; hit++)
                EventCenter.Dispatch(
                    ConstKey.Event_PVP_OnPreRoleHurt,
                    (IRole)owner,
                    (IRole)shooter,
                    HitMaterial.Body,
                    (IArrow)null!
                );
            // Each share is cut to a whole number before adding: a hurt of 301 gives 150 twice, so
            // 1300. The event alone takes no health, which is why only the gains appear.
            Assert.Equal(1000 + 2 * (int)(0.5f * hurt), owner.hp, 1);
        });

    [Theory]
    [InlineData(4, new[] { 1, 11 })] // the upper suit complete
    [InlineData(3, new[] { 1 })] // one piece short
    [InlineData(8, new[] { 1, 11, 12 })] // both suits
    public void A_fighter_carries_its_roles_skill_and_those_of_the_suits_its_pieces_complete(int worn, int[] skills) =>
        Scenario.Run(_ =>
        {
            // Sorting by position decides which pieces are worn: the first four complete one suit
            // and all eight complete both. The rows come from the game's table, so a change to
            // role 1's equipment there can change the expected skills.
            var pieces = DataMgr
                .Instance.GetSqlService<EquipmentData>()
                .tableList.Where(row => row.PVPRote == 1)
                .OrderBy(row => row.position)
                .Take(worn)
                .Select(row => new EquipmentInfo(row));
            // Order counts in this comparison: the role's own skill comes first, then those of the
            // suits.
            Assert.Equal(skills, PVPSkills.Carried(1, pieces).Select(skill => skill.ID));
        });

    /// <summary>
    /// Create answers such a row with null instead of throwing, so its callers have to allow for a
    /// fighter without a skill.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    public void A_role_whose_skill_row_names_no_skill_gets_none(string element) =>
        Scenario.Run(_ => Assert.Null(PVPSkills.Create(Fighter(), Row(element))));

    [Fact]
    public void An_empowered_arrow_count_runs_down_with_every_arrow_and_the_last_one_takes_the_bonus_away() =>
        Scenario.Run(_ =>
        {
            var owner = Fighter();
            owner.elements.Add(new BuffElement(owner));
            // The attributes hold the number of arrows and the bonus, parted by an underscore:
            // three arrows at 0.5.
            var crystal = Skill<PVPCriticalElement>(owner, Row("PVPCriticalElement", "3_0.5"));
            var states = owner.GetElement<SpecialStateElement>()!;
            void Loose() => EventCenter.Dispatch<IArrow>(ConstKey.Event_PVP_AfterArrowFire, new KnifeBlade(owner));
            void Stranger() =>
                EventCenter.Dispatch<IArrow>(ConstKey.Event_PVP_AfterArrowFire, new KnifeBlade(new AIBase()));

            // Arrows before the first use count down harmlessly; the use fills the count again.
            Loose();
            Assert.Equal(2, crystal.count);
            crystal.Use();
            Assert.Equal(3, crystal.count);
            for (var arrow = 1; arrow <= 3; arrow++)
            {
                Assert.Equal(0.5f, ((IValueSpecialState)states.GetState(SpecialStateID.CriticalPercent)!).value);
                Assert.True(owner.GetElement<BuffElement>()!.ContainBuff(BuffID.CriticalBF));
                // Another fighter's arrow goes first in each round. If it counted, the three would
                // be used up in the second round and the state would be missing at the start of
                // the third.
                Stranger();
                Loose();
            }
            Assert.False(states.ContentState(SpecialStateID.CriticalPercent));
            Assert.False(owner.GetElement<BuffElement>()!.ContainBuff(BuffID.CriticalBF));

            // A rebirth takes away a bonus whose arrows were not all loosed.
            var stone = Skill<PVPIgnoreDefenseElement>(owner, Row("PVPIgnoreDefenseElement", "1.8"));
            stone.Use();
            Assert.Equal(1f, ((IValueSpecialState)states.GetState(SpecialStateID.NextArrowHurtPercent)!).value);
            EventCenter.Dispatch(ConstKey.Event_PVP_OnRoleRebirth, (IRole)owner);
            Assert.False(states.ContentState(SpecialStateID.NextArrowHurtPercent));
        });

    /// <summary>
    /// Replaces the computed maximum with a constant, so runes, talents or gear cannot shift the
    /// healing figures.
    /// </summary>
    private sealed class FixedHp(IRole owner) : PVPBattleRoleInfo(owner)
    {
        public override float GetMaxHp() => 2000;
    }
}
