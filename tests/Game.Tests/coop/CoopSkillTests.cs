/*
 * Tests how co-op skills charge, are created by name, heal, shield and describe themselves, and
 * how marks on monsters come and go. Most tests build a skill on a bare AIBase with numbers from
 * Info, then drive it by stepping the game, by dispatching events through EventCenter or by
 * calling Use directly. Target stands in for the crystal and the obstacles. Skills and the mark
 * registry listen to the shared EventCenter, so tests dispose them, and some then dispatch again
 * to prove that a disposed one no longer reacts.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using FrameWork.GVEMagicka;
using Game.Monster.AI;

namespace Windage.Game.Tests.Coop;

public class CoopSkillTests
{
    // A card that shortens the skill charge by half again.
    private sealed class QuickCharge() : MagickaBase(new AIBase(), null!), IChangedReduceSkillCDPercent
    {
        /// <summary>
        /// Adds to the rate rather than cutting the time: 2 a second becomes 2 * 1.5 = 3.
        /// </summary>
        public float ChangedReduceSkillCDPercent() => 0.5f;
    }

    // A defended target without a model, with a round number of hit points.
    private sealed class Target(int most) : GVETarget(new GVEObstacleData())
    {
        /// <summary>
        /// Sets maxHp before the base runs, so that the base set-up finds it in place. A captured
        /// constructor parameter is stored before the base constructor starts, so most can be read
        /// even if Init is called from there.
        /// </summary>
        public override void Init()
        {
            maxHp = most;
            base.Init();
        }

        public override void LoadView() { }

        /// <summary>
        /// Takes a share of the full hit points, not of those left, so a share of 1 fells an unhurt
        /// target.
        /// </summary>
        public void Wound(float share) => ChangeHp(-most * share);
    }

    /// <summary>
    /// The values fill the three properties in order, and any left out keep what the constructor
    /// gave them.
    /// </summary>
    private static MagickaSkillInfo Info(float speed = 2, float most = 10, params float[] values)
    {
        var info = new MagickaSkillInfo(new MagickaSkillData { speed = speed, maxValue = most }, 1);
        if (values.Length > 0)
            info.gveproperty1 = values[0];
        if (values.Length > 1)
            info.gveproperty2 = values[1];
        if (values.Length > 2)
            info.gveproperty3 = values[2];
        return info;
    }

    [Fact]
    public void A_skill_charges_only_once_the_battle_starts_and_reports_full_on_the_frame_that_fills_it() =>
        Scenario.Run(game =>
        {
            var owner = new AIBase();
            // The skill is handed only its owner, so the card can reach it only through the
            // owner's elements.
            var cards = new MagickaElement(owner);
            cards.magickas.Add(new QuickCharge());
            owner.elements.Add(cards);
            var skill = new GVESkillElement_Shield(owner, Info());
            owner.elements.Add(skill);
            var reports = new List<string>();
            skill.onProgressChanged += progress => reports.Add($"progress {progress:0.##}");
            skill.onCanUseChanged += canUse => reports.Add($"canUse {canUse}");

            // Before StartTask, time alone must neither add charge nor raise a report.
            game.StepSeconds(2);
            Assert.Equal(0, skill.currentProgress);
            Assert.Empty(reports);

            // Two a second, half again as fast by the card: ten in 3.33 s, that is on the 200th frame.
            EventCenter.Dispatch(ConstKey.StartTask);
            // At 60 frames a second each frame adds 3 / 60 = 0.05, so 199 frames give 9.95 of the
            // 10 needed.
            game.Step(199);
            Assert.False(skill.canUse);
            game.Step(1);
            Assert.True(skill.canUse);
            Assert.Equal(["progress 1", "canUse True"], reports.TakeLast(2));
            game.Step(30);
            // That is 200 progress reports and one canUse report; the 30 frames spent full add
            // none.
            Assert.Equal(201, reports.Count);

            skill.Use();
            Assert.Equal((0f, "canUse False"), (skill.currentValue, reports[^1]));
            skill.Dispose();
            // A skill still charging would hold 30 * 0.05 = 1.5 by now.
            game.Step(30);
            Assert.Equal(0, skill.currentValue);
        });

    [Theory]
    [InlineData("GVESkillElement_AddHP", typeof(GVESkillElement_AddHP))]
    [InlineData("GVESkillElement_Shield", typeof(GVESkillElement_Shield))]
    [InlineData("GVESkillElement_Eagle", typeof(GVESkillElement_Eagle))]
    [InlineData("GVESkillElement_ArrowAttack", typeof(GVESkillElement_ArrowAttack))]
    [InlineData("GVESkillElement_ArrowRain", typeof(GVESkillElement_ArrowRain))]
    [InlineData("GVESkillElement_Crystal", typeof(GVESkillElement_Crystal))]
    [InlineData("GVESkillElement_Knife", typeof(GVESkillElement_Knife))]
    [InlineData("GVESkillElement_Nothing", null)]
    [InlineData("", null)]
    public void A_skill_row_makes_the_skill_it_names_and_a_name_of_none_leaves_the_role_without(
        string element,
        Type? made
    ) =>
        Scenario.Run(_ =>
        {
            var info = new MagickaSkillInfo(new MagickaSkillData { element = element, maxValue = 1 }, 1);
            var skill = GVESkills.Create(new AIBase(), info);
            // GetType compares the exact class, and a null skill gives null, which matches the
            // rows that expect none.
            Assert.Equal(made, skill?.GetType());
            skill?.Dispose();
        });

    [Fact]
    public void A_refund_of_charge_goes_only_to_the_skill_of_the_role_it_names() =>
        Scenario.Run(game =>
        {
            var (owner, other) = (new AIBase(), new AIBase());
            var skill = new GVESkillElement_Shield(owner, Info(most: 20));
            EventCenter.Dispatch<float, IRole>(ConstKey.Event_GVE_AddSkillPercent, 0.3f, other);
            Assert.Equal(0, skill.currentValue);
            EventCenter.Dispatch<float, IRole>(ConstKey.Event_GVE_AddSkillPercent, 0.3f, owner);
            // The refund is a share of the full charge: 0.3 * 20 = 6. If the disposed skill still
            // listened, the last dispatch would make it 12.
            Assert.Equal(6, skill.currentValue, 3);
            skill.Dispose();
            EventCenter.Dispatch<float, IRole>(ConstKey.Event_GVE_AddSkillPercent, 0.3f, owner);
            Assert.Equal(6, skill.currentValue, 3);
        });

    [Fact]
    public void A_mark_goes_with_the_monster_that_dies_and_a_disposed_registry_hears_nothing_more() =>
        Scenario.Run(_ =>
        {
            var owner = new AIBase();
            var marks = new GVEagleElement(owner);
            var (first, second, dead) = (new AIBase(), new AIBase(), new AIBase { isDead = true });
            // Marking the same monster twice counts once and a dead one is refused, so four calls
            // leave two marks.
            marks.MarkRole(first);
            marks.MarkRole(first);
            marks.MarkRole(second);
            marks.MarkRole(dead);
            Assert.Equal(2, marks.markedRoles.Count);

            EventCenter.Dispatch<IRole?, IRole?, HitMaterial, IArrow?>(
                ConstKey.Event_GVE_OnAIDie,
                null,
                first,
                HitMaterial.Body,
                null
            );
            Assert.Equal([second], marks.markedRoles);
            // The eagle's leaving does not clear the marks; only a death or Dispose does so here.
            EventCenter.Dispatch(ConstKey.Event_GVE_EagleLeave);
            Assert.Equal([second], marks.markedRoles);

            marks.Dispose();
            Assert.Empty(marks.markedRoles);
            // Put straight into the list, past MarkRole, so that the death below would remove it
            // if the registry were still subscribed.
            marks.markedRoles.Add(second);
            EventCenter.Dispatch<IRole?, IRole?, HitMaterial, IArrow?>(
                ConstKey.Event_GVE_OnAIDie,
                null,
                second,
                HitMaterial.Body,
                null
            );
            Assert.Equal([second], marks.markedRoles);
        });

    /// <summary>
    /// The heal is worth 200 points of 1003. A loss of 0.15 is about 150, less than that, so the
    /// mate waits; 0.21 is about 211, so it heals.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.21f, true)]
    public void A_team_mate_heals_the_crystal_only_once_it_has_lost_more_than_the_heal_gives(float lost, bool heals) =>
        Scenario.Run(_ =>
        {
            var crystal = new Target(1003);
            var skill = new GVESkillElement_AddHP(new AIBase(), Info(values: 0.2f)) { target = crystal };
            // With the charge full, the answer below depends on the wound alone.
            skill.currentValue = skill.totalValue;
            crystal.Wound(lost);
            Assert.Equal(heals, skill.NPCJudgeCanUseSkill());

            var before = crystal.hp;
            // Use heals even where the team-mate's judgement said no. In the 0.15 row the heal
            // would pass 1003 and is capped there.
            skill.Use();
            // A fifth of 1003, cut to whole points, and never above the most.
            Assert.Equal(Math.Min(before + 200, 1003), crystal.hp, 3);
            Assert.Equal(0, skill.currentValue);
            skill.Dispose();
        });

    [Fact]
    public void A_team_mates_heal_lands_after_two_seconds_and_its_charm_shows_on_the_crystal_then_goes() =>
        Scenario.Run(game =>
        {
            var crystal = new Target(1000);
            crystal.Wound(0.5f);
            var skill = new GVESkillElement_AddHP(new AIBase(), Info(values: 0.2f)) { target = crystal };
            skill.currentValue = skill.totalValue;

            // The use and its effect run on game time: at 1.9 s the crystal still has 500, at 2.1
            // s it has 500 + 200 = 700, and by 4.6 s the effect item is gone.
            skill.NPCUseSkill();
            Assert.True(skill.isUsingSkill);
            game.StepSeconds(1.9f);
            Assert.Equal((500f, GVESkillAddHPItem.State.Hand), (crystal.hp, skill.effectItem!.state));
            game.StepSeconds(0.2f);
            Assert.False(skill.isUsingSkill);
            Assert.Equal(700, crystal.hp);
            game.StepSeconds(0.5f);
            Assert.Equal(GVESkillAddHPItem.State.AddHp, skill.effectItem!.state);
            game.StepSeconds(2);
            Assert.Null(skill.effectItem);
            skill.Dispose();
        });

    [Fact]
    public void A_shield_use_covers_the_crystal_and_each_standing_obstacle_with_full_strength_again_on_a_second_use() =>
        Scenario.Run(_ =>
        {
            var (crystal, standing, fallen) = (new Target(500), new Target(100), new Target(100));
            // Takes all 100 points, which makes this obstacle the fallen one that must get no
            // shield.
            fallen.Wound(1);
            var skill = new GVESkillElement_Shield(new AIBase(), Info(values: [8, 300, 120]))
            {
                battleGVEAIController = new BattleGVEAIController { gveTarget = crystal },
            };
            skill.battleGVEAIController.obstavleList.AddRange([standing, fallen]);

            skill.Use();
            // The query is lazy: the states are looked up when Assert.All walks it, after Use has
            // run.
            var shields = new[] { crystal, standing }.Select(target =>
                target.specialStateElement.GetState(SpecialStateID.GVEShield)
            );
            Assert.All(shields, Assert.NotNull);
            Assert.Null(fallen.specialStateElement.GetState(SpecialStateID.GVEShield));

            // A team-mate raises none while no monster fights anything.
            skill.currentValue = skill.totalValue;
            // The charge was refilled first, so an empty skill cannot be the reason for the
            // refusal.
            Assert.False(skill.NPCJudgeCanUseSkill());
            skill.Dispose();
        });

    [Fact]
    public void A_role_reads_its_skill_row_and_describes_its_values_at_its_co_op_level() =>
        Scenario.Run(_ =>
        {
            var agent = CultivateSystem.Instance.equipmentSystem.roleInfoDic[1];
            Assert.Equal("GVESkillElement_Eagle", agent.Gveskill?.element);
            agent.gveLevel = 11;
            // Four dives at every level; 150 times one and a half by level eleven.
            Assert.Equal((4f, 225f, 2), (agent.gveproperty1, agent.gveproperty2, agent.RoleQuality));
            // The text must carry the same 4 and 225 as the properties above, written as whole
            // numbers inside the colour tags.
            Assert.Equal(
                "Lets an eagle loose at the marked monster. It dives at it <color=#FFCE49>4</color> times, "
                    + "taking <color=#FFCE49>225</color> hit points each time.",
                agent.GetDescribe()
            );
            // No tolerance is given, and 0.1 has no exact binary form, so the product must still
            // come out as exactly 10.
            Assert.Equal(10f, RoleSuitInfo.Multiplication(0.1f, 100));
        });
}
