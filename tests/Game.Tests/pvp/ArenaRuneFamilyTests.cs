/*
 * Checks what the arena's runes and passive skills do to a fighter by sending the battle's events
 * by hand. Fighter builds a role from its stats and elements, with SealElement turning the worn
 * runes into effects; Effect and States fetch the parts to look at. Hurt, Die and Fire send their
 * events through EventCenter, which all roles in a test share, so an effect has to tell from the
 * event's arguments whether its own wearer is meant. Timed effects are run in a full scenario
 * whose game is stepped.
 */
using FrameWork;
using FrameWork.BattleSeal;
using FrameWork.Data;

namespace Windage.Game.Tests.Pvp;

public class ArenaRuneFamilyTests
{
    /// <summary>
    /// effects may name several effects parted by "|"; they then share the one list of numbers. All
    /// runes made here have ID 1, and two of them on one fighter still both count.
    /// </summary>
    private static SealInfo Rune(string effects, params float[] numbers) =>
        new()
        {
            ID = 1,
            battleSeal = effects,
            attrributes = numbers,
        };

    /// <summary>
    /// The runes are put into the stats before SealElement is built, and that element comes last,
    /// after the states and the shield on which its effects act. MaxHp stays 1000 whatever hp is
    /// given.
    /// </summary>
    private static AIBase Fighter(float hp = 1000, params SealInfo[] runes)
    {
        var fighter = new AIBase { hp = hp, MaxHp = 1000 };
        fighter.battleRoleInfo = new FixedStats(fighter) { equipedSeal = [.. runes] };
        fighter.elements.Add(new SpecialStateElement(fighter));
        fighter.elements.Add(new PVPEagleElement(fighter));
        fighter.elements.Add(new PVPShieldElement(fighter));
        fighter.elements.Add(new SealElement(fighter));
        return fighter;
    }

    /// <summary>
    /// The null checks are silenced, so asking for an effect that the fighter's runes do not name
    /// fails at its first use.
    /// </summary>
    private static T Effect<T>(AIBase fighter)
        where T : SealBase => fighter.GetElement<SealElement>()!.GetSeal<T>()!;

    private static SpecialStateElement States(AIBase fighter) => fighter.GetElement<SpecialStateElement>()!;

    /// <summary>
    /// The sufferer comes before the attacker. A plain hit has no arrow and sends null; a test that
    /// means a tick of poison passes a PoisonArrow.
    /// </summary>
    private static void Hurt(
        IRole sufferer,
        IRole attacker,
        HitMaterial part = HitMaterial.Body,
        IArrow? arrow = null
    ) => EventCenter.Dispatch(ConstKey.Event_PVP_OnAfterRoleHurt, sufferer, attacker, part, arrow!);

    private static void Die(IRole dead, IRole attacker, HitMaterial part, IArrow? arrow = null) =>
        EventCenter.Dispatch(ConstKey.Event_PVP_OnRoleDie, dead, attacker, part, arrow!);

    /// <summary>
    /// IArrow is named as the type argument because it would otherwise be inferred as DamageArrow.
    /// The arrow carries its owner, by which a rune tells its wearer's shot from another's.
    /// </summary>
    private static void Fire(IRole owner) =>
        EventCenter.Dispatch<IArrow>(ConstKey.Event_PVP_AfterArrowFire, new DamageArrow(owner, 0));

    [Fact]
    public void A_block_arms_one_empowered_shot_that_the_next_shot_or_a_death_takes_away() =>
        Scenario.RunBare(_ =>
        {
            var fighter = Fighter(runes: Rune("Seal_BlockAttack", 0.4f));
            var rune = Effect<Seal_BlockAttack>(fighter);

            // The cast sends the event with IRole as its type, as Hurt and Die do; without it
            // AIBase would be inferred. The second block finds the shot already armed and must not
            // add a second state.
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockSuccess, (IRole)fighter);
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockSuccess, (IRole)fighter);
            Assert.Single(States(fighter).GetStateList(SpecialStateID.NextArrowHurtPercent));
            Assert.True(rune.TriggerEffect);

            // A stranger's shot leaves the armed state alone; only the wearer's own shot uses it
            // up.
            Fire(new AIBase());
            Assert.True(rune.TriggerEffect);
            Fire(fighter);
            Assert.False(rune.TriggerEffect);
            Assert.False(States(fighter).ContentState(SpecialStateID.NextArrowHurtPercent));

            // The rune is armed again after its shot, so that the death has something to take
            // away.
            EventCenter.Dispatch(ConstKey.Event_PVP_BlockSuccess, (IRole)fighter);
            Die(fighter, new AIBase(), HitMaterial.Body);
            Assert.False(rune.TriggerEffect);
        });

    [Fact]
    public void Block_runes_reach_the_block_rolls_and_the_block_skill_adds_every_block_skill_rune() =>
        Scenario.RunBare(_ =>
        {
            var sufferer = Fighter(
                runes:
                [
                    Rune("Seal_BlockCore|Seal_BlockDefence", 0.25f, -0.1f),
                    Rune("Seal_BlockSkill", 0.1f),
                    Rune("Seal_BlockSkill", 0.2f),
                ]
            );
            var stats = (PVPBattleRoleInfo)sufferer.battleRoleInfo;
            var shooter = new AIBase();

            // Both rolls are asked through the sufferer's stats, which have to look up its runes.
            // The shooter has no elements, so nothing on its side can add to the chance.
            Assert.Equal(0.25f, stats.GetBlockChance(sufferer, shooter, null, HitMaterial.Body));
            Assert.Equal(0.25f, stats.GetBlockAllChance(sufferer, shooter, null, HitMaterial.Body));
            // The two skill runes add up, 0.1 + 0.2 = 0.3, compared to five decimals because float
            // sums are not exact.
            Assert.Equal(0.3f, sufferer.GetElement<SealElement>()!.GetBlockSkillTime(), 5);
        });

    [Theory]
    [InlineData(HitMaterial.Head, true, 20)]
    [InlineData(HitMaterial.Body, true, 0)]
    [InlineData(HitMaterial.Head, false, 0)]
    public void The_bomb_attack_rune_needs_the_attackers_stamp_and_a_head_hit_while_the_bomb_is_not_going_off(
        HitMaterial part,
        bool stamped,
        float extra
    ) =>
        Scenario.RunBare(_ =>
        {
            // The rune is worn by the shooter and the stamp sits on the target, naming the
            // shooter. With both and a head hit, the extra is 0.2 x 100 = 20; if either is missing
            // it is 0.
            var shooter = Fighter(runes: Rune("Seal_BombAttack", 0.2f));
            var target = Fighter();
            if (stamped)
                States(target).AddBombState(shooter);
            var seals = shooter.GetElement<SealElement>()!;
            // The fixed stats give 100 damage.
            Assert.Equal(extra, seals.GetChangedPowerValue(target, shooter, null, part), 4);
        });

    /// <summary>
    /// The heal is a share of the maximum, not of the present health: 500 + 0.2 x 1000 = 700. From
    /// 900 it would reach 1100 and is held at 1000.
    /// </summary>
    [Theory]
    [InlineData(HitMaterial.Head, 500, 700)]
    [InlineData(HitMaterial.Body, 500, 500)]
    [InlineData(HitMaterial.Head, 900, 1000)]
    [InlineData(HitMaterial.Head, 1000, 1000)]
    public void A_head_shot_kill_heals_its_killer_up_to_its_maximum(HitMaterial part, float hp, float after) =>
        Scenario.RunBare(_ =>
        {
            var killer = Fighter(hp, Rune("Seal_Blood", 0.2f));
            Die(new AIBase(), killer, part);
            Assert.Equal(after, killer.hp);
        });

    [Fact]
    public void Poison_runes_poison_on_hits_stack_on_one_poisoner_and_never_start_from_a_tick() =>
        Scenario.Run(_ =>
        {
            var shooter = Fighter(runes: [Rune("Seal_PoisonCore", 1.1f), Rune("Seal_PoisonAttack", 0.05f)]);
            var target = Fighter();

            // The poison's own tick also arrives as a hurt from the shooter. If it started poison,
            // each tick would feed the next, so the rune must see the PoisonArrow and do nothing.
            Hurt(target, shooter, arrow: new PoisonArrow(shooter, 5));
            Assert.False(States(target).ContentState(SpecialStateID.Poison));

            Hurt(target, shooter);
            Hurt(target, shooter);
            // Two plain hits leave one state with a count of 2, not two states. The attack rune
            // multiplies its number by that count: 0.05 x 2 = 0.1.
            var poison = Assert.IsType<PoisonSpeicalState>(States(target).GetState(SpecialStateID.Poison));
            Assert.Equal(2, poison.num);
            Assert.Equal(
                0.1f,
                shooter.GetElement<SealElement>()!.GetChangedPowerPercent(target, shooter, null, HitMaterial.Body),
                5
            );
        });

    [Fact]
    public void The_poison_defence_rune_poisons_the_attacker_and_the_poison_skill_rune_charges_only_on_poison_kills() =>
        Scenario.Run(_ =>
        {
            var wearer = Fighter(runes: [Rune("Seal_PoisonDefence|Seal_PoisonSkill", 1.1f)]);
            // The skill is created from the element name in its data and joins the fighter after
            // the runes; the rune has to find it when the kill comes.
            var skill = (PVPSkillElementBase)
                PVPSkills.Create(
                    wearer,
                    new EquipmentSkillInfo(
                        new EquipmentSkillData
                        {
                            ID = 1,
                            element = "PVPAddHPElement",
                            attributes = "0.3",
                            maxValue = 100,
                            speed = 1,
                        }
                    )
                )!;
            wearer.elements.Add(skill);
            var attacker = Fighter();

            // Here the wearer is the one hurt, and the poison goes back to its attacker.
            Hurt(wearer, attacker);
            Assert.True(States(attacker).ContentState(SpecialStateID.Poison));

            Die(attacker, wearer, HitMaterial.Body);
            // No time is stepped in this test, so the progress can come only from the kills. A
            // plain kill gives none; the kill by a PoisonArrow of the wearer's fills it to 1.
            Assert.Equal(0, skill.currentProgress);
            Die(attacker, wearer, HitMaterial.Body, new PoisonArrow(wearer, 3));
            Assert.Equal(1, skill.currentProgress, 3);
        });

    [Fact]
    public void Bracing_lasts_its_time_from_each_survived_hit_and_a_rebirth_ends_it() =>
        Scenario.Run(game =>
        {
            var fighter = Fighter(runes: Rune("Seal_Sheter", 0.3f, 2));
            var rune = Effect<Seal_Sheter>(fighter);
            var seals = fighter.GetElement<SealElement>()!;

            Hurt(fighter, new AIBase());
            Assert.Equal((true, 0.3f), (rune.TriggerEffect, seals.GetChangedDefensePercent()));
            // The rune's second number is its time, 2 seconds. The hit at 1.5 starts it afresh, so
            // at 3.0 about 0.5 is left, where the first hit's time would have ended at 2.0. One
            // second later it is over, and the defence is back to 0.
            game.StepSeconds(1.5f);
            Hurt(fighter, new AIBase());
            game.StepSeconds(1.5f);
            Assert.True(rune.TriggerEffect);
            Assert.InRange(rune.TriggerRemianTimer, 0.1f, 0.6f);
            game.StepSeconds(1);
            Assert.Equal((false, 0f), (rune.TriggerEffect, seals.GetChangedDefensePercent()));

            // The effect is started again so that the rebirth has something to end; no time passes
            // between the two events.
            Hurt(fighter, new AIBase());
            EventCenter.Dispatch(ConstKey.Event_PVP_OnRoleRebirth, (IRole)fighter);
            Assert.False(rune.TriggerEffect);
        });

    [Fact]
    public void The_shield_skill_rune_raises_the_shields_maximum_once_and_tops_it_up_at_every_use() =>
        Scenario.RunBare(_ =>
        {
            var fighter = Fighter(runes: Rune("Seal_ShieldSkill", 0.1f));
            var shield = fighter.GetElement<PVPShieldElement>()!;

            EventCenter.Dispatch(ConstKey.Event_PVP_ShieldSkillUse, (IRole)fighter);
            // The rune's 0.1 is taken of the fighter's 1000 health, which gives 100. The second
            // use finds 20 left and fills the shield up, but its source has already been counted,
            // so the maximum does not go to 200.
            Assert.Equal((100, 100), (shield.ShieldMax, shield.ShieldValue));
            shield.ChangeValue(-80);
            EventCenter.Dispatch(ConstKey.Event_PVP_ShieldSkillUse, (IRole)fighter);
            Assert.Equal((100, 100), (shield.ShieldMax, shield.ShieldValue));
        });

    [Fact]
    public void A_shield_roles_kill_refills_its_shield_by_its_own_talent_not_the_players() =>
        Scenario.RunBare(_ =>
        {
            var fighter = Fighter();
            ((PVPBattleRoleInfo)fighter.battleRoleInfo).rote = 10;
            var talents = new PVPAITalentElement(fighter);
            fighter.elements.Add(talents);
            // So small a share that the talent's own chance to refill on any death all but never comes.
            talents.talentTypeValue[PVPTalent.TalentType.Passive_Shield] = 0.001f;
            var shield = fighter.GetElement<PVPShieldElement>()!;
            // Raising the maximum also fills the shield, so it is emptied at once to let the
            // refill show.
            shield.ChangeMaxValue(100_000, ShieldMaxType.Skill);
            shield.ChangeValue(-100_000);

            Die(new AIBase(), fighter, HitMaterial.Body);
            // The kill gives back at least 0.001 x 100,000 = 100. The room up to 200 allows for
            // the talent's own refill, should its rare chance come up at the same death; the 0 to
            // 100 below allows for it likewise.
            Assert.InRange(shield.ShieldValue, 100, 200);

            // A kill by another role regains nothing, and the shield role's own death empties its maximum.
            shield.ChangeValue(-100_000);
            Die(new AIBase(), new AIBase(), HitMaterial.Body);
            Assert.InRange(shield.ShieldValue, 0, 100);
            Die(fighter, new AIBase(), HitMaterial.Body);
            Assert.Equal(0, shield.ShieldMax);
        });

    [Fact]
    public void A_shield_below_its_maximum_grows_back_about_once_a_second_and_a_full_one_waits() =>
        Scenario.Run(game =>
        {
            var fighter = Fighter(runes: Rune("Seal_ShieldAdd", 0.1f));
            var shield = fighter.GetElement<PVPShieldElement>()!;
            shield.ChangeMaxValue(200, ShieldMaxType.Skill);

            // The shield is full, so three seconds pass without growth.
            game.StepSeconds(3);
            Assert.Equal(200, shield.ShieldValue);
            shield.ChangeValue(-100);
            // Each round adds 0.1 of the shield's maximum of 200, not of the health: 100 + 20 =
            // 120 after 1.2 seconds. By 3.3 seconds three rounds have passed, which makes 160.
            game.StepSeconds(1.2f);
            Assert.Equal(120, shield.ShieldValue);
            game.StepSeconds(2.1f);
            Assert.Equal(160, shield.ShieldValue);
        });

    [Fact]
    public void A_hit_ends_hiding_before_it_may_start_anew_and_the_guard_after_it_lasts_as_the_defence_runes_say() =>
        Scenario.Run(game =>
        {
            var fighter = Fighter(
                runes: [Rune("Seal_TeleportingCore", 1.1f, 3), Rune("Seal_TeleportingDefence", -0.2f, 4)]
            );
            var core = Effect<Seal_TeleportingCore>(fighter);
            var states = States(fighter);
            var removed = new List<SpecialStateID>();
            // Collects the states in the order of their removal, to show that hiding really ended
            // in between, though the fighter is hidden both before and after the second hit.
            void OnRemoved(IRole role, ISpecialState state) => removed.Add(state.specialStateID);
            EventCenter.Register<IRole, ISpecialState>(ConstKey.Event_PVP_OnRemoveSpeicalState, OnRemoved);

            // The fighter stands second among the event's roles. A bare null has no type to infer
            // from, so it is cast to IArrow to give the event its fourth type.
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnHitRole,
                (IRole)new AIBase(),
                (IRole)fighter,
                HitMaterial.Body,
                (IArrow)null!
            );
            Assert.True(states.ContentState(SpecialStateID.Invisible));
            Assert.True(core.TriggerEffect);

            // The second hit takes the hiding away, which starts the guard, and then hides the
            // fighter anew. In the other order the fresh hiding would be the one removed and the
            // fighter would end up visible.
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnHitRole,
                (IRole)new AIBase(),
                (IRole)fighter,
                HitMaterial.Body,
                (IArrow)null!
            );
            Assert.Equal([SpecialStateID.Invisible], removed);
            Assert.True(states.ContentState(SpecialStateID.Invisible));
            var guard = Assert.IsType<TimerSpeicalState>(states.GetState(SpecialStateID.TeleportDefence));
            // The 4 comes from the defence rune's second number and is still whole, as no time is
            // stepped. Its first number, -0.2, lowers the damage taken while the guard lasts.
            Assert.Equal(4, guard.timer);
            Assert.Equal(
                -0.2f,
                fighter.GetElement<SealElement>()!.GetChangedHurtPercent(fighter, new AIBase(), null, HitMaterial.Body)
            );

            // Death removes the hiding and the guard together; the guard must not start again just
            // because hiding ended.
            Die(fighter, new AIBase(), HitMaterial.Head);
            Assert.False(states.ContentState(SpecialStateID.Invisible));
            Assert.False(states.ContentState(SpecialStateID.TeleportDefence));
            Assert.False(core.TriggerEffect);
            // The same delegate that was registered is taken off, so later events no longer reach
            // this test's list.
            EventCenter.Unregister<IRole, ISpecialState>(ConstKey.Event_PVP_OnRemoveSpeicalState, OnRemoved);
        });

    [Fact]
    public void Without_a_defence_rune_the_guard_after_hiding_lasts_no_time() =>
        Scenario.Run(_ =>
        {
            var fighter = Fighter(runes: Rune("Seal_TeleportingCore", 1.1f, 3));
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnHitRole,
                (IRole)new AIBase(),
                (IRole)fighter,
                HitMaterial.Body,
                (IArrow)null!
            );
            // Hiding is ended by hand instead of by a second hit. The guard state is still added,
            // but with a timer of 0, since only a defence rune gives it time.
            States(fighter).RemoveState(SpecialStateID.Invisible);
            Assert.Equal(
                0,
                Assert.IsType<TimerSpeicalState>(States(fighter).GetState(SpecialStateID.TeleportDefence)).timer
            );
        });

    [Fact]
    public void Hits_stack_damage_until_death_and_a_head_shot_kill_arms_the_next_arrow_until_it_flies() =>
        Scenario.RunBare(_ =>
        {
            var fighter = Fighter(runes: [Rune("Seal_HitDamage", 0.02f), Rune("Seal_Grimness", 0.5f)]);
            var hits = Effect<Seal_HitDamage>(fighter);
            var grim = Effect<Seal_Grimness>(fighter);
            var target = new AIBase();

            Hurt(target, fighter);
            Hurt(target, fighter);
            // Being hurt must not count: only the two hits that the wearer dealt do, which gives 2
            // x 0.02 = 0.04.
            Hurt(fighter, target);
            Assert.Equal((true, 2), (hits.TriggerEffect, hits.TriggerCount));
            Assert.Equal(0.04f, hits.GetChangedDamagePercent(), 5);
            Die(fighter, target, HitMaterial.Body);
            Assert.Equal((false, 0, 0f), (hits.TriggerEffect, hits.TriggerCount, hits.GetChangedDamagePercent()));

            // The body kill comes first, to show that only the head arms the rune. The effect's
            // own flag and the fighter's state must then rise and fall together, or the next arrow
            // would disagree with what the rune reports.
            Die(target, fighter, HitMaterial.Body);
            Assert.False(grim.TriggerEffect);
            Die(target, fighter, HitMaterial.Head);
            Assert.True(grim.TriggerEffect);
            Assert.True(States(fighter).ContentState(SpecialStateID.NextArrowDamagePercent));
            Fire(fighter);
            Assert.False(grim.TriggerEffect);
            Assert.False(States(fighter).ContentState(SpecialStateID.NextArrowDamagePercent));
        });

    [Fact]
    public void Enduring_counts_a_stack_a_round_from_the_start_and_a_rebirth_starts_it_again() =>
        Scenario.Run(game =>
        {
            var alsoStarted = Fighter(runes: Rune("Seal_Endure", 10, 0.1f, 0.05f));
            var early = Fighter(runes: Rune("Seal_Endure", 10, 0.1f, 0.05f));
            var rune = Effect<Seal_Endure>(early);
            // Rounds are counted from this event, so a fighter built after it has missed its start
            // and stays at 0. The two built before it count side by side.
            EventCenter.Dispatch(ConstKey.StartTask);
            var neverStarted = Effect<Seal_Endure>(Fighter(runes: Rune("Seal_Endure", 10, 0.1f, 0.05f)));

            // A round lasts 10 seconds, the rune's first number; the other two are the damage and
            // the defence of a stack. The checks fall at 9.5, 10.5 and 25.5 seconds, with 0, 1 and
            // 2 rounds complete.
            game.StepSeconds(9.5f);
            Assert.Equal((false, 0), (rune.TriggerEffect, rune.TriggerCount));
            game.StepSeconds(1);
            Assert.Equal((true, 1), (rune.TriggerEffect, rune.TriggerCount));
            Assert.Equal((0.1f, 0.05f), (rune.GetChangedDamagePercent(), rune.GetChangedDefensePercent()));
            game.StepSeconds(15);
            Assert.Equal(2, rune.TriggerCount);
            EventCenter.Dispatch(ConstKey.Event_PVP_OnRoleRebirth, (IRole)early);
            Assert.Equal(0, rune.TriggerCount);
            Assert.Equal(0, neverStarted.TriggerCount);
            // The rebirth named only the other fighter, so this one keeps its two stacks.
            Assert.Equal(2, Effect<Seal_Endure>(alsoStarted).TriggerCount);
        });

    [Fact]
    public void A_disposed_rune_no_longer_answers_the_battles_events() =>
        Scenario.RunBare(_ =>
        {
            var fighter = Fighter(500, Rune("Seal_Blood|Seal_HitDamage", 0.2f));
            // Dispose has to take the effects off the shared EventCenter. If they still listened,
            // the head kill would heal the fighter from 500 to 700 and the hit would count a
            // stack. The effects can still be fetched afterwards, which lets the test read the
            // count.
            fighter.GetElement<SealElement>()!.Dispose();
            Die(new AIBase(), fighter, HitMaterial.Head);
            Hurt(new AIBase(), fighter);
            Assert.Equal(500, fighter.hp);
            Assert.Equal(0, Effect<Seal_HitDamage>(fighter).TriggerCount);
        });

    [Fact]
    public void Passive_skills_reflect_defence_off_a_ready_skill_and_never_poison_from_a_tick() =>
        Scenario.Run(_ =>
        {
            // This fighter is built by hand without SealElement, so only its passive skills can
            // defend it or poison others. They are put into the stats before PassiveSkillElement
            // is built.
            var fighter = new AIBase { hp = 1000, MaxHp = 1000 };
            fighter.battleRoleInfo = new FixedStats(fighter)
            {
                passiveSkill =
                [
                    new(
                        new EquipmentSkillData
                        {
                            ID = 7,
                            element = "PassiveSkill_AddDefense",
                            attributes = "0.3",
                        }
                    ),
                    new(
                        new EquipmentSkillData
                        {
                            ID = 8,
                            element = "PassiveSkill_Poison",
                            attributes = "1.1",
                        }
                    ),
                ],
            };
            fighter.elements.Add(new SpecialStateElement(fighter));
            var passive = new PassiveSkillElement(fighter);
            fighter.elements.Add(passive);
            var skill = (PVPSkillElementBase)
                PVPSkills.Create(
                    fighter,
                    new EquipmentSkillInfo(
                        new EquipmentSkillData
                        {
                            ID = 1,
                            element = "PVPAddHPElement",
                            attributes = "0.3",
                            maxValue = 100,
                            speed = 1,
                        }
                    )
                )!;
            fighter.elements.Add(skill);

            Assert.Equal(0, passive.GetChangedDefensePercent());
            // The defence of 0.3 counts only while the fighter has a skill ready. CompleteTimer
            // makes it ready at once, without stepping the game.
            skill.CompleteTimer();
            Assert.Equal(0.3f, passive.GetChangedDefensePercent());

            var target = Fighter();
            // As with the poison runes, the tick is tried first, while the target is still
            // unpoisoned, so that a wrong start would show. The plain hit after it proves that the
            // skill does work.
            Hurt(target, fighter, arrow: new PoisonArrow(fighter, 4));
            Assert.False(States(target).ContentState(SpecialStateID.Poison));
            Hurt(target, fighter);
            Assert.True(States(target).ContentState(SpecialStateID.Poison));
        });

    // Stats that give every fighter 100 damage and 1000 health, whatever it wears.
    private sealed class FixedStats(IRole owner) : PVPBattleRoleInfo(owner)
    {
        /// <summary>
        /// Round stats turn shares into figures that are easy to check: 0.2 of the damage is 20 and
        /// 0.1 of the health is 100. The health equals the MaxHp that Fighter sets.
        /// </summary>
        public override float GetMaxHp() => 1000;

        public override float GetDamage() => 100;
    }
}
