/*
 * Plays real arena matches through a GameDriver and checks what skills do to charge, states,
 * marks, health and weapons. Each test calls EnterArena before it reads Player.player.role, and
 * all but the one about the bots' own crossbow then go through Fire, which hands over a skill,
 * presses its key and lets the game run. The seconds given to Fire decide which stage of the skill
 * the next assertion sees, so they belong to the test as much as the assertions do. Some hits and
 * shots are not played out but dispatched straight through EventCenter.
 */
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine;

namespace Windage.Game.Tests.Pvp;

/// <summary>The player's skills, each fired with its key in a real match, as a player would.</summary>
[RunsLong]
public class ArenaSkillMatchTests
{
    /// <summary>
    /// The null-forgiving mark checks nothing at run time; callers count on the role having this
    /// element.
    /// </summary>
    private static SpecialStateElement States(IRole role) => role.GetElement<SpecialStateElement>()!;

    /// <summary>
    /// The list can hold dead bots as well as living ones, so tests that need a target or a count
    /// filter on isDead themselves.
    /// </summary>
    private static List<AIBase> Bots(BattlePVPController arena) => arena.GetCtrl<BattlePVPAIController>()!.curAIList;

    /// <summary>
    /// Gives the player the skill and returns it only after the given seconds have been played, so
    /// the caller looks at a skill already under way. The canUse check comes before the key, so a
    /// skill handed over without a charge fails here and not in a later, less clear assertion.
    /// </summary>
    private static PVPSkillElementBase Fire(GameDriver game, int skillId, float seconds)
    {
        var skill = game.GiveArenaSkill(skillId);
        Assert.True(skill.canUse);
        game.Press(Key.Q);
        game.StepSeconds(seconds);
        return skill;
    }

    [Fact]
    public void The_shield_the_eagle_and_the_venom_grenade_each_spend_the_charge_as_their_flow_ends() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var role = Player.player.role!;
            var shield = role.GetElement<PVPShieldElement>()!;
            var max = ((PVPBattleRoleInfo)role.battleRoleInfo).GetMaxHp();
            // Read before the skill is fired, because the gain is measured against whatever shield
            // the player already wears.
            var before = shield.ShieldMax;

            var bubble = Fire(game, 4, 1);
            Assert.True(bubble.canUse); // still raising it
            game.StepSeconds(2);
            // Three seconds after the key the shield has grown by 35% of full health, cut to a
            // whole number: with a maximum of 1001 that is (int)350.35, so 350 on top of the old
            // value. The next line requires the shield to be full as well as larger.
            Assert.Equal(before + (int)(max * 0.35f), shield.ShieldMax);
            Assert.Equal(shield.ShieldMax, shield.ShieldValue);
            Assert.False(bubble.canUse);

            var eagle = Fire(game, 3, 5);
            Assert.False(eagle.canUse);
            var marked = role.GetElement<PVPEagleElement>()!.markedRoles;
            // Both sides are taken after the five seconds, so a bot that died in the meantime is
            // left out of the expected count.
            Assert.Equal(Bots(arena).Count(bot => !bot.isDead), marked.Count);

            var grenade = (PVPPoisonElement)Fire(game, 17, 2.5f);
            Assert.Equal(0.5f, grenade.GethurtPercent());
            // With the 2.5 seconds inside Fire this looks at the grenade 10.5 seconds after the
            // key, when its hurt percent must have dropped from 0.5 to 0.
            game.StepSeconds(8);
            Assert.Equal(0, grenade.GethurtPercent());
        });

    [Fact]
    public void The_blade_holds_the_charge_until_it_is_lowered_and_the_key_lowers_it_early() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var role = Player.player.role!;
            var block = (PVPBlockElement)Fire(game, 13, 1.2f);
            Assert.True(States(role).ContentState(SpecialStateID.FullBlock));
            // Raising the blade does not spend the charge; only lowering it does, so canUse stays
            // true for as long as FullBlock is held.
            Assert.True(block.canUse);
            Assert.True(block.isNotExit);

            game.Press(Key.Q);
            // One step is enough for the second key press to drop the block and spend the charge.
            // The skill itself ends later: isNotExit and the PVPSkill buff are checked only after
            // a further second.
            game.Step();
            Assert.False(States(role).ContentState(SpecialStateID.FullBlock));
            Assert.False(block.canUse);
            game.StepSeconds(1);
            Assert.False(block.isNotExit);
            Assert.False(role.GetElement<BuffElement>()!.ContainBuff(BuffID.PVPSkill));
        });

    [Fact]
    public void The_cloak_moves_the_player_unseen_and_a_hit_gives_him_away() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var role = Player.player.role!;
            // Kept from before the key, since the cloak is expected to have moved the player by
            // the time Fire returns.
            var from = role.view.Position;
            var cloak = Fire(game, 14, 2.2f);
            Assert.True(States(role).ContentState(SpecialStateID.Invisible));
            Assert.NotEqual(from, role.view.Position);
            game.StepSeconds(0.5f);
            Assert.False(cloak.canUse);

            var bot = Bots(arena).First(bot => !bot.isDead);
            // The bot stands first as the one hit and the player second as the one hitting, with a
            // blade of his own, so it is the player's own blow that ends his invisibility. The
            // casts matter: they make the event's type arguments the interfaces instead of the
            // concrete classes. No step follows, so the state has to go within the dispatch.
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnHitRoleSkill,
                (IRole)bot,
                (IRole)role,
                HitMaterial.Body,
                (IArrow)new KnifeBlade(role)
            );
            Assert.False(States(role).ContentState(SpecialStateID.Invisible));
        });

    [Fact]
    public void The_detonator_stamps_every_rival_first_and_sets_the_stamps_off_the_next_time() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var role = Player.player.role!;
            var hurt = new List<float>();
            void OnBomb(float damage) => hurt.Add(damage);
            // Registered before the first use, otherwise the later check that stamping alone
            // reports no damage would prove nothing.
            EventCenter.Register<float>(ConstKey.Event_PVPBombSkillHP, OnBomb);

            Fire(game, 15, 2.5f);
            var alive = Bots(arena).Where(bot => !bot.isDead).ToList();
            Assert.All(alive, bot => Assert.True(States(bot).IsHaveBombSate(role, SpecialStateID.BombStamp)));
            Assert.Empty(hurt);
            // Holds health in the same order as alive, which lets the last check look up a bot's
            // earlier health by its index.
            var health = alive.Select(bot => bot.hp).ToList();

            // Fire hands the skill over again, so the second use has a charge of its own; the
            // stamps left by the first use are what make it go off.
            Fire(game, 15, 2.5f);
            // However many rivals carry a stamp, the blast reports its damage once.
            Assert.Single(hurt);
            Assert.True(hurt[0] > 0);
            Assert.Contains(alive, bot => bot.hp < health[alive.IndexOf(bot)] || bot.isDead);
            EventCenter.Unregister<float>(ConstKey.Event_PVPBombSkillHP, OnBomb);
        });

    [Fact]
    public void The_hand_crossbow_comes_with_marks_and_goes_back_with_the_last_bolt() =>
        Scenario.Run(game =>
        {
            game.EnterArena();
            var role = Player.player.role!;
            var bow = role.weapon!.info.weaponID;
            var crossbow = (PVPUseHandCrossbowElement)Fire(game, 18, 3);
            Assert.True(crossbow.onUse);
            Assert.Equal(PVPUseHandCrossbowElement.HandCrossbowId, role.weapon!.info.weaponID);
            Assert.NotEmpty(role.GetElement<PVPHandCrossbowMarkElement>()!.markedRoles);

            // Stands in for real shots: the event is sent once per bolt with no step between. The
            // skill must therefore end, and its marks go, inside the last dispatch, while the
            // bow's return is given time to happen below.
            for (var bolt = 0; bolt < crossbow.maxArrowCount; bolt++)
                EventCenter.Dispatch(ConstKey.Event_PlayerShot);
            Assert.False(crossbow.onUse);
            Assert.Empty(role.GetElement<PVPHandCrossbowMarkElement>()!.markedRoles);
            game.WaitUntil(() => role.weapon?.info.weaponID == bow, 10, "the bow back in hand");
            game.StepSeconds(2.5f);
            Assert.False(States(role).ContentState(SpecialStateID.UseHandCrossHurtPercent));
        });

    [Fact]
    public void Bots_use_their_skills_and_a_bot_with_the_hand_crossbow_shoots_its_bolts_and_takes_its_bow_back() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            game.GiveBotsSkill(18);
            var bots = Bots(arena).Cast<PVPAttacker>().ToList();
            game.WaitUntil(
                () => bots.Any(bot => bot.currentSkill is PVPUseHandCrossbowElement { onUse: true }),
                30,
                "a bot to draw its hand crossbow"
            );
            // No step runs between the wait and this search, so the bot that ended the wait is
            // still there to be found.
            var user = bots.First(bot => bot.currentSkill is PVPUseHandCrossbowElement { onUse: true });
            Assert.Equal(PVPUseHandCrossbowElement.HandCrossbowId, user.pvpAIWeapon.weaponInfo.weaponID);
            // Held on to here because the later checks are about this very skill, whatever the
            // bot's currentSkill is by then.
            var crossbow = (PVPUseHandCrossbowElement)user.currentSkill!;
            game.WaitUntil(
                () => !crossbow.onUse || user.isDead,
                60,
                "the bot to shoot its bolts and put the crossbow away"
            );
            // A bot killed with the crossbow in hand also ends the wait, and nothing is asked of
            // its weapon then.
            if (!user.isDead)
            {
                Assert.NotEqual(PVPUseHandCrossbowElement.HandCrossbowId, crossbow.equipWeaponInfo!.weaponID);
                Assert.Equal(crossbow.equipWeaponInfo.weaponID, user.pvpAIWeapon.weaponInfo.weaponID);
                Assert.False(crossbow.isUsingSkill);
            }
        });

    [Fact]
    public void The_thrown_blade_cuts_the_rival_before_the_player_and_leaves_him_bleeding() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var role = Player.player.role!;
            var bot = Bots(arena).First(bot => !bot.isDead);
            var eye = role.camera.Transform;
            // Puts the bot ten units along the view and 1.2 below that line, so the throw needs no
            // aiming. With the eye at (0, 1.6, 0) looking along (0, 0, 1), the bot goes to (0,
            // 0.4, 10).
            bot.aiView.Transform.Position = eye.Position + eye.Forward * 10 - Vector3.UnitY * 1.2f;
            var health = bot.hp;

            var knife = Fire(game, 16, 2);
            Assert.False(knife.canUse);
            Assert.True(bot.hp < health || bot.isDead);
            // Death counts as a pass here and above, so a throw that kills outright does not fail
            // for want of a bleeding state.
            Assert.True(bot.isDead || States(bot).ContentState(SpecialStateID.BloodAnger));
        });

    [Fact]
    public void In_a_camp_match_every_eagle_marks_only_the_other_team() =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena(camp: true);
            static PVPCamp Camp(IRole role) => ((PVPBattleRoleInfo)role.battleRoleInfo).pvpCamp;
            var role = Player.player.role!;
            Fire(game, 3, 5);
            var mine = role.GetElement<PVPEagleElement>()!.markedRoles;
            Assert.NotEmpty(mine);
            Assert.All(mine, marked => Assert.Equal(PVPCamp.B, Camp(marked)));

            foreach (var bot in Bots(arena).Where(bot => !bot.isDead).Cast<PVPAttacker>())
            {
                // Marks directly instead of firing the skill, then compares with the bot's own
                // camp, so the same check holds for bots of either team.
                bot.eagleElement.MarkAll();
                Assert.NotEmpty(bot.eagleElement.markedRoles);
                Assert.All(bot.eagleElement.markedRoles, marked => Assert.NotEqual(Camp(bot), Camp(marked)));
            }
        });

    /// <summary>
    /// The second number is how many seconds the skill runs before the blow, picked for each skill
    /// so that it is still unfinished when the player dies.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5f)] // the eagle in flight
    [InlineData(13, 1.2f)] // the blade raised
    [InlineData(14, 1)] // the cloak gathering
    [InlineData(15, 0.8f)] // the detonator in hand
    [InlineData(16, 1)] // the sword drawn
    public void A_death_in_the_middle_of_a_skill_spends_no_charge_and_gives_the_weapon_back(int skillId, float into) =>
        Scenario.Run(game =>
        {
            var arena = game.EnterArena();
            var role = Player.player.role!;
            var skill = Fire(game, skillId, into);
            var bot = Bots(arena).First(bot => !bot.isDead);
            role.Hurt(bot, HitMaterial.Body, new DamageArrow(bot, 1_000_000));
            game.Step();
            Assert.True(role.isDead);
            // Gives anything left of the interrupted skill time to run, so a charge spent late or
            // a state put back after death would show up below.
            game.StepSeconds(5);

            Assert.True(skill.canUse);
            Assert.False(role.GetElement<BuffElement>()!.ContainBuff(BuffID.PVPSkill));
            Assert.False(States(role).ContentState(SpecialStateID.FullBlock));
            Assert.False(States(role).ContentState(SpecialStateID.Invisible));
        });

    [Fact]
    public void Leaving_a_match_in_the_middle_of_skills_leaves_no_handler_routine_or_timer_behind() =>
        Scenario.Run(game =>
        {
            void Leave()
            {
                game.Arena.ExitBattle();
                game.StepSeconds(3);
            }

            game.EnterArena();
            Leave();
            // The baseline is taken after one whole match has been played and left, so what a
            // first match sets up and keeps is not mistaken for a leak.
            var clean = Census.Take();

            game.EnterArena();
            game.GiveBotsSkill(18);
            Fire(game, 18, 3);
            // Leaves the cloak only one second in, so the match is left with a skill still
            // running.
            Fire(game, 14, 1);
            Leave();
            // New entries that begin with "object " are tolerated; an entry of another kind that
            // was not in the baseline fails the test.
            Assert.DoesNotContain(Census.Since(clean), entry => !entry.StartsWith("object ", StringComparison.Ordinal));
        });
}
