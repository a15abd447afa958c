/*
 * Checks how talents change a fighter's damage, bullet count and health, and how the poison talent
 * answers a hit. Fighters are built by hand, and each test attaches the talent element itself:
 * PVPAITalentElement takes its values from the AITalentData in the fighter's battle info, while
 * Tuned is given them one by one. Results are then read by asking the element directly, or, for
 * poison, by dispatching the hurt event and looking at the attacker's states.
 */
using FrameWork;
using FrameWork.Data;
using PVPTalent;

namespace Windage.Game.Tests.Pvp;

public class ArenaTalentTests
{
    /// <summary>
    /// The eagle element is there because a talent can depend on whom the owner has marked. Without
    /// talent data the fighter serves as a plain target or attacker.
    /// </summary>
    private static AIBase Fighter(AITalentData? talents = null, int rote = 1)
    {
        var fighter = new AIBase { hp = 1000, MaxHp = 1000 };
        fighter.battleRoleInfo = new PVPAIBattleRoleInfo(fighter) { talentData = talents, rote = rote };
        fighter.elements.Add(new SpecialStateElement(fighter));
        fighter.elements.Add(new PVPEagleElement(fighter));
        return fighter;
    }

    [Theory]
    [InlineData(HitMaterial.Head, true, 0.3f)]
    [InlineData(HitMaterial.Body, true, 0.05f)]
    [InlineData(HitMaterial.Head, false, 0f)]
    public void A_bots_talents_weigh_its_own_head_and_body_hits(HitMaterial part, bool ownHit, float power) =>
        Scenario.RunBare(_ =>
        {
            var bot = Fighter(
                new AITalentData
                {
                    HeadShotPower = 0.3f,
                    HitBodyPower = 0.05f,
                    BulletCount = 2,
                }
            );
            var talents = new PVPAITalentElement(bot);
            bot.elements.Add(talents);
            var other = Fighter();

            // The one hit comes first and the shooter second. A hit by anyone but the talents'
            // owner earns 0, even to the head, while the bullet count does not depend on the shot.
            Assert.Equal(power, talents.GetChangedPowerPercent(other, ownHit ? bot : other, null, part), 5);
            Assert.Equal(2, talents.ChangedBulletCount());
        });

    [Fact]
    public void Trace_and_bleeding_talents_count_whoever_shoots_and_the_stats_sum_the_talents_in() =>
        Scenario.RunBare(_ =>
        {
            var owner = Fighter();
            var talents = new Tuned(owner);
            owner.elements.Add(talents);
            talents.Give(TalentType.Passive_Trace, 0.2f);
            talents.Give(TalentType.Passive_WuZang, 0.1f);
            talents.Give(TalentType.HpPercent, 0.5f);
            talents.Give(TalentType.BulletCount, 2.9f);
            var marked = Fighter();
            var stranger = Fighter();

            // Asked before the target is marked or bleeding, to show that holding the talents is
            // not enough.
            Assert.Equal(0, talents.GetChangedPowerPercent(marked, stranger, null, HitMaterial.Body));
            owner.GetElement<PVPEagleElement>()!.markedRoles.Add(marked);
            marked.GetElement<SpecialStateElement>()!.AddState(SpecialStateID.BloodAnger, 1);
            // With the mark and the BloodAnger state in place the two talents add up, 0.2 + 0.1 =
            // 0.3, although the shooter is not their owner.
            Assert.Equal(0.3f, talents.GetChangedPowerPercent(marked, stranger, null, HitMaterial.Body), 5);
            // The fraction is dropped, not rounded: 2.9 gives 2.
            Assert.Equal(2, talents.ChangedBulletCount());
            Assert.Equal(0.5f, ((PVPBattleRoleInfo)owner.battleRoleInfo).GetChangedMaxHpPercent(), 5);
        });

    [Fact]
    public void The_poison_talent_answers_a_hit_with_poison_but_never_a_tick_of_poison() =>
        Scenario.Run(_ =>
        {
            var owner = Fighter();
            var talents = new Tuned(owner);
            owner.elements.Add(talents);
            talents.Give(TalentType.Passive_Poison, 1.1f);
            var attacker = Fighter();

            // The poison tick has to be sent first: once an ordinary hit has poisoned the
            // attacker, the absence of the state could no longer be checked.
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnAfterRoleHurt,
                (IRole)owner,
                (IRole)attacker,
                HitMaterial.Body,
                (IArrow)new PoisonArrow(attacker, 3)
            );
            Assert.False(attacker.GetElement<SpecialStateElement>()!.ContentState(SpecialStateID.Poison));
            EventCenter.Dispatch(
                ConstKey.Event_PVP_OnAfterRoleHurt,
                (IRole)owner,
                (IRole)attacker,
                HitMaterial.Body,
                (IArrow)null!
            );
            Assert.True(attacker.GetElement<SpecialStateElement>()!.ContentState(SpecialStateID.Poison));
            talents.Dispose();
        });

    /// <summary>
    /// Opens the inherited Set to the tests, so a single talent can be granted without any talent
    /// data behind it.
    /// </summary>
    private sealed class Tuned(IRole owner) : PVPTalentElement(owner)
    {
        public void Give(TalentType type, float value) => Set(type, value);
    }
}
