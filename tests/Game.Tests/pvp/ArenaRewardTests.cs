/*
 * Checks the arena's arithmetic on fixed figures: the activity bonus, gold, cups, the cost of a
 * hit and the shield's limits. The formulas are called directly, without playing a match. Cups
 * runs inside a full scenario and the shield inside a bare one.
 */
using FrameWork;
using FrameWork.Battle;

namespace Windage.Game.Tests.Pvp;

public class ArenaRewardTests
{
    /// <summary>
    /// The first two numbers are multiplied with the power: 2 x 3 x 1.5 = 9. The third is no
    /// factor, since it is 0 and the bonus is not. A negative product gives 0.
    /// </summary>
    [Theory]
    [InlineData("2_3_0", 1f, 6)]
    [InlineData("2_3_0", 1.5f, 9)]
    [InlineData("2_3_0", 1.25f, 0)] // 7.5 is no whole number
    [InlineData("-2_3_0", 1f, 0)]
    [InlineData("", 1f, 0)]
    public void The_activity_bonus_counts_only_a_whole_positive_product(string parameters, float power, int bonus) =>
        Assert.Equal(bonus, BattlePVPValueController.AddPVPActivityScoreInfo.ExtraScore(parameters, power));

    [Fact]
    public void Gold_doubles_base_and_score_and_premium_takes_its_share_of_the_whole()
    {
        var gold = new BattlePVPValueController.AddPVPGoldInfo
        {
            baseAdd = 10,
            scoreAdd = 5,
            doubleAdd = 1.5f,
            vipRate = 0.5f,
        };
        // (10 + 5) x 1.5 = 22.5 is cut to 22. Without the premium VipAdd stays 0, although vipRate
        // is set.
        Assert.Equal((22, 0, 22, 0), (gold.TotalAdd, gold.TalentAdd, gold.AllAdd(), gold.VipAdd));
        // The same object gives new totals after these changes, so they are worked out at each
        // read and not stored.
        gold.hasPremium = true;
        gold.talentHeadAdd = 3;
        gold.talentDouble = 0.5f;
        // Talents: 3 + int(0.5 x 22) = 14; premium: int(0.5 x 36) = 18.
        Assert.Equal((14, 36, 18), (gold.TalentAdd, gold.AllAdd(), gold.VipAdd));
    }

    /// <summary>
    /// Places count from 0. Place 7 costs 12 cups in the first tier, and six tiers up -12 + 6 = -6.
    /// </summary>
    [Theory]
    [InlineData(0, RankEnum.introduction, 30)]
    [InlineData(3, RankEnum.introduction, 8)]
    [InlineData(7, RankEnum.introduction, -12)]
    [InlineData(7, RankEnum.Master, -6)] // six tiers above the first, one cup each
    [InlineData(8, RankEnum.genin, 1)] // no such place
    public void Cups_come_from_the_place_and_the_tier(int rank, RankEnum tier, int cups) =>
        Scenario.Run(_ => Assert.Equal(cups, BattlePVPValueController.Cups(rank, new RankInfo { rank = tier })));

    [Theory]
    [InlineData(100, 0, 150, 0, 1, 0, HitMaterial.Body, 1)] // defence above damage still costs 1
    [InlineData(100, 0.25f, 20, 0.5f, 1, 0, HitMaterial.Body, 79)]
    [InlineData(100, 0.25f, 20, 0.5f, 1, 0, HitMaterial.Head, 158)]
    [InlineData(100, 0.25f, 20, 0.5f, 1, 0, HitMaterial.EyeL, 79)]
    [InlineData(100, 0.25f, 20, 0.5f, 2, 0, HitMaterial.Body, 158)] // a knife's cut doubles before rounding
    public void A_hit_costs_the_arenas_formula(
        float damage,
        float dynamic,
        float defense,
        float power,
        float knife,
        float hand,
        HitMaterial part,
        float hurt
    ) => Assert.Equal(hurt, PVPBattleRoleInfo.Hurt(damage, dynamic, defense, power, knife, hand, part));

    [Fact]
    public void A_shield_grows_once_a_life_for_each_source_and_never_overfills() =>
        Scenario.RunBare(_ =>
        {
            var shield = new PVPShieldElement(new AIBase());
            shield.ChangeMaxValue(30, ShieldMaxType.Seal_BirthShield);
            shield.ChangeValue(-20);
            // A source already counted leaves the maximum at 30 but still fills the shield, here
            // from 10 to 30.
            shield.ChangeMaxValue(30, ShieldMaxType.Seal_BirthShield);
            Assert.Equal((30, 30), (shield.ShieldMax, shield.ShieldValue));
            shield.ChangeMaxValue(10, ShieldMaxType.Skill);
            shield.ChangeValue(-100);
            Assert.Equal((40, 0), (shield.ShieldMax, shield.ShieldValue));
            // Clear also forgets the sources, so the birth shield counts again.
            shield.Clear();
            shield.ChangeMaxValue(5, ShieldMaxType.Seal_BirthShield);
            Assert.Equal((5, 5), (shield.ShieldMax, shield.ShieldValue));
            shield.Dispose();
        });
}
